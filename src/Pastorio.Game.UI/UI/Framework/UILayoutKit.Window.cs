using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

public static partial class UILayoutKit
{
    /// <summary>The dark brown of text on the light popup windows.</summary>
    public static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>A one-line label in ink, its box the font size plus a margin high, that shrinks a longer text to fit.</summary>
    public static Label InkText(Component parent, string name, float x, float y, float size, float width)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, new Vector2(width, size + 10f)).At(x, y);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Color = Ink;
        label.Depth = 5;
        return label;
    }

    /// <summary>A square product picture of the goods atlas.</summary>
    public static UISprite Picture(Component parent, string name, float x, float y, float size)
    {
        UISprite sprite = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(size, size)).At(x, y);
        sprite.Depth = 4;
        return sprite;
    }

    /// <summary>The red "X" in the window's top right corner that closes the popup.</summary>
    public static void CloseButton(UISprite window, Action close)
    {
        ArgumentNullException.ThrowIfNull(window);
        UIContentsBase.Button button = Button(window, "Close", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        button._label!.Text = "X";
        button._button!.OnClick.Set(close);
    }
}
