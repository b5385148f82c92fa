using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>
/// A host's enabled colliders in the order they were enabled, the queries over them and the trigger
/// pass that runs after every fixed step. One per host, made on first use. Each collider knows its place:
/// one that leaves leaves a hole, and the holes are closed, in order, once they make up a quarter of the list.
/// </summary>
internal sealed class Physics2DWorld
{
    private readonly List<Collider2D?> _colliders = new();
    private int _holes;
    private readonly TriggerPass _triggers;
    private long _sequence;

    private Physics2DWorld(EngineHost host)
    {
        _triggers = new TriggerPass(this, _colliders);
        host.AddFrameHandler(FramePhase.AfterFixedStep, _triggers.Run);
    }

    public static Physics2DWorld Of(EngineHost host)
    {
        var world = host.GetService<Physics2DWorld>();
        if (world is null)
        {
            world = new Physics2DWorld(host);
            host.SetService(world);
        }
        return world;
    }

    public int Count => _colliders.Count - _holes;

    /// <summary>How many of the colliders are triggers; without any, no pair can form.</summary>
    public int TriggerCount { get; private set; }

    public void Add(Collider2D c)
    {
        if (c.World == this) return;
        c.World = this;
        c.Sequence = ++_sequence;
        // Holes go before the list would grow for them.
        if (_holes > 0 && _colliders.Count == _colliders.Capacity) CloseHoles();
        ((ISlotted)c).Slot = _colliders.Count;
        _colliders.Add(c);
        if (c.IsTrigger) TriggerCount++;
    }

    public void Remove(Collider2D c)
    {
        if (c.World != this) return;
        c.World = null;
        if (c.IsTrigger) TriggerCount--;
        ISlotted slotted = c;
        _colliders[slotted.Slot] = null;
        slotted.Slot = -1;
        _holes++;
        if (_holes * 4 >= _colliders.Count) CloseHoles();
    }

    private void CloseHoles()
    {
        SlottedList.CloseHoles(_colliders);
        _holes = 0;
    }

    /// <summary>A collider of this world became a trigger, or stopped being one.</summary>
    internal void TriggerChanged(bool isTrigger) => TriggerCount += isTrigger ? 1 : -1;

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int mask)
    {
        var found = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (InMask(c, mask) && c.OverlapPoint(point))
            {
                results.Add(c);
                found++;
            }
        }
        return found;
    }

    public Collider2D? FirstAt(Vector2 point, int mask)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (InMask(c, mask) && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    public int OverlapRect(Rect rect, List<Collider2D>? list, Collider2D[]? array, int mask)
    {
        Span<Vector2> scratch = stackalloc Vector2[4];
        var found = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!InMask(c, mask) || !c.Bounds.Overlaps(rect) || !Shapes.OverlapRect(c, rect, scratch)) continue;
            if (array is not null)
            {
                if (found >= array.Length) break;
                array[found] = c;
            }
            list?.Add(c);
            found++;
        }
        return found;
    }

    private static bool InMask([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Collider2D? c, int mask)
    {
        // An object destroyed this frame leaves the list at the end of the frame; it is not hit meanwhile.
        if (c is null || c.IsDestroyed) return false;
        var layer = c.GameObject.Layer;
        return layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
    }
}
