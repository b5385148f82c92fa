/*
 * Registers builders for the four rest-room templates and holds the helpers they share.
 * AddDefaults hands out the build methods as delegates, and a widget tree comes into being when
 * one of them is called. The three tabbed screens start from Screen, which makes the frame,
 * components, tabs and close button, and then fill in their own contents. The point popup has no
 * tabs and builds its frame directly. Labels with text from the text data are gathered in
 * _nonExcuteLabel lists, while fixed signs such as "X" and "?" are written straight into the
 * label.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of the town rest room (package of group 3700): each screen a framed window with
/// the four rest-room tabs (Info 56) over it; the lobby with the building's picture in its own panel, the
/// slots, bonus and rewards, the produce gauge and the watches; the storage grid of five cells a row under
/// its search field and filter panel; the mission list beside the time-piece exchange; and the rest-point
/// popup. Captions are Info 55 by type.
/// </summary>
public static partial class RestRoomTemplates
{
    public const int Captions = TextInfo.TownRestRoomLobby;
    /// <summary>
    /// Each value is passed as the text type beside the Captions key, so renumbering one makes its
    /// label show another text. The run goes from 0 to 24 with 20 left out.
    /// </summary>
    public const int CaptionTitle = 0, CaptionSlots = 1, CaptionPoints = 2, CaptionBonus = 3, CaptionNextProduce = 4, CaptionWatches = 5, CaptionUpgrade = 6,
        CaptionBuySlots = 7, CaptionMissions = 8, CaptionSearch = 9, CaptionAll = 10, CaptionStorage = 11, CaptionEmpty = 12, CaptionFilter = 13,
        CaptionPieces = 14, CaptionChange1 = 15, CaptionChangeAll = 16, CaptionPointTitle = 17, CaptionComplete = 18, CaptionRewarded = 19,
        CaptionGold = 21, CaptionExp = 22, CaptionLove = 23, CaptionTownScore = 24;

    /// <summary>The caption type of Info 5 on the watch button ("Use").</summary>
    public const int UseCaption = 36;

    /// <summary>
    /// Children are placed from the window's centre, so its edges lie at 590 and 340 either way;
    /// changing the size moves the tabs, title height and close button, but not the boxes with
    /// literal positions.
    /// </summary>
    public static readonly Vector2 Window = new(1180f, 680f);

    /// <summary>
    /// Appends to the caller's list without looking for entries already there, so a second call
    /// adds the four pairs again. A null list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.RestRoom_Lobby, BuildLobby));
        defaults.Add((eUIType.RestRoom_Storage, BuildStorage));
        defaults.Add((eUIType.RestRoom_Mission, BuildMission));
        defaults.Add((eUIType.Popup_RestRoom_Point, BuildPoint));
    }

    /// <summary>A rest-room screen: the frame with its title, the screen and its contents on it, the tab bar and the close button.</summary>
    private static (UILayoutKit.PopupFrame Frame, TScreen Screen, TContents Contents, UIContentsBase.Button Close) Screen<TScreen, TContents>(string name, UIRestRoom.eRestRoomCategory category, List<Label> captions)
        where TScreen : UIRestRoom, new()
        where TContents : UIContentsBase, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        frame.Title.Color = UILayoutKit.Ink;
        // The title sits right of centre to leave the left to the tabs: 360 wide at 330 it spans
        // 150 to 510, and the close button begins at 530.
        frame.Title.Transform.LocalPosition = new Vector3(330f, Window.Y / 2f - 40f, 0f);
        frame.Title.Width = 360f;
        // The title label goes into the caller's list, as do the tab labels below; the calling
        // builder must copy that list into its contents.
        frame.CaptionTitle(captions, eTextCategory.Info, Captions, CaptionTitle);
        var contents = frame.GameObject.AddComponent<TContents>();
        var screen = frame.GameObject.AddComponent<TScreen>();
        // The category is set per template, so the one generic method can serve lobby, storage and
        // mission.
        screen._topCategory = category;
        screen._topTab = QuestScreenTemplates.TopTab(frame.Window, captions, tabs: 4, captionKey: TextInfo.TownRestRoomTopTab, width: 170f,
            x: -Window.X / 2f + 110f, y: Window.Y / 2f - 40f, firstType: 0);
        // The centre lies at 554, 304, so the 48 wide button ends 12 inside the window's top and
        // right edges.
        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "CloseButton", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return (frame, screen, contents, close);
    }

    /// <summary>
    /// Creates the label and hands it on with its text key under Captions. The label is returned so
    /// that a caller can still adjust it, as Mark and CheckToggle do with its depth.
    /// </summary>
    private static Label Caption(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, Captions, type);

    /// <summary>
    /// Sliced drawing lets one small sprite frame boxes of different sizes without stretching its
    /// borders. Depth 2 keeps the box low; the filter panel, which must lie higher, overrides it
    /// afterwards.
    /// </summary>
    private static UISprite Box(Component parent, string name, float x, float y, Vector2 size, string sprite = "sub_box_0")
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, sprite, size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        return box;
    }

    /// <summary>
    /// Passing null for captions leaves the label without a text key, for buttons whose caller
    /// writes a fixed sign. With a list given, type should be given too, since its default 0 is the
    /// window title's caption.
    /// </summary>
    private static UIContentsBase.Button Button(Component parent, List<Label>? captions, string name, float x, float y, string sprite, Vector2 size, eTextCategory category = eTextCategory.Info, int key = Captions, int type = 0)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, sprite, size);
        button._label!.FontSize = 20f;
        if (captions is not null) UILayoutKit.Caption(captions, button._label, category, key, type);
        return button;
    }

    /// <summary>
    /// The left box holds the building from -550 to -50, and three boxes stack on the right from
    /// -20 to 580. Their vertical spans are 60 to 240, -65 to 45 and -200 to -80, so 15 separates
    /// them, and the two buttons below start at -230. Resizing one box means shifting its
    /// neighbours.
    /// </summary>
    private static GameObject BuildLobby()
    {
        var captions = new List<Label>();
        var (frame, lobby, c, close) = Screen<UIRestRoomLobby, UIRestRoomLobby_Contents>("RestRoom_Lobby", UIRestRoom.eRestRoomCategory.lobby, captions);
        (lobby._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;

        // the building in its frame, the rest points under it
        UISprite room = Box(window, "Room", -300f, -20f, new Vector2(500f, 520f));
        c._buildingImage = UILayoutKit.Picture(room, "BuildingImage", 0f, 80f, 260f);
        Caption(room, c._nonExcuteLabel, "PointCaption", -80f, -150f, 22f, 200f, CaptionPoints);
        c._point = UILayoutKit.InkText(room, "Point", 60f, -150f, 30f, 140f);
        c._producePoint = Button(room, null, "PointButton", 180f, -150f, "btn_blue", new Vector2(48f, 48f));
        c._producePoint._label!.Text = "?";
        // An empty node, 40 above the centre of the room box, that serves as an anchor and draws
        // nothing itself.
        c._hudPoint = UIBuild.Node(room, "HudPoint");
        c._hudPoint.Transform.LocalPosition = new Vector3(0f, 40f, 0f);

        // slots and the bonus
        UISprite info = Box(window, "Info", 280f, 150f, new Vector2(600f, 180f));
        Caption(info, c._nonExcuteLabel, "SlotCaption", -200f, 55f, 22f, 160f, CaptionSlots);
        c._slot = UILayoutKit.InkText(info, "Slot", -40f, 55f, 26f, 140f);
        c._buySlot = Button(info, c._nonExcuteLabel, "BuySlot", 190f, 55f, "btn_green", new Vector2(170f, 48f), type: CaptionBuySlots);
        Caption(info, c._nonExcuteLabel, "BonusCaption", -200f, 5f, 22f, 160f, CaptionBonus);
        c._bonus = UILayoutKit.InkText(info, "Bonus", -40f, 5f, 26f, 140f);
        // The four rewards form a grid of two columns at -150 and 150 and two lines at -45 and
        // -75.
        c._gold = Reward(info, c._nonExcuteLabel, "Gold", -150f, -45f, CaptionGold);
        c._exp = Reward(info, c._nonExcuteLabel, "Exp", 150f, -45f, CaptionExp);
        c._love = Reward(info, c._nonExcuteLabel, "Love", -150f, -75f, CaptionLove);
        c._townScore = Reward(info, c._nonExcuteLabel, "TownScore", 150f, -75f, CaptionTownScore);

        // the produce gauge and time
        UISprite produce = Box(window, "Produce", 280f, -10f, new Vector2(600f, 110f));
        Caption(produce, c._nonExcuteLabel, "ProduceCaption", -180f, 25f, 22f, 200f, CaptionNextProduce);
        c._remainTime = UILayoutKit.InkText(produce, "RemainTime", 120f, 25f, 24f, 260f);
        c._gauge = AnimalInfoTemplates.Gauge(produce, "Gauge", 0f, -20f, 520f);

        // the watches
        UISprite watches = Box(window, "Watches", 280f, -140f, new Vector2(600f, 120f));
        Caption(watches, c._nonExcuteLabel, "WatchCaption", -200f, 0f, 22f, 160f, CaptionWatches);
        c._watchImage = UILayoutKit.Picture(watches, "WatchImage", -90f, 0f, 60f);
        c._watchAmount = UILayoutKit.InkText(watches, "WatchAmount", -10f, 0f, 26f, 100f);
        // This caption comes from the ButtonName key instead of Captions, so UseCaption must not
        // be mixed with the Caption numbers above.
        c._reduce = Button(watches, c._nonExcuteLabel, "Reduce", 190f, 0f, "btn_orange", new Vector2(190f, 56f), key: TextInfo.ButtonName, type: UseCaption);
        // Moving the label 20 to the right makes room for the icon, which covers -80 to -40 of a
        // button reaching from -95 to 95.
        c._reduce._label!.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        // The icon hangs under the button itself, so it moves and hides along with it.
        c._reduceIcon = UILayoutKit.Picture(c._reduce._button!, "Icon", -60f, 0f, 40f);
        c._reduceIcon.Depth = 6;

        // upgrade and missions
        c._upgrade = Button(window, c._nonExcuteLabel, "Upgrade", 130f, -260f, "btn_yellow", new Vector2(220f, 60f), type: CaptionUpgrade);
        c._mission = Button(window, c._nonExcuteLabel, "Mission", 420f, -260f, "btn_blue", new Vector2(220f, 60f), type: CaptionMissions);
        return frame.GameObject;
    }

    /// <summary>A captioned reward value: the caption then the value, side by side.</summary>
    private static Label Reward(Component parent, List<Label> captions, string name, float x, float y, int caption)
    {
        // Both parts are offset from x: for Gold at -150 the caption centres on -230 and the value
        // on -100.
        Caption(parent, captions, name + "Caption", x - 80f, y, 18f, 110f, caption);
        // The value label alone is returned, as its text changes; the caption is reachable through
        // the list.
        return UILayoutKit.InkText(parent, name, x + 50f, y, 20f, 170f);
    }

    /// <summary>
    /// The popup component holds its widgets and caption list itself, so captions go straight into
    /// it and no copy is needed.
    /// </summary>
    private static GameObject BuildPoint()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_RestRoom_Point", new Vector2(760f, 560f));
        UISprite window = frame.Window;
        var popup = frame.GameObject.AddComponent<UIPopupRestRoomPoint>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Info, Captions, CaptionPointTitle);
        // The same column centres place the heads and, through the lambda below, the texts of each
        // row, so changing a number here moves both together.
        float[] columns = [-270f, -130f, 10f, 140f, 270f];
        // Must have an entry for each column, in the order PointRow fills them: the loop runs over
        // columns and would index past the end of a shorter array.
        int[] heads = [CaptionPoints, CaptionGold, CaptionExp, CaptionLove, CaptionTownScore];
        for (int i = 0; i < columns.Length; i++) Caption(window, popup._nonExcuteLabel, "Head" + i, columns[i], 200f, 18f, 130f, heads[i]);
        WrapContent list = UILayoutKit.List(window, new Vector2(680f, 360f), 60f, (parent, name) => PointRow(parent, name, columns));
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -20f, 0f);
        popup._wrapContent = list;
        popup._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        // Uses the frame's real size, since this popup is 760 by 560 and not the shared Window
        // size; the button lands at 344, 244.
        popup._close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        popup._close._label!.Text = "X";
        return frame.GameObject;
    }

    private static Component PointRow(UIParent parent, string name, float[] columns)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(670f, 56f));
        var row = host.GameObject.AddComponent<UIWrapRestRoomPointItem>();
        // Repeats the row height of 60 given to the list in BuildPoint, so the two must change
        // together; the 56 high host leaves a gap of 4.
        row._height = 60;
        TownLayoutKit.RowBackground(host, new Vector2(670f, 54f));
        UIWrapRestRoomPointItem_Contents c = row._contents;
        // Texts are 120 wide, so the last column at 270 ends at 330, just inside the row's half
        // width of 335.
        c._point = UILayoutKit.InkText(host, "Point", columns[0], 0f, 22f, 120f);
        c._gold = UILayoutKit.InkText(host, "Gold", columns[1], 0f, 20f, 120f);
        c._exp = UILayoutKit.InkText(host, "Exp", columns[2], 0f, 20f, 120f);
        c._love = UILayoutKit.InkText(host, "Love", columns[3], 0f, 20f, 120f);
        c._TownScore = UILayoutKit.InkText(host, "TownScore", columns[4], 0f, 20f, 120f);
        return row;
    }

    /// <summary>A check toggle with its caption to the right.</summary>
    private static Toggle CheckToggle(Component parent, List<Label> captions, string name, float x, float y, int caption)
    {
        Toggle toggle = UIBuild.Toggle(parent, name, UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(36f, 36f)).At(x, y);
        // Depths 21 and 22 continue from the filter panel's 20, so box, tick and caption lie over
        // the panel.
        toggle.Widget().Depth = 21;
        if (toggle.Checkmark is { } mark) mark.Depth = 22;
        // A new toggle starts ticked, so with all three built this way the filter begins with
        // everything on.
        toggle.Value = true;
        // The caption runs from x + 25 to x + 135, clear of the box that ends at x + 18; the last
        // toggle at 160 thus reaches 295 in a panel ending at 320.
        Label label = Caption(parent, captions, name + "Caption", x + 80f, y, 20f, 110f, caption);
        label.Depth = 22;
        return toggle;
    }

    /// <summary>A button without art of its own that covers a cell.</summary>
    internal static Button CellButton(Widget host, Vector2 size)
    {
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, "btn_clear", size);
        // A low default; callers whose cell has a background above 2 raise the depth after the
        // call, as the storage and mission rows do.
        button.Widget().Depth = 2;
        // Zero alpha hides the sprite while the widget keeps its size, so the button still covers
        // the cell without being seen.
        button.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f));
        return button;
    }
}
