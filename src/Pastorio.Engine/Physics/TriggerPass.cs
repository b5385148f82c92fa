namespace Pastorio.Engine.Physics;

/// <summary>
/// Finds overlapping collider pairs where either side is a trigger (sweep over x, then the exact
/// shapes) and reports enter, stay and exit to the <see cref="ITriggerHandler2D"/> components of
/// both objects. A pair that ended because a side left the world reports its exit too.
/// </summary>
internal sealed class TriggerPass
{
    private static readonly IComparer<Collider2D> ByLeftEdge = Comparer<Collider2D>.Create(static (x, y) =>
    {
        var byX = x.Bounds.X.CompareTo(y.Bounds.X);
        return byX != 0 ? byX : x.Sequence.CompareTo(y.Sequence);
    });

    private readonly Physics2DWorld _world;
    private readonly List<Collider2D?> _colliders;
    private readonly List<Collider2D> _sorted = new();
    private readonly List<ITriggerHandler2D> _handlers = new();
    private List<(Collider2D A, Collider2D B)> _current = new();
    private List<(Collider2D A, Collider2D B)> _previous = new();
    private HashSet<(Collider2D, Collider2D)> _currentSet = new();
    private HashSet<(Collider2D, Collider2D)> _previousSet = new();

    public TriggerPass(Physics2DWorld world, List<Collider2D?> colliders)
    {
        _world = world;
        _colliders = colliders;
    }

    public void Run()
    {
        (_current, _previous) = (_previous, _current);
        (_currentSet, _previousSet) = (_previousSet, _currentSet);
        _current.Clear();
        _currentSet.Clear();
        // Without a trigger no pair forms, so the colliders need not even be looked at.
        if (_world.TriggerCount > 0 && _world.Count > 1) FindPairs();
        for (var i = 0; i < _current.Count; i++)
        {
            var (a, b) = _current[i];
            var stay = _previousSet.Contains((a, b));
            Deliver(a, b, stay ? 1 : 0);
        }
        for (var i = 0; i < _previous.Count; i++)
        {
            var (a, b) = _previous[i];
            if (!_currentSet.Contains((a, b))) Deliver(a, b, 2);
        }
    }

    private void FindPairs()
    {
        _sorted.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is null || c.IsDestroyed) continue;
            c.Refresh();
            _sorted.Add(c);
        }
        _sorted.Sort(ByLeftEdge);
        for (var i = 0; i < _sorted.Count; i++)
        {
            var a = _sorted[i];
            var ab = a.Bounds;
            for (var j = i + 1; j < _sorted.Count; j++)
            {
                var b = _sorted[j];
                var bb = b.Bounds;
                if (bb.X > ab.XMax) break;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (bb.Y > ab.YMax || bb.YMax < ab.Y) continue;
                if (a.GameObject == b.GameObject || !Shapes.Overlap(a, b)) continue;
                // A pair is keyed with the earlier-enabled collider first, so it matches across steps.
                var pair = a.Sequence < b.Sequence ? (a, b) : (b, a);
                if (_currentSet.Add(pair)) _current.Add(pair);
            }
        }
    }

    private void Deliver(Collider2D a, Collider2D b, int kind)
    {
        Notify(a, b, kind);
        Notify(b, a, kind);
    }

    private void Notify(Collider2D self, Collider2D other, int kind)
    {
        if (self.GameObject.IsDestroyed && kind != 2) return;
        _handlers.Clear();
        self.GameObject.GetComponents(_handlers);
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                switch (kind)
                {
                    case 0: _handlers[i].OnTriggerEnter2D(other); break;
                    case 1: _handlers[i].OnTriggerStay2D(other); break;
                    default: _handlers[i].OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Trigger handler on '{self.GameObject.Name}' failed");
            }
        }
    }
}
