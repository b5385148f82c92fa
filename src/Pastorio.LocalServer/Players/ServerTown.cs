using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>A town as the local server keeps it: its record, its residents and its applicants by user number, and its buffs.</summary>
public sealed class ServerTown
{
    public ServerTown(TownInfo info) => Info = info;

    public TownInfo Info { get; }

    [JsonInclude]
    public List<int> Residents { get; private set; } = [];

    [JsonInclude]
    public List<int> Candidates { get; private set; } = [];

    /// <summary>The buffs the town gives its residents.</summary>
    [JsonInclude]
    public List<BuffInfo> Buffs { get; private set; } = [];
}
