using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>
/// Queries over the running host's colliders. Every query answers all hits, in the order the
/// colliders were enabled, filtered by a mask of object layers (bit n for layer n).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static Physics2DWorld World => Physics2DWorld.Of(EngineHost.Require());

    /// <summary>Adds every collider containing <paramref name="point"/> to <paramref name="results"/>; answers how many.</summary>
    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) => World.OverlapPoint(point, results, layerMask);

    /// <summary>The first collider (in query order) containing <paramref name="point"/>, or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.FirstAt(point, layerMask);

    /// <summary>Adds every collider overlapping the axis-aligned box between two corners; answers how many.</summary>
    public static int OverlapArea(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapRect(Rect.FromMinMax(Vector2.Min(cornerA, cornerB), Vector2.Max(cornerA, cornerB)), results, null, layerMask);

    /// <summary>Fills <paramref name="results"/> with hits up to its length; answers how many were written.</summary>
    public static int OverlapAreaNonAlloc(Vector2 cornerA, Vector2 cornerB, Collider2D[] results, int layerMask = AllLayers) =>
        World.OverlapRect(Rect.FromMinMax(Vector2.Min(cornerA, cornerB), Vector2.Max(cornerA, cornerB)), null, results, layerMask);

    public static int OverlapBox(Vector2 center, Vector2 size, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapRect(Rect.FromCenter(center, Vector2.Abs(size)), results, null, layerMask);

    /// <summary>The number of colliders taking part now.</summary>
    public static int ColliderCount => World.Count;
}
