namespace Pastorio.Core;

/// <summary>Box queries of the 2D physics that units use to find what stands around them.</summary>
public static partial class Utils
{
    /// <summary>Clears <paramref name="results"/> and fills it with the colliders overlapping the box around <paramref name="center"/>.</summary>
    public static int OverlapAreaNonAlloc(Vector2 center, Vector2 scale, Collider2D[] results, int layerMask)
    {
        Array.Clear(results);
        return Physics2D.OverlapAreaNonAlloc(center + scale / 2f, center - scale / 2f, results, layerMask);
    }

    /// <summary>The same for the box from <see cref="GetStartPos"/> to <see cref="GetEndPos"/>.</summary>
    public static int OverlapAreaNonAlloc(Vector2 pos, float dir, float range, float height, bool front, Collider2D[] results, int layerMask)
    {
        Array.Clear(results);
        return Physics2D.OverlapAreaNonAlloc(GetStartPos(pos, range, height, front), GetEndPos(pos, dir, range, height, front), results, layerMask);
    }

    public static Vector2 GetStartPos(Vector2 pos, float range, float height, bool front) => new(pos.X - (front ? 0 : range), pos.Y + height);

    public static Vector2 GetEndPos(Vector2 pos, float dir, float range, float height, bool front) => new(pos.X + (front ? dir * range : range), pos.Y - height);
}
