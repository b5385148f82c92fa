using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The shared pieces of the town screens' code-built templates, on top of <see cref="UILayoutKit"/>: the
/// town window with its five top tabs (captions Info 48, a count badge on each), the controls only the head
/// sees, list rows on alternating backgrounds, the emblem (frame and symbol sprites named by the emblem
/// table), the avatar, and captioned text in the window's ink.
/// </summary>
public static class TownLayoutKit
{
    /// <summary>The size of a town screen's window.</summary>
    public static readonly Vector2 Window = new(1180f, 680f);

    public const string EvenRowSprite = "sub_box_5";
    public const string OddRowSprite = "sub_box_6";

    /// <summary>A town screen: the popup frame, the screen behaviour on it, the top tab bar above the window's content and the close button.</summary>
    public static (UILayoutKit.PopupFrame Frame, T Screen) Screen<T>(string name, UITown.eTownCategory category, List<Label> captions, Action<T> close) where T : UITown, new()
    {
        ArgumentNullException.ThrowIfNull(close);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        var screen = frame.GameObject.AddComponent<T>();
        screen._topCategory = category;
        screen._topTab = QuestScreenTemplates.TopTab(frame.Window, captions, tabs: 5, captionKey: TextInfo.TownTopTabName, width: 180f, x: -Window.X / 2f + 110f,
            y: Window.Y / 2f - 40f, firstType: 0);
        UILayoutKit.CloseButton(frame.Window, () => close(screen));
        return (frame, screen);
    }

    /// <summary>Marks the object as one only the head sees.</summary>
    public static T HeadOnly<T>(UITown screen, T part) where T : Component
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(part);
        screen._townHeadMenu.Add(part.GameObject);
        return part;
    }

    /// <summary>The background of list row n: "sub_box_5" on even rows, "sub_box_6" on odd ones.</summary>
    public static string RowSprite(int row) => row % 2 == 0 ? EvenRowSprite : OddRowSprite;

    /// <summary>A row's background: a sliced box across the row.</summary>
    public static UISprite RowBackground(Component row, Vector2 size)
    {
        UISprite back = UIBuild.Sprite(row, "BackGround", UILayoutKit.Atlas, EvenRowSprite, size);
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        return back;
    }

    /// <summary>A town emblem at (x, y): the frame sprite under the symbol sprite, both named by the emblem table when set.</summary>
    public static UITownEmblem Emblem(Component parent, string name, float x, float y, float size)
    {
        GameObject node = UIBuild.Node(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var emblem = node.AddComponent<UITownEmblem>();
        emblem._frame = UIBuild.Sprite(host, "Frame", UILayoutKit.Atlas, "town_frame_01", new Vector2(size, size));
        emblem._frame.Depth = 4;
        emblem._symbol = UIBuild.Sprite(host, "Symbol", UIBase.GoodsIconAtlas, "town_symbol_01", new Vector2(size * 0.7f, size * 0.7f));
        emblem._symbol.Depth = 5;
        return emblem;
    }

    /// <summary>A player's avatar at (x, y): the default picture under the platform picture.</summary>
    public static UILumoAvatar Avatar(Component parent, float x, float y, float size)
    {
        GameObject node = UIBuild.Node(parent, "Avatar");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        var avatar = node.AddComponent<UILumoAvatar>();
        UITexture picture = UIBuild.Texture(node, "Texture", string.Empty, new Vector2(size, size));
        picture.Depth = 5;
        avatar._texture = picture;
        UISprite fallback = UIBuild.Sprite(node, "Default", UILayoutKit.Atlas, "avatar_default", new Vector2(size, size));
        fallback.Depth = 4;
        avatar._default = fallback.GameObject;
        return avatar;
    }

    /// <summary>A fixed caption in ink at (x, y), its text from the address, filled at set-up.</summary>
    public static Label Caption(Component parent, List<Label> captions, string name, float x, float y, float size, float width, eTextCategory category, int key, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), category, key, type);

    /// <summary>A captioned button of the given sprite and size.</summary>
    public static UIContentsBase.Button Button(Component parent, string name, float x, float y, string sprite, Vector2 size, List<Label>? captions = null, int key = 0, int type = 0)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, sprite, size);
        if (captions is not null) UILayoutKit.Caption(captions, button._label!, eTextCategory.Info, key, type);
        return button;
    }

    /// <summary>A cell of an emblem grid's row: a plain box as its button, the emblem on it and the level-limit strip under it.</summary>
    public static T EmblemCell<T>(Component row, int index, float cellSize) where T : UIWrapTownMakeItem_Contents, new()
    {
        GameObject node = UIBuild.Node(row, "Cell" + index);
        Widget host = node.AddComponent<Widget>();
        Pastorio.Engine.UI.Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, UIWrapTownMakeItem.PlainBox, new Vector2(cellSize - 10f, cellSize - 10f));
        UISprite back = button.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        var cell = new T { _go = node, _back = back, _button = button };
        cell._emblem = Emblem(host, "Emblem", 0f, 6f, 90f);
        UISprite limit = UIBuild.Sprite(host, "LimitLv", UILayoutKit.Atlas, "sub_box_gray", new Vector2(cellSize - 14f, 30f)).At(0f, -42f);
        limit.Depth = 7;
        cell._limitLv = limit.GameObject;
        cell._limitDesc = UIBuild.Label(limit, "Label", string.Empty, 16f, new Vector2(cellSize - 14f, 30f));
        cell._limitDesc.Color = Color.White;
        cell._limitDesc.Depth = 8;
        return cell;
    }
}
