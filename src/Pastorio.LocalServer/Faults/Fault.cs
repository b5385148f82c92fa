using Pastorio.Protocol;

namespace Pastorio.LocalServer.Faults;

/// <summary>One planned fault: its kind and what it needs.</summary>
public sealed record Fault(FaultKind Kind)
{
    public int ErrorNo { get; init; }

    /// <summary>True: the error number goes out as a text of digits instead of a number.</summary>
    public bool ErrorNoAsText { get; init; }

    public MemberBlockInfo? BlockInfo { get; init; }

    public MaintenanceNoticeInfo? MaintenanceNotice { get; init; }

    public TimeSpan Delay { get; init; }
}
