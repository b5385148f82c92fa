using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>A town as the local server keeps it: its record, its residents and its applicants by user number, and its buffs.</summary>
public sealed class ServerTown
{
    public ServerTown(TownInfo info) => Info = info;

    public TownInfo Info { get; }

    public List<int> Residents { get; } = [];

    public List<int> Candidates { get; } = [];

    /// <summary>The buffs the town gives its residents.</summary>
    public List<BuffInfo> Buffs { get; } = [];
}
