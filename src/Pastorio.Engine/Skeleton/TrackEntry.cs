namespace Pastorio.Engine.Skeleton;

/// <summary>
/// An animation playing (or queued) on a track. <see cref="IsComplete"/> turns true once its time
/// reaches the duration and stays true, also for a looping entry after its first pass. An entry that
/// ended without event handlers may be handed out again by its animator a few frames later.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonAnimation animation, bool loop, float delay)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; private set; }

    public SkeletonAnimation Animation { get; private set; }

    /// <summary>The frame in which the entry was taken off its track, for reuse.</summary>
    internal int EndedFrame { get; set; }

    internal bool HasHandlers => Start is not null || Complete is not null || End is not null;

    /// <summary>Makes a retired entry new again for another animation.</summary>
    internal void Reuse(int track, SkeletonAnimation animation, bool loop, float delay)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TrackTime = 0f;
        TimeScale = 1f;
        IsComplete = false;
        IsStarted = false;
        IsEnded = false;
        Next = null;
    }

    public bool Loop { get; set; }

    /// <summary>Seconds the entry waits, after it is next in line, before it starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds played (scaled by the animator's and the entry's time scale).</summary>
    public float TrackTime { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    public bool IsComplete { get; internal set; }

    /// <summary>Has begun to play (a queued or delayed entry has not yet).</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>Finished and taken off its track (replaced, cleared or followed by the next entry).</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The time within the current pass (0 to the duration).</summary>
    public float AnimationTime => Loop ? TrackTime % Animation.Duration : MathF.Min(TrackTime, Animation.Duration);

    /// <summary>The entry queued after this one, or none.</summary>
    public TrackEntry? Next { get; internal set; }

    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of each pass.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    internal void RaiseStart() => Raise(Start);

    internal void RaiseComplete() => Raise(Complete);

    internal void RaiseEnd() => Raise(End);

    private void Raise(Action<TrackEntry>? handler)
    {
        if (handler is null) return;
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Animation '{Animation.Name}' event handler failed");
        }
    }

    public override string ToString() => $"TrackEntry {TrackIndex} '{Animation.Name}'";
}
