using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// A draw group. Panels are drawn by <see cref="Widget.Depth"/> across the whole UI root (ties by
/// tree order), the widgets inside a panel by their own depth. A widget belongs to the nearest panel
/// above it. A clipping panel shows its widgets only inside its clip rectangle (centre and size in
/// the panel's space, moved by <see cref="ClipOffset"/>), cut further by every clipping panel above.
/// Scrolling moves the panel by +d and the clip offset by -d, so the clip area stays where it is
/// on the screen while the content moves.
/// </summary>
public class Panel : Widget
{
    public bool Clipping { get; set; }

    /// <summary>Centre of the clip rectangle in the panel's space (before the offset).</summary>
    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipSize { get; set; } = new(100f, 100f);

    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip rectangle in the panel's space, offset included.</summary>
    public Rect ClipRect => Rect.FromCenter(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The area widgets are drawn in, in canvas units, as of the last layout pass (infinite when nothing clips).</summary>
    public Rect CanvasClip { get; internal set; } = Rects.Infinite;

    /// <summary>Tree order among panels in the last layout pass (breaks depth ties).</summary>
    internal int Order { get; set; }

    /// <summary>Sets the clip rectangle (centre and size in the panel's space) and turns clipping on.</summary>
    public void SetClip(Vector2 center, Vector2 size)
    {
        Clipping = true;
        ClipCenter = center;
        ClipSize = size;
    }

    /// <summary>
    /// The offset that would bring <paramref name="bounds"/> (panel space) inside the clip area:
    /// content smaller than the area is aligned to its top-left edge, larger content may not leave a gap.
    /// </summary>
    public Vector2 CalculateConstrainOffset(Rect bounds)
    {
        var clip = ClipRect;
        return new Vector2(Constrain(bounds.XMin, bounds.XMax, clip.XMin, clip.XMax, alignMin: true),
            Constrain(bounds.YMin, bounds.YMax, clip.YMin, clip.YMax, alignMin: false));
    }

    /// <summary>Moves the panel by <paramref name="delta"/> while the clip area stays in place.</summary>
    public void MoveContent(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        LocalPosition += delta;
        ClipOffset -= delta;
    }

    private static float Constrain(float min, float max, float clipMin, float clipMax, bool alignMin)
    {
        var size = max - min;
        var clipSize = clipMax - clipMin;
        if (size <= clipSize)
        {
            // Small content: keep its leading edge on the clip's leading edge (left, top).
            return alignMin ? clipMin - min : clipMax - max;
        }
        if (min > clipMin) return clipMin - min;
        if (max < clipMax) return clipMax - max;
        return 0f;
    }

    /// <summary>A clipping panel takes the pointer over its clip area (the drag area of a scroll view).</summary>
    public override bool Contains(Vector2 canvasPoint) => Clipping ? CanvasClip.Contains(canvasPoint) : base.Contains(canvasPoint);

    internal void UpdateClip(Rect parentClip)
    {
        var clip = Clipping ? Bounds(ClipRect, ToCanvas).Intersect(parentClip) : parentClip;
        if (!clip.Equals(CanvasClip)) CanvasClip = clip;
    }
}
