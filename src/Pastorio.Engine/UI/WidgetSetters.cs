using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Fluent setters for building widget trees.</summary>
public static class WidgetSetters
{
    public static T At<T>(this T w, float x, float y) where T : Component
    {
        w.Transform.LocalPosition = new Vector3(x, y, w.Transform.LocalPosition.Z);
        return w;
    }

    public static T Sized<T>(this T w, Vector2 size) where T : Widget
    {
        w.Size = size;
        return w;
    }

    public static T Sized<T>(this T w, float width, float height) where T : Widget => w.Sized(new Vector2(width, height));

    public static T WithDepth<T>(this T w, int depth) where T : Widget
    {
        w.Depth = depth;
        return w;
    }

    public static T WithPivot<T>(this T w, float x, float y) where T : Widget
    {
        w.Pivot = new Vector2(x, y);
        return w;
    }

    public static T Colored<T>(this T w, Color color) where T : Widget
    {
        w.Color = color;
        return w;
    }

    /// <summary>Takes every pointer event on the screen, so nothing below it reacts.</summary>
    public static T Blocking<T>(this T w) where T : Widget
    {
        w.BlocksInput = true;
        return w;
    }

    /// <summary>Covers the whole canvas (or <paramref name="target"/>).</summary>
    public static T Stretch<T>(this T w, Widget? target = null) where T : Widget
    {
        w.StretchTo(target);
        return w;
    }

    /// <summary>The component of type T on the first descendant named <paramref name="name"/> (inactive ones included), or none: "click the button named OK".</summary>
    public static T? FindChild<T>(this Component c, string name) where T : class => c.GameObject.FindAny(name)?.GetComponent<T>();

    /// <summary>The widget of a component's object, a plain one added when there is none (what alpha and colour tweens drive).</summary>
    internal static Widget TargetWidget(this Component c)
    {
        var w = c.GameObject.GetComponent<Widget>();
        if (w is not null) return w;
        w = c.GameObject.AddComponent<Widget>();
        w.Size = System.Numerics.Vector2.Zero;
        return w;
    }

    /// <summary>The widget that shows a component's object: the component itself when it draws, else the first drawing widget there (a button's or an input field's sprite), else any widget.</summary>
    public static Widget Widget(this Component c)
    {
        if (c is Widget { Draws: true } self) return self;
        var components = c.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { Draws: true } w) return w;
        }
        return c as Widget ?? c.GameObject.GetComponent<Widget>() ?? throw new InvalidOperationException($"'{c.Name}' has no widget.");
    }
}
