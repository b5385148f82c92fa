using Pastorio.Protocol;

namespace Pastorio.LocalServer.Faults;

/// <summary>
/// Faults planned by tests for the next calls of a kind, taken one per call in the order they were planned.
/// Thread-safe: tests plan on their thread while the server answers on its own.
/// </summary>
public sealed class FaultInjector
{
    private readonly object _lock = new();
    private readonly Dictionary<eProtocol, Queue<Fault>> _planned = [];

    /// <summary>True: every reply carries a byte-order mark and line breaks in its Base64 text.</summary>
    public bool AlwaysNoisyBase64 { get; set; }

    public void Plan(eProtocol kind, Fault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        lock (_lock)
        {
            if (!_planned.TryGetValue(kind, out var queue)) _planned[kind] = queue = new Queue<Fault>();
            queue.Enqueue(fault);
        }
    }

    public void FailNext(eProtocol kind, int errorNo, bool errorNoAsText = false,
        MemberBlockInfo? blockInfo = null, MaintenanceNoticeInfo? maintenanceNotice = null) =>
        Plan(kind, new Fault(FaultKind.Error) { ErrorNo = errorNo, ErrorNoAsText = errorNoAsText, BlockInfo = blockInfo, MaintenanceNotice = maintenanceNotice });

    /// <summary>
    /// Holds the reply to the next call of the kind for <paramref name="delay"/> on the server's clock (on a
    /// standing clock, until the clock is moved past it); answers the moment that call's wait has begun.
    /// </summary>
    public Task DelayNext(eProtocol kind, TimeSpan delay)
    {
        var fault = new Fault(FaultKind.Delay) { Delay = delay };
        Plan(kind, fault);
        return fault.Taken;
    }

    /// <summary>
    /// The next call of the kind is answered as a success whose <c>ErrorNo</c> is <paramref name="errorNo"/>,
    /// and changes nothing (the one reply whose error number a client reads on success is the guest deletion's).
    /// </summary>
    public void SucceedWithErrorNoNext(eProtocol kind, int errorNo) => Plan(kind, new Fault(FaultKind.SuccessWithErrorNo) { ErrorNo = errorNo });

    public void DropNext(eProtocol kind) => Plan(kind, new Fault(FaultKind.Drop));

    public void UndecryptableNext(eProtocol kind) => Plan(kind, new Fault(FaultKind.Undecryptable));

    public void IllTypedNext(eProtocol kind) => Plan(kind, new Fault(FaultKind.IllTyped));

    public void NoisyBase64Next(eProtocol kind) => Plan(kind, new Fault(FaultKind.NoisyBase64));

    public void ServerErrorStatusNext(eProtocol kind) => Plan(kind, new Fault(FaultKind.ServerErrorStatus));

    /// <summary>Removes every planned fault.</summary>
    public void Clear()
    {
        lock (_lock) _planned.Clear();
    }

    internal Fault? TakeNext(eProtocol kind)
    {
        lock (_lock)
        {
            return _planned.TryGetValue(kind, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;
        }
    }
}
