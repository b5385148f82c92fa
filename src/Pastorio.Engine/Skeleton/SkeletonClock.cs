namespace Pastorio.Engine.Skeleton;

/// <summary>Advances the enabled skeleton animators once per frame, after pointer dispatch and before the components' updates.</summary>
internal sealed class SkeletonClock
{
    private readonly List<SkeletonAnimator?> _animators = new();
    private bool _walking;
    private int _holes;

    private SkeletonClock(EngineHost host) => host.AddFrameHandler(FramePhase.Pointer, Tick);

    public static SkeletonClock Of(EngineHost host)
    {
        var clock = host.GetService<SkeletonClock>();
        if (clock is null)
        {
            clock = new SkeletonClock(host);
            host.SetService(clock);
        }
        return clock;
    }

    public void Add(SkeletonAnimator animator)
    {
        if (animator.ClockSlot >= 0) return;
        animator.ClockSlot = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(SkeletonAnimator animator)
    {
        var i = animator.ClockSlot;
        if (i < 0) return;
        animator.ClockSlot = -1;
        // A hole keeps the walk's indices valid; holes close after the walk, or here once they are a quarter of the list.
        _animators[i] = null;
        _holes++;
        if (!_walking && _holes * 4 >= _animators.Count) CloseHoles();
    }

    /// <summary>Closes the holes, the animators keeping their order, each told its new place.</summary>
    private void CloseHoles()
    {
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var a = _animators[read];
            if (a is null) continue;
            a.ClockSlot = write;
            _animators[write++] = a;
        }
        _animators.RemoveRange(write, _animators.Count - write);
        _holes = 0;
    }

    private void Tick()
    {
        var dt = Time.DeltaTime;
        _walking = true;
        try
        {
            var count = _animators.Count;
            for (var i = 0; i < count; i++)
            {
                var a = _animators[i];
                // Only enabled animators are listed; one destroyed this frame stays listed until the frame's end.
                if (a is null || a.IsDestroyed || !a.EnableSent) continue;
                try
                {
                    a.Advance(dt);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Skeleton animator '{a.Name}' failed");
                }
            }
        }
        finally
        {
            _walking = false;
        }
        if (_holes > 0) CloseHoles();
    }
}
