/*
 * Keeps four edges and derives the rest from them; nothing puts the edges in order, so a rectangle
 * can be inverted.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>An axis-aligned rectangle in UI units, y pointing up.</summary>
public readonly record struct UIRect(float XMin, float YMin, float XMax, float YMax)
{
    /// <summary>
    /// Leaves the other rectangle unchanged in Intersect; its Center is NaN.
    /// </summary>
    public static readonly UIRect Infinite = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public float Width => XMax - XMin;

    public float Height => YMax - YMin;

    public Vector2 Center => new((XMin + XMax) * 0.5f, (YMin + YMax) * 0.5f);

    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    public static UIRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, center.X + size.X * 0.5f, center.Y + size.Y * 0.5f);

    /// <summary>
    /// Edges count as inside, so two touching rectangles both contain a point on their shared edge.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    /// <summary>
    /// Rectangles that lie apart give crossed edges, which IsEmpty reports: X 0 to 2 with 5 to 8
    /// gives XMin 5, XMax 2.
    /// </summary>
    public UIRect Intersect(UIRect other) =>
        new(MathF.Max(XMin, other.XMin), MathF.Max(YMin, other.YMin), MathF.Min(XMax, other.XMax), MathF.Min(YMax, other.YMax));

    /// <summary>
    /// An empty operand is not skipped: its edges still stretch the result.
    /// </summary>
    public UIRect Union(UIRect other) =>
        new(MathF.Min(XMin, other.XMin), MathF.Min(YMin, other.YMin), MathF.Max(XMax, other.XMax), MathF.Max(YMax, other.YMax));

    public UIRect Offset(Vector2 d) => new(XMin + d.X, YMin + d.Y, XMax + d.X, YMax + d.Y);
}
