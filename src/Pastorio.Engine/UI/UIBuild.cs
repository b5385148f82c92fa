using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Building widget trees in code: each call makes a named child object on the UI layer under a
/// parent and answers its widget, ready for the fluent setters of <see cref="WidgetSetters"/>:
/// <code>
/// var panel = UIBuild.Panel(root, "Popup", depth: 30);
/// UIBuild.Sprite(panel, "Dim", "ui_common", "bg_dim").Stretch().Blocking();
/// var ok = UIBuild.Button(panel, "OK", "ui_common", "btn_yellow_1", new(200, 64), "OK").At(0, -120);
/// </code>
/// </summary>
public static class UIBuild
{
    /// <summary>A child object under <paramref name="parent"/> with a component of type T.</summary>
    public static T Add<T>(UIParent parent, string name) where T : Component, new() => Node(parent, name).AddComponent<T>();

    /// <summary>A plain container object (no widget), such as "Root".</summary>
    public static GameObject Node(UIParent parent, string name)
    {
        var go = new GameObject(name) { Layer = UIRoot.UILayer };
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }

    public static Widget Widget(UIParent parent, string name, Vector2 size) => Add<Widget>(parent, name).Sized(size);

    public static Panel Panel(UIParent parent, string name, int depth)
    {
        var p = Add<Panel>(parent, name);
        p.Depth = depth;
        return p;
    }

    public static UISprite Sprite(UIParent parent, string name, string atlas, string sprite, Vector2? size = null)
    {
        var s = Add<UISprite>(parent, name).Set(atlas, sprite);
        if (size is { } sz) s.Size = sz;
        else s.MakePixelPerfect();
        return s;
    }

    public static UITexture Texture(UIParent parent, string name, string texture, Vector2 size)
    {
        var t = Add<UITexture>(parent, name);
        t.TextureName = texture;
        t.Size = size;
        return t;
    }

    public static Label Label(UIParent parent, string name, string text, float fontSize = 24f, Vector2? size = null)
    {
        var l = Add<Label>(parent, name);
        l.FontSize = fontSize;
        if (size is { } sz) l.Size = sz;
        else l.Overflow = LabelOverflow.ResizeFreely;
        l.Text = text;
        return l;
    }

    /// <summary>A button: a sprite that takes the pointer, with a centred caption label named "Label" when <paramref name="caption"/> is given.</summary>
    public static Button Button(UIParent parent, string name, string atlas, string sprite, Vector2 size, string? caption = null, Action? onClick = null)
    {
        var bg = Sprite(parent, name, atlas, sprite, size);
        bg.Type = SpriteType.Sliced;
        var button = bg.GameObject.AddComponent<Button>();
        if (caption is not null)
        {
            var label = Label(bg, "Label", caption, MathF.Min(28f, size.Y * 0.5f), size);
            label.Depth = bg.Depth + 1;
        }
        if (onClick is not null) button.OnClick.Set(onClick);
        return button;
    }

    public static Toggle Toggle(UIParent parent, string name, string atlas, string sprite, string checkSprite, Vector2 size, int group = 0)
    {
        var bg = Sprite(parent, name, atlas, sprite, size);
        var check = Sprite(bg, "Checkmark", atlas, checkSprite, size * 0.7f);
        check.Depth = bg.Depth + 1;
        var toggle = bg.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.Group = group;
        toggle.Value = false;
        return toggle;
    }

    /// <summary>An input field: a background sprite with a left-aligned label named "Label".</summary>
    public static InputField Input(UIParent parent, string name, string atlas, string sprite, Vector2 size, int limit = 0)
    {
        var bg = Sprite(parent, name, atlas, sprite, size);
        var field = bg.GameObject.AddComponent<InputField>();
        field.Size = size;
        var label = Label(bg, "Label", string.Empty, MathF.Min(26f, size.Y * 0.6f), new Vector2(size.X - 16f, size.Y));
        label.Alignment = TextAlignment.Left;
        label.Overflow = LabelOverflow.ClampContent;
        label.Depth = bg.Depth + 1;
        field.Label = label;
        field.Depth = label.Depth + 1;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>
    /// A clipping panel with a scroll view and, under it, a recycled list named "Grid" of
    /// <paramref name="itemCount"/> items made by <paramref name="makeItem"/> (given the parent and the item's name).
    /// </summary>
    public static WrapContent List(UIParent parent, string name, int depth, Vector2 clipSize, float itemSize, int itemCount, Func<UIParent, string, Component> makeItem, bool horizontal = false)
    {
        var panel = Panel(parent, name, depth);
        panel.SetClip(Vector2.Zero, clipSize);
        panel.RaycastTarget = true;
        var scroll = panel.GameObject.AddComponent<ScrollView>();
        scroll.Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical;
        var gridObject = Node(panel, "Grid");
        // The first item sits at the leading edge of the clip area.
        gridObject.Transform.LocalPosition = horizontal
            ? new Vector3(-clipSize.X / 2f + itemSize / 2f, 0f, 0f)
            : new Vector3(0f, clipSize.Y / 2f - itemSize / 2f, 0f);
        var anchor = gridObject.AddComponent<Widget>();
        anchor.Size = Vector2.Zero;
        for (var i = 0; i < itemCount; i++) makeItem(anchor, "Item" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        var wrap = gridObject.AddComponent<WrapContent>();
        wrap.ItemSize = itemSize;
        wrap.Horizontal = horizontal;
        return wrap;
    }
}
