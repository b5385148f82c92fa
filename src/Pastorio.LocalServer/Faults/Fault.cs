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

    /// <summary>How long a delay holds the reply, on the server's clock.</summary>
    public TimeSpan Delay { get; init; }

    private readonly TaskCompletionSource _taken = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ends when a call has taken this fault; for a delay, once the call's wait has begun.</summary>
    public Task Taken => _taken.Task;

    internal void MarkTaken() => _taken.TrySetResult();
}
