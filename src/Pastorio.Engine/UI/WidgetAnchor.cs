/*
 * Holds a widget's anchor as an immutable value and turns it into a local position and, for a
 * stretch, a size. The widget's layout pass calls Apply before computing its placement, so both
 * changes count in that same pass. Apply finds its points in canvas units, then maps them into the
 * parent's space.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>How a widget follows a target rectangle; applied in every layout pass.</summary>
public readonly record struct WidgetAnchor(AnchorKind Kind, float Left, float Bottom, float Right, float Top, Vector2 RelativePoint)
{
    public static WidgetAnchor Stretch(float left, float bottom, float right, float top) =>
        new(AnchorKind.Stretch, left, bottom, right, top, default);

    /// <summary>
    /// The offset travels in Left and Bottom.
    /// </summary>
    public static WidgetAnchor Pin(Vector2 relativePoint, Vector2 offset) =>
        new(AnchorKind.Pin, offset.X, offset.Y, 0f, 0f, relativePoint);

    /// <summary>Moves and sizes <paramref name="widget"/> against the target's canvas rectangle.</summary>
    internal void Apply(Widget widget, Rect target, UIRoot root)
    {
        var parent = widget.Transform.Parent;
        var toParent = Matrix3x2.Identity;
        if (parent is not null)
        {
            // Parent space from canvas space: scale and translation only (anchored widgets are not rotated).
            var pm = parent.LocalToWorld;
            var parentToWorld = new Matrix3x2(pm.M11, pm.M12, pm.M21, pm.M22, pm.M41, pm.M42);
            parentToWorld *= root.CanvasFromWorld;
            // A parent scaled to zero has no inverse; canvas coordinates then pass unchanged.
            if (!Matrix3x2.Invert(parentToWorld, out toParent)) toParent = Matrix3x2.Identity;
        }
        if (Kind == AnchorKind.Stretch)
        {
            var a = Vector2.Transform(new Vector2(target.XMin + Left, target.YMin + Bottom), toParent);
            // Right and Top are added, so insets are negative: XMax 800 with Right -10 gives 790.
            var b = Vector2.Transform(new Vector2(target.XMax + Right, target.YMax + Top), toParent);
            // A mirrored parent swaps the corners, hence Abs here and Min below.
            var w = MathF.Abs(b.X - a.X);
            var h = MathF.Abs(b.Y - a.Y);
            widget.Size = new Vector2(w, h);
            var pivot = widget.Pivot;
            widget.LocalPosition = new Vector2(MathF.Min(a.X, b.X) + pivot.X * w, MathF.Min(a.Y, b.Y) + pivot.Y * h);
        }
        else if (Kind == AnchorKind.Pin)
        {
            // With XMin 100, width 200, fraction 0.5 and Left 10, x is 210.
            var point = new Vector2(target.XMin + RelativePoint.X * target.Width + Left, target.YMin + RelativePoint.Y * target.Height + Bottom);
            widget.LocalPosition = Vector2.Transform(point, toParent);
        }
    }
}
