/*
 * Keeps delayed and repeating calls in a list sorted by due time, using pooled entries. RunDue
 * first moves the frame's calls from _pending to _due, then runs them, and only afterwards puts
 * the repeating ones back. Called methods may therefore schedule or cancel freely: Schedule
 * touches only _pending, while Cancel removes pending entries but merely marks those in _due. Due
 * times come from the host's scaled clock, so they follow the time scale.
 */
namespace Pastorio.Engine.Frame;

/// <summary>
/// Timed calls of behaviours. A call is due when scaled time reaches its due time; due calls run once
/// a frame in due-time, then scheduling order; a call scheduled in a frame never runs in that frame
/// (so a very short delay gathers one frame's work). Calls keep running while their object is
/// inactive and die with it.
/// </summary>
internal sealed class TimedCalls
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public Action Method = null!;
        public double Due;
        /// <summary>
        /// Scaled seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Rate;
        public long Sequence;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    private readonly EngineHost _host;
    private readonly List<Entry> _pending = new();
    private readonly List<Entry> _due = new();
    private readonly Stack<Entry> _free = new();
    private long _sequence;

    public TimedCalls(EngineHost host) => _host = host;

    public int PendingCount => _pending.Count;

    public void Schedule(Behaviour owner, Action method, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (owner.IsDestroyed) return;
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Method = method;
        // A negative delay counts as zero.
        e.Due = _host.FrameClock.Time + Math.Max(0f, delay);
        e.Rate = rate;
        e.Sequence = ++_sequence;
        e.ScheduledFrame = _host.FrameClock.FrameCount;
        e.Cancelled = false;
        Insert(e);
    }

    public bool IsPending(Behaviour owner, Action? method)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            // Delegates are equal when target and method match, so a fresh delegate for the same
            // instance method finds the entry.
            if (!e.Cancelled && e.Owner == owner && (method is null || e.Method.Equals(method))) return true;
        }
        for (var i = 0; i < _due.Count; i++)
        {
            var e = _due[i];
            // Repeating calls taken out for this frame still count, because RunDue will queue them
            // again.
            if (!e.Cancelled && e.Rate > 0f && e.Owner == owner && (method is null || e.Method.Equals(method))) return true;
        }
        return false;
    }

    public void Cancel(Behaviour owner, Action? method)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var e = _pending[i];
            if (e.Owner != owner || (method is not null && !e.Method.Equals(method))) continue;
            e.Cancelled = true;
            _pending.RemoveAt(i);
            Release(e);
        }
        for (var i = 0; i < _due.Count; i++)
        {
            var e = _due[i];
            // Only marked, since RunDue may be walking this list or running this very entry; it
            // releases the entry when the pass ends.
            if (e.Owner == owner && (method is null || e.Method.Equals(method))) e.Cancelled = true;
        }
    }

    /// <summary>Runs the calls that are due this frame.</summary>
    public void RunDue()
    {
        var now = _host.FrameClock.Time;
        var frame = _host.FrameClock.FrameCount;
        var i = 0;
        while (i < _pending.Count && _pending[i].Due <= now)
        {
            var e = _pending[i];
            // A call scheduled in this frame is stepped over and stays pending: a zero delay set
            // in frame 7 runs in frame 8 at the earliest. After a removal the next entry slides
            // into i, so i must not advance.
            if (e.ScheduledFrame < frame)
            {
                _pending.RemoveAt(i);
                _due.Add(e);
            }
            else
            {
                i++;
            }
        }
        if (_due.Count == 0) return;
        try
        {
            for (var k = 0; k < _due.Count; k++)
            {
                var e = _due[k];
                // Tested just before each call, as an earlier one in this pass may have cancelled
                // it or destroyed its owner.
                if (e.Cancelled || e.Owner.IsDestroyed) continue;
                try
                {
                    e.Method();
                }
                catch (Exception ex)
                {
                    // A failure is logged and the remaining calls still run; a repeating call that
                    // threw is queued again as usual.
                    Log.Exception(ex, $"Timed call {e.Method.Method.Name} on '{e.Owner.GameObject.Name}' failed");
                }
            }
        }
        finally
        {
            for (var k = 0; k < _due.Count; k++)
            {
                var e = _due[k];
                if (!e.Cancelled && e.Rate > 0f && !e.Owner.IsDestroyed)
                {
                    // Adding to the old due time keeps the rhythm; missed repeats are dropped, not
                    // made up. With Due 1.0 and Rate 0.5, now 1.2 gives 1.5, but now 1.75 gives
                    // 2.25.
                    e.Due += e.Rate;
                    if (e.Due <= now) e.Due = now + e.Rate;
                    e.ScheduledFrame = frame;
                    e.Sequence = ++_sequence;
                    Insert(e);
                }
                else
                {
                    Release(e);
                }
            }
            _due.Clear();
        }
    }

    /// <summary>
    /// When a running call clears the lists, both loops in RunDue find _due empty and stop, so
    /// nothing is queued again.
    /// </summary>
    public void Clear()
    {
        _pending.Clear();
        _due.Clear();
    }

    private void Insert(Entry e)
    {
        // Sorted by due time, then sequence; new entries have the highest sequence, so they go after equals.
        var lo = 0;
        var hi = _pending.Count;
        // Finds the first entry due later than e. Inserting 2 into 1, 2, 2, 3 ends with lo at 3,
        // behind both equal entries.
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_pending[mid].Due <= e.Due) lo = mid + 1;
            else hi = mid;
        }
        _pending.Insert(lo, e);
    }

    /// <summary>
    /// Drops the references so that a pooled entry doesn't keep its owner alive. The entry must
    /// leave its list before another Schedule can reuse it.
    /// </summary>
    private void Release(Entry e)
    {
        e.Owner = null!;
        e.Method = null!;
        _free.Push(e);
    }
}
