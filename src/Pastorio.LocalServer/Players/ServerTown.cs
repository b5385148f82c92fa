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

    /// <summary>The residents' board with its comments and notice.</summary>
    [JsonInclude]
    public ServerTownBoard Board { get; private set; } = new();

    /// <summary>What happened in the town, oldest first.</summary>
    [JsonInclude]
    public List<ServerTownLogEntry> Log { get; private set; } = [];

    /// <summary>The week (counted from the first Monday after 1970, from 1) in which the head last changed the mission difficulty; 0 for never.</summary>
    public int DifficultyChangeWeek { get; set; }

    /// <summary>The types of the log's lines, as the client's texts Info 51/type read them.</summary>
    public const int LogJoin = 1;
    public const int LogLeave = 2;
    public const int LogDeport = 3;
    public const int LogAttendance = 4;
    public const int LogLevelUp = 5;
    public const int LogEmblem = 6;
    public const int LogPurchase = 8;

    /// <summary>The most lines the log keeps.</summary>
    public const int MaxLog = 100;

    /// <summary>Writes a line of the log by the player (its parameter his nickname unless given), dropping the oldest beyond <see cref="MaxLog"/>.</summary>
    public void AddLog(PlayerState player, int logType, long now, string? param1 = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        Log.Add(new ServerTownLogEntry { UserNo = player.UserNo, NickName = player.Member.NickName, Lv = player.Member.Lv, LogType = logType, Param1 = param1 ?? player.Member.NickName, At = now });
        if (Log.Count > MaxLog) Log.RemoveAt(0);
    }
}
