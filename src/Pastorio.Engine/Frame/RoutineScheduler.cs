/*
 * Runs iterators cooperatively: Start takes a routine through its first step at once, and the
 * frame, end-of-frame and fixed-step passes resume it when its stored wait is over. Step records
 * each new wait with its resume marks, and IsReady compares them with the host's FrameClock.
 * Finish only marks a routine as ended; Compact later disposes the iterator and puts the object in
 * the pool. Run and Step share a walker count that holds Compact back while either is on the
 * stack.
 */
namespace Pastorio.Engine.Frame;

/// <summary>
/// Runs the routines of every behaviour; steps them according to what they wait for. The end-of-frame
/// and fixed-step passes are skipped while no routine waits for them.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _routines = new();
    private readonly Stack<Routine> _free = new();
    /// <summary>
    /// Run and Step calls now in progress. Compact waits for zero, so Run's index stays valid and
    /// no iterator is disposed inside its own MoveNext.
    /// </summary>
    private int _walkers;
    private bool _needsCompact;
    private int _waitingEndOfFrame;
    private int _waitingFixedStep;

    public RoutineScheduler(EngineHost host) => _host = host;

    public int Count => _routines.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var r = _free.Count > 0 ? _free.Pop() : new Routine();
        r.Owner = owner;
        r.Steps = steps;
        r.Active = true;
        _routines.Add(r);
        // Taken before the first step: if the routine ends in that step, Generation goes up, and a
        // handle made afterwards would match the next routine that reuses the object.
        var handle = new RoutineHandle(r);
        Step(r);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Finish(handle.Routine!);
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Active && r.Owner == owner) Finish(r);
        }
    }

    /// <summary>Steps the routines whose frame or time wait is over.</summary>
    public void RunFrame() => Run(WaitKind.NextFrame);

    public void RunEndOfFrame() => Run(WaitKind.EndOfFrame);

    public void RunFixedStep() => Run(WaitKind.FixedStep);

    /// <summary>
    /// Bypasses Finish, so the wait counters are reset by hand. With Active false, handles still
    /// held report not running.
    /// </summary>
    public void Clear()
    {
        for (var i = 0; i < _routines.Count; i++) _routines[i].Active = false;
        _routines.Clear();
        _waitingEndOfFrame = 0;
        _waitingFixedStep = 0;
    }

    private void Run(WaitKind phase)
    {
        if ((phase == WaitKind.EndOfFrame && _waitingEndOfFrame == 0) || (phase == WaitKind.FixedStep && _waitingFixedStep == 0)) return;
        _walkers++;
        try
        {
            var clock = _host.FrameClock;
            // Routines started during this pass land beyond this count; Start has already stepped
            // them once, so they wait for a later pass.
            var count = _routines.Count;
            for (var i = 0; i < count; i++)
            {
                var r = _routines[i];
                if (!r.Active) continue;
                // Tested before the wait, so deactivating the object ends the routine instead of
                // pausing it.
                if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
                {
                    Finish(r);
                    continue;
                }
                if (IsReady(r, phase, clock)) Step(r);
            }
        }
        finally
        {
            _walkers--;
            if (_walkers == 0 && _needsCompact) Compact();
        }
    }

    private static bool IsReady(Routine r, WaitKind phase, FrameClock clock)
    {
        var kind = r.Waiting.Kind;
        switch (phase)
        {
            case WaitKind.EndOfFrame:
                return kind == WaitKind.EndOfFrame;
            case WaitKind.FixedStep:
                return kind == WaitKind.FixedStep && clock.FixedStepCount >= r.ResumeFixedStep;
        }
        // Checking the frame first keeps an Until predicate from being called in the frame that
        // yielded it, and makes even Seconds(0) last until the next frame.
        if (kind == WaitKind.FixedStep || clock.FrameCount < r.ResumeFrame) return false;
        switch (kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return clock.Time >= r.ResumeAt;
            case WaitKind.RealSeconds:
                return clock.RealTime >= r.ResumeAt;
            case WaitKind.Until:
                return r.Waiting.Predicate!();
            case WaitKind.For:
                // An empty handle is never running, so waiting for it ends in the next frame. A
                // target that ends earlier in this pass releases its waiter in the same pass.
                return !r.Waiting.Target.IsRunning;
            default:
                return false;
        }
    }

    private void Step(Routine r)
    {
        bool more;
        _walkers++;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Routine on '{r.Owner.GameObject.Name}' failed");
            more = false;
        }
        finally
        {
            _walkers--;
        }
        // The body stopped its own routine. Finish has already uncounted the wait, so storing a
        // new one would upset the counters; the compaction it had to put off is done here unless
        // an outer walk remains.
        if (!r.Active)
        {
            if (_walkers == 0 && _needsCompact) Compact();
            return;
        }
        if (!more)
        {
            Finish(r);
            return;
        }
        var clock = _host.FrameClock;
        var wait = r.Steps.Current;
        // Swaps the counted wait. A new or pooled routine holds the default wait, NextFrame, which
        // CountWait ignores, so its first step subtracts nothing.
        CountWait(r.Waiting.Kind, -1);
        CountWait(wait.Kind, 1);
        r.Waiting = wait;
        r.ResumeFrame = wait.Kind == WaitKind.EndOfFrame ? clock.FrameCount : clock.FrameCount + 1;
        r.ResumeFixedStep = clock.FixedStepCount + 1;
        // At time 10 in frame 100, Seconds(0.5) gives ResumeAt 10.5 and ResumeFrame 101, and both
        // must be reached.
        r.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => clock.Time + wait.Seconds_,
            WaitKind.RealSeconds => clock.RealTime + wait.Seconds_,
            _ => 0,
        };
    }

    private void CountWait(WaitKind kind, int change)
    {
        if (kind == WaitKind.EndOfFrame) _waitingEndOfFrame += change;
        else if (kind == WaitKind.FixedStep) _waitingFixedStep += change;
    }

    private void Finish(Routine r)
    {
        if (!r.Active) return;
        CountWait(r.Waiting.Kind, -1);
        r.Waiting = default;
        r.Active = false;
        r.Generation++;
        _needsCompact = true;
        if (_walkers == 0) Compact();
    }

    private void Compact()
    {
        // Moves active routines forward in order: A, ended, B becomes A, B and the tail is cut.
        // Only here do objects enter the pool, so none is reused during a walk.
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.Active)
            {
                _routines[write++] = r;
                continue;
            }
            (r.Steps as IDisposable)?.Dispose();
            r.Owner = null!;
            r.Steps = null!;
            r.Waiting = default;
            _free.Push(r);
        }
        _routines.RemoveRange(write, _routines.Count - write);
        _needsCompact = false;
    }
}
