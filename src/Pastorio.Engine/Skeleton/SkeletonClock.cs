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
        if (((ISlotted)animator).Slot >= 0) return;
        // Holes go before the list would grow for them (not while walking: the walk's indices must hold).
        if (_holes > 0 && !_walking && _animators.Count == _animators.Capacity) CloseHoles();
        ((ISlotted)animator).Slot = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(SkeletonAnimator animator)
    {
        var i = ((ISlotted)animator).Slot;
        if (i < 0) return;
        ((ISlotted)animator).Slot = -1;
        // A hole keeps the walk's indices valid; holes close after the walk, or here once they are a quarter of the list.
        _animators[i] = null;
        _holes++;
        if (!_walking && _holes * 4 >= _animators.Count) CloseHoles();
    }

    private void CloseHoles()
    {
        SlottedList.CloseHoles(_animators);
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
