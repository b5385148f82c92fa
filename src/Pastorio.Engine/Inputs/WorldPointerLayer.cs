using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// The world's colliders as a pointer layer: the screen point goes through the camera (the main
/// camera unless one is set) into the world, and of the colliders there (on layers the camera
/// shows) the one drawn topmost wins; equal ranks keep the earlier hit. A collider's rank is the
/// draw position of the last-drawn renderer on its object or below it, else on its nearest ancestor
/// that has one; a collider with nothing drawn ranks below everything drawn.
/// </summary>
public sealed class WorldPointerLayer : IPointerLayer
{
    private readonly List<Collider2D> _hits = new();
    private readonly List<IPointerHandler> _handlers = new();

    public Camera? Camera { get; set; }

    public GameObject? Raycast(Vector2 screenPoint)
    {
        var camera = Camera.IsAlive() ? Camera : Camera.Main;
        if (camera is null) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        _hits.Clear();
        Physics2D.OverlapPoint(new Vector2(world.X, world.Y), _hits, camera.CullingMask);
        if (_hits.Count == 0) return null;
        if (_hits.Count == 1) return _hits[0].GameObject;
        var ranks = RenderSystem.Of(camera.GameObject.Host).DrawRanks();
        Collider2D? best = null;
        var bestRank = int.MinValue;
        for (var i = 0; i < _hits.Count; i++)
        {
            var rank = ranks.RankOf(_hits[i].GameObject);
            if (best is null || rank > bestRank)
            {
                best = _hits[i];
                bestRank = rank;
            }
        }
        return best!.GameObject;
    }

    public void Deliver(in PointerEvent e)
    {
        for (var t = e.Target?.Transform; t is not null; t = t.Parent)
        {
            _handlers.Clear();
            t.GameObject.GetComponents(_handlers);
            if (_handlers.Count == 0) continue;
            for (var i = 0; i < _handlers.Count; i++)
            {
                if (_handlers[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
                _handlers[i].OnPointer(e);
            }
            return;
        }
    }
}
