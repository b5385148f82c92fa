using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Rectangle helpers the layout needs beyond <see cref="Rect"/>.</summary>
internal static class Rects
{
    /// <summary>Large enough to hold any canvas: "nothing clips".</summary>
    public static readonly Rect Infinite = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static bool IsEmpty(Rect r) => r.Width <= 0f || r.Height <= 0f;
}
