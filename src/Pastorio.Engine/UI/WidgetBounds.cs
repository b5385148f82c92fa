using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Bounds of the widgets under a transform, in another transform's space.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The union of the rectangles of every active widget on <paramref name="content"/> and below it,
    /// in <paramref name="relativeTo"/>'s space; false when there is none. Panels count only for
    /// their children; a widget of no size (a carrier of alpha) does not count.
    /// </summary>
    public static bool TryRelative(Transform relativeTo, Transform content, out Rect bounds)
    {
        var m = relativeTo.LocalToWorld;
        var rel = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(rel, out var inv)) inv = Matrix3x2.Identity;
        bounds = default;
        var found = false;
        Collect(content, inv, ref bounds, ref found);
        return found;
    }

    /// <summary>Like <see cref="TryRelative"/>, a zero rectangle at the origin when there is no widget.</summary>
    public static Rect Relative(Transform relativeTo, Transform content) =>
        TryRelative(relativeTo, content, out var b) ? b : default;

    private static void Collect(Transform t, in Matrix3x2 inv, ref Rect bounds, ref bool found)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w || w is Panel || !w.Enabled || (w.Width == 0f && w.Height == 0f)) continue;
            var m = t.LocalToWorld;
            var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            var r = Widget.Bounds(w.LocalRect, world * inv);
            bounds = found ? Rects.Union(bounds, r) : r;
            found = true;
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], inv, ref bounds, ref found);
    }
}
