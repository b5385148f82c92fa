using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

public sealed partial class PlayerFarm
{
    /// <summary>The stall's listings, in the order they were put up; a bought one stays, sold, until its owner collects it.</summary>
    public List<StallItemInfo> Stall { get; } = [];

    /// <summary>The lucky fountain's counters and last winner; its seconds to the reset are counted from <see cref="FountainResetAt"/>.</summary>
    public LuckyFountainInfo Fountain { get; set; } = new();

    /// <summary>When the fountain's period ends (server milliseconds); 0 before the fountain is first asked for.</summary>
    public long FountainResetAt { get; set; }

    [JsonInclude]
    private int _nextStallNo = 1;

    /// <summary>The next number of a listing, within the owner's own series.</summary>
    public int NextStallNo() => _nextStallNo++;
}
