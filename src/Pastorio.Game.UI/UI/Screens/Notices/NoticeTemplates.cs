/*
 * Builds the widget trees of two popups in code and wires them to their screens. AddDefaults
 * registers a builder for each popup type; a builder makes the window, adds the contents component
 * and the screen, fills the fields the screen reads later, and ends with the shared Footer. Fixed
 * captions get a text address and go into the contents' caption list, which the screens pass to
 * SetNonExcuteLabel when they show themselves. Texts that depend on data stay empty here and are
 * filled by UINotice or by the to-do rows.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>
/// The code-built templates of the notice screen (a title over numbered lines, the show-again toggle and
/// Close) and of the to-do list (a downward list of rows, each a box with an icon and a line of text, the
/// show-again toggle and Close).
/// </summary>
public static class NoticeTemplates
{
    /// <summary>The show-again-today caption (Info 25) and the to-do list's title (Info 65).</summary>
    public const int ShowAgainType = 3;
    /// <summary>
    /// The rows share this title's text key and use their eNotificationType value, 0 to 9, as the
    /// type, so the title's type must stay outside that range.
    /// </summary>
    public const int NotificationTitleType = 13;

    /// <summary>
    /// The grid's step from line to line; the line itself is built 4 lower, which leaves a gap
    /// between neighbours.
    /// </summary>
    public const float NoticeLineHeight = 64f;
    /// <summary>
    /// The step between rows, 6 more than the 78 height of the row's box, so the boxes don't touch.
    /// </summary>
    public const int NotificationRowHeight = 84;
    public static readonly Vector2 NotificationRowSize = new(560f, 78f);

    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Adds the builders only; no widget exists until a registered function is called.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Notice, BuildNotice));
        defaults.Add((eUIType.NotificationCenter, BuildNotificationCenter));
    }

    /// <summary>
    /// The title label gets no text address and stays out of the caption list, because
    /// UINotice.SetTitle writes the server's title into it.
    /// </summary>
    public static GameObject BuildNotice()
    {
        var size = new Vector2(680f, 520f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Notice), size);
        var c = frame.GameObject.AddComponent<UINotice_Contents>();
        var screen = frame.GameObject.AddComponent<UINotice>();
        screen._contents = c;
        frame.Title.Color = Ink;
        c._title = frame.Title;

        // The grid starts at 520 / 2 - 110 = 150 above the window's centre. Its zero-size widget
        // is there so that the line template has a widget to hang under.
        GameObject gridNode = UIBuild.Node(frame.Window, "Grid");
        gridNode.Transform.LocalPosition = new Vector3(0f, size.Y / 2f - 110f, 0f);
        var host = gridNode.AddComponent<Widget>();
        host.Size = Vector2.Zero;
        var grid = gridNode.AddComponent<Grid>();
        grid.Vertical = true;
        // UINotice names its copies "000", "001" and so on; the zero padding makes name order
        // equal message order, up to 1000 lines.
        grid.SortByName = true;
        grid.CellHeight = NoticeLineHeight;
        grid.CellWidth = size.X - 60f;
        c._grid = grid;
        c._item = NoticeLine(host, size.X - 60f);
        // The template itself stays hidden; SetGridItemList switches on each copy it makes.
        c._item.SetActive(false);

        c._showAgain = Footer(frame.Window, c._nonExcuteLabel, screen.OnClickClose);
        c._showAgain.Changed += _ => screen.OnToggleShowAgain();
        return frame.GameObject;
    }

    /// <summary>The line template: number in a badge on the left, the message beside it, a background and the connector to the badge above.</summary>
    private static GameObject NoticeLine(Widget parent, float width)
    {
        Widget line = UIBuild.Widget(parent, "Item", new Vector2(width, NoticeLineHeight - 4f));
        var item = line.GameObject.AddComponent<UINoticeItem_Contents>();
        item._background = UIBuild.Sprite(line, "Background", UILayoutKit.Atlas, "common_base_2", new Vector2(width, NoticeLineHeight - 4f));
        item._background.Type = SpriteType.Sliced;
        item._background.Depth = 2;
        float badgeX = -width / 2f + 34f;
        // Centred half a step up, midway between this badge and the one above: 44 high around y =
        // 32, it runs from 10 to 54. The badges' edges are at 20 and 44, so both ends lie under a
        // badge, which draws over them at depth 4.
        item._connect = UIBuild.Sprite(line, "Connect", UILayoutKit.Atlas, "line_connect", new Vector2(6f, NoticeLineHeight - 20f)).At(badgeX, NoticeLineHeight / 2f);
        item._connect.Color = Color.FromBytes(190, 160, 120);
        item._connect.Depth = 3;
        var badge = UIBuild.Sprite(line, "Badge", UILayoutKit.Atlas, "circle_mark", new Vector2(40f, 40f)).At(badgeX, 0f);
        badge.Color = Color.FromBytes(240, 170, 60);
        badge.Depth = 4;
        item._index = UIBuild.Label(line, "Index", string.Empty, 22f, new Vector2(40f, 30f)).At(badgeX, 0f);
        item._index.Color = Color.White;
        item._index.Depth = 5;
        item._message = UIBuild.Label(line, "Message", string.Empty, 22f, new Vector2(width - 90f, NoticeLineHeight - 8f)).At(30f, 0f);
        item._message.Alignment = TextAlignment.Left;
        item._message.Overflow = LabelOverflow.ShrinkContent;
        item._message.Color = Ink;
        item._message.Depth = 5;
        return line.GameObject;
    }

    /// <summary>
    /// The viewport is 84 * 5 = 420 high and so shows five rows; longer lists scroll.
    /// </summary>
    public static GameObject BuildNotificationCenter()
    {
        var size = new Vector2(660f, 600f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.NotificationCenter), size);
        var c = frame.GameObject.AddComponent<UINotificationCenter_Contents>();
        var screen = frame.GameObject.AddComponent<UINotificationCenter>();
        screen._contents = c;
        frame.Title.Color = Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.NotificationCenter, NotificationTitleType);

        screen._wrapContent = UILayoutKit.List(frame.Window, new Vector2(NotificationRowSize.X, NotificationRowHeight * 5f), NotificationRowHeight, NotificationRow, depth: 3);
        // The list's parent is the scrolling node. It must be in place before SetupData, which
        // records the panel's position as the one RefreshWrapContents returns to.
        Transform scroll = screen._wrapContent.Transform.Parent!;
        scroll.LocalPosition = new Vector3(0f, 10f, 0f);
        screen._panel = scroll.GameObject.GetComponent<Panel>();

        c._showAgain = Footer(frame.Window, c._nonExcuteLabel, screen.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>A row: a box that takes the tap, the icon on the left and a line of text.</summary>
    private static UIWrapNotificationCenterItem NotificationRow(UIParent parent, string name)
    {
        Widget row = UIBuild.Widget(parent, name, NotificationRowSize);
        var item = row.GameObject.AddComponent<UIWrapNotificationCenterItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)NotificationRowSize.X;
        // The item is given the step of 84, matching the list's row height, and not the 78 of its
        // box.
        item._height = NotificationRowHeight;
        var c = row.GameObject.AddComponent<UIWrapNotificationCenterItem_Contents>();
        item._contents = c;
        c._back = UIBuild.Sprite(row, "Back", UILayoutKit.Atlas, UIWrapNotificationCenterItem.OtherBack, NotificationRowSize);
        c._back.Type = SpriteType.Sliced;
        c._back.Depth = 2;
        // The button sits on the box, so the box has to receive raycasts for the row to be tapped.
        c._back.RaycastTarget = true;
        c._button = c._back.GameObject.AddComponent<Pastorio.Engine.UI.Button>();
        // Sprite and width are only initial: the row's DrawObject sets the width to 80 with a
        // product picture, or to 2 and hides the sprite without one.
        c._image = UIBuild.Sprite(row, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(64f, 64f)).At(-NotificationRowSize.X / 2f + 50f, 0f);
        c._image.Depth = 4;
        c._desc = UIBuild.Label(row, "Desc", string.Empty, 22f, new Vector2(NotificationRowSize.X - 130f, NotificationRowSize.Y - 10f)).At(40f, 0f);
        c._desc.Alignment = TextAlignment.Left;
        c._desc.Overflow = LabelOverflow.ShrinkContent;
        c._desc.Color = Ink;
        c._desc.Depth = 5;
        return item;
    }

    /// <summary>The bottom of the window: the show-again toggle on the left, Close on the right; answers the toggle.</summary>
    private static Toggle Footer(UISprite window, List<Label> captions, Action onClose)
    {
        // Positions count from the window's centre: for the 680 by 520 notice, Close lands at
        // (210, -204) and the toggle at (-280, -204).
        float bottom = -window.Height / 2f + 56f;
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", window.Width / 2f - 130f, bottom);
        close._label!.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.ButtonName, 1);
        captions.Add(close._label);
        close._button!.OnClick.Set(onClose);
        return ShowAgain(window, captions, -window.Width / 2f + 60f, bottom);
    }

    /// <summary>The show-again-today toggle with its caption on its right.</summary>
    private static Toggle ShowAgain(UISprite window, List<Label> captions, float x, float y)
    {
        Toggle toggle = UIBuild.Toggle(window, "ShowAgain", UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(40f, 40f)).At(x, y);
        toggle.Widget().Depth = 4;
        if (toggle.Checkmark is { } mark) mark.Depth = 5;
        Label caption = UIBuild.Label(window, "ShowAgainLabel", string.Empty, 20f, new Vector2(260f, 36f)).At(x + 160f, y);
        caption.Alignment = TextAlignment.Left;
        caption.Color = Ink;
        caption.Depth = 5;
        caption.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.DontShowAgain, ShowAgainType);
        captions.Add(caption);
        return toggle;
    }
}
