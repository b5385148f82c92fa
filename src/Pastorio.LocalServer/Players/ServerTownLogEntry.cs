using System.Text.Json.Serialization;

namespace Pastorio.LocalServer.Players;

/// <summary>One line of a town's log: who, what kind of event (the client's text Info 51/type), its parameter and when.</summary>
public sealed class ServerTownLogEntry
{
    [JsonInclude]
    public int UserNo { get; set; }

    [JsonInclude]
    public string? NickName { get; set; }

    [JsonInclude]
    public int Lv { get; set; }

    [JsonInclude]
    public int LogType { get; set; }

    [JsonInclude]
    public string? Param1 { get; set; }

    [JsonInclude]
    public long At { get; set; }
}
