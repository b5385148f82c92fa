/*
 * Registers a builder per screen or popup through AddDefaults; a builder runs only when its
 * delegate is called, and returns a new object tree with the component fields already wired. A
 * screen builder gets its frame and caption list from TownLayoutKit.Screen, passes that list to
 * the sub tab bar, copies it into the contents' _nonExcuteLabel, and from then on hands out
 * _nonExcuteLabel itself. Popup builders start from a plain frame and add the contents and the
 * popup component to it. Goal and AttendanceBlock each serve two places, and the scrolling lists
 * receive a row or cell builder as a callback.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Market;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of the town's mission group and the love conversion (package ui_town_new): the
/// mission screen with its two coupon goals, the difficulty picker, the attendance screen over the log, the
/// attendance information, and the love conversion's grid of animals with the rewards and buttons.
/// </summary>
public static class TownMissionTemplates
{
    /// <summary>The caption types of Info 54 the screens use.</summary>
    public const int WeeklyCaption = 0;
    /// <summary>
    /// Each of these numbers is passed as the type next to TextInfo.TownMission, so changing one
    /// changes which text a label asks for. The values are not contiguous: 7 to 9 belong to
    /// SubTabCaptions.
    /// </summary>
    public const int DailyCaption = 1;
    public const int ChangeCaption = 2;
    public const int ResetsInCaption = 3;
    public const int ReachedCaption = 4;
    public const int DifficultyCaption = 5;
    public const int TownAttendanceCaption = 10;
    public const int BonusCaption = 11;
    public const int LogCaption = 12;
    public const int AttendanceLevelCaption = 14;
    /// <summary>
    /// One entry per sub tab, in tab order. SubTab passes the selected tab as the integer value of
    /// eSubCategory, so reordering this array moves the texts without moving what a tab stands for.
    /// </summary>
    public static readonly int[] SubTabCaptions = [7, 8, 9];

    /// <summary>The caption types of Info 53: the grid, the convert button, town score, experience and the buy-more button.</summary>
    public const int GridCaption = 1;
    /// <summary>
    /// Used with TextInfo.TownConvertLove, not TextInfo.TownMission; the same small numbers occur
    /// in both groups, so a constant must be paired with its own table.
    /// </summary>
    public const int ConvertCaption = 2;
    public const int TownScoreCaption = 3;
    public const int ExpCaption = 4;
    public const int BuyMoreCaption = 5;

    /// <summary>How many attendance levels the step gauge shows.</summary>
    public const int AttendanceSteps = 5;

    /// <summary>
    /// AttendanceBlock gives both names to the step gauge and builds its icons with the off sprite,
    /// so a block shows no step reached until the gauge is set.
    /// </summary>
    public const string StepOn = "step_mark_yellow";
    public const string StepOff = "step_mark_gray";

    /// <summary>
    /// The pitch of the love conversion's grid, also stored as each cell's _width. BuildCell
    /// derives its sizes from it, so the grid and its cells change together here.
    /// </summary>
    private const float CellWidth = 160f;
    /// <summary>
    /// At a pitch of 160 the width of 1000 shows six cells and a quarter of the next. The height
    /// also sets the cells' height: 200 gives a 190 high cell.
    /// </summary>
    private static readonly Vector2 GridClip = new(1000f, 200f);
    /// <summary>
    /// With the row pitch of 64 used in BuildAttendance, a height of 190 shows just under three log
    /// rows.
    /// </summary>
    private static readonly Vector2 LogClip = new(1080f, 190f);

    /// <summary>
    /// Appends builders without running them, so nothing is created here. Entries are not checked
    /// for duplicates, and a second call on the same list would append all of them again; a null
    /// list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Town_Mission, BuildMission));
        defaults.Add((eUIType.Popup_Select_Town_Mission, BuildSelectMission));
        defaults.Add((eUIType.Town_Attendance, BuildAttendance));
        defaults.Add((eUIType.Popup_Town_Attendance_Info, BuildAttendanceInfo));
        defaults.Add((eUIType.Town_Convert_Love, BuildConvertLove));
    }

    /// <summary>The mission group's sub tab bar under the top tabs.</summary>
    private static UITab SubTab(UISprite window, List<Label> captions, UITownMission.eSubCategory selected) =>
        InventoryScreenTemplates.Tabs(window, "SubTab", SubTabCaptions, (int)selected, -TownLayoutKit.Window.X / 2f + 100f, TownLayoutKit.Window.Y / 2f - 100f,
            new Vector2(150f, 44f), captions, TextInfo.TownMission);

    /// <summary>
    /// Fixes the text table to Info with TextInfo.TownMission, leaving only the type to choose. The
    /// label goes through the given list, so callers must pass the list the contents will keep.
    /// </summary>
    private static Label Caption54(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int type) =>
        TownLayoutKit.Caption(parent, captions, name, x, y, size, width, eTextCategory.Info, TextInfo.TownMission, type);

    /// <summary>
    /// The box sits at depth 2, and what is drawn on it here uses higher depths, such as 3 and 4
    /// for the goal's gauge and 8 for its stamp. Sliced keeps the border intact when the sprite is
    /// stretched to the given size.
    /// </summary>
    private static UISprite Box(Component parent, string name, float x, float y, Vector2 size)
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "sub_box_0", size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        return box;
    }

    /// <summary>
    /// Sets only the icon and the ink colour; the amount is left for the screen to write into the
    /// returned row's label.
    /// </summary>
    private static UIContentsBase.GoodsInfo Goods(Component parent, string name, float x, float y, string icon)
    {
        UIContentsBase.GoodsInfo goods = UILayoutKit.GoodsRow(parent, name, x, y, 34f);
        goods._sprite!.SpriteName = icon;
        goods._label!.Color = UILayoutKit.Ink;
        return goods;
    }

    /// <summary>
    /// Wires the screen component to a separate contents component on the same GameObject. Both are
    /// needed: the screen holds _contents and _subTab, the contents hold the labels, goals and
    /// buttons.
    /// </summary>
    private static GameObject BuildMission()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownMission screen) = TownLayoutKit.Screen<UITownMission>("Town_Mission", UITown.eTownCategory.lobby, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UITownMission_Contents>();
        screen._contents = c;
        screen._subTab = SubTab(window, captions, UITownMission.eSubCategory.mission);
        // Copies the frame's and the sub tab bar's captions, so it must follow SubTab. A label
        // added to the local list after this would be missing from the contents, which is why the
        // calls below pass _nonExcuteLabel.
        c._nonExcuteLabel.AddRange(captions);
        // The goals are 540 wide and centred at -290 and 290, so they span -560 to -20 and 20 to
        // 560, with a gap of 40 between them.
        c._weekly = Goal(window, c._nonExcuteLabel, "Weekly", -290f, WeeklyCaption);
        c._daily = Goal(window, c._nonExcuteLabel, "Daily", 290f, DailyCaption);
        c._changeWeeklyMission = TownLayoutKit.Button(window, "ChangeMission", -290f, -275f, "btn_orange", new Vector2(220f, 52f), c._nonExcuteLabel, TextInfo.TownMission, ChangeCaption);
        // This caption comes from TextInfo.TownLobby, unlike its neighbour's, so the 3 here is not
        // ResetsInCaption.
        c._townScore = TownLayoutKit.Button(window, "TownScore", 290f, -275f, "btn_blue", new Vector2(220f, 52f), c._nonExcuteLabel, TextInfo.TownLobby, 3);
        return frame.GameObject;
    }

    /// <summary>A coupon goal: caption, the rate, the gauge with the points, the coupons, the reached stamp and the countdown.</summary>
    private static UITownMission_Contents.TownMission Goal(UISprite window, List<Label> captions, string name, float x, int caption)
    {
        // A plain object rather than a component: it only collects references to the parts built
        // below, and the caller must store it in the contents for the screen to reach them.
        var goal = new UITownMission_Contents.TownMission();
        UISprite box = Box(window, name, x, -20f, new Vector2(540f, 420f));
        Caption54(box, captions, "Caption", 0f, 170f, 26f, 400f, caption);
        goal._rate = UILayoutKit.InkText(box, "Rate", 0f, 105f, 48f, 200f);
        // The track is the parent of the fill, at the same size and one depth lower, so a full
        // gauge covers it exactly and a partial one leaves the rest of the track visible.
        UISprite back = UIBuild.Sprite(box, "Gauge", UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(440f, 30f)).At(0f, 40f);
        back.Depth = 3;
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, "progressbar_9", new Vector2(440f, 30f));
        // Filled with a horizontal direction lets the gauge show a share of the sprite by cutting
        // it off instead of squeezing it.
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Depth = 4;
        // The gauge component sits on the track and needs _fore to know which sprite to fill;
        // without that assignment it has no link to the child.
        goal._gauge = back.GameObject.AddComponent<UIGaugeImage>();
        goal._gauge._fore = fill;
        goal._point = UILayoutKit.InkText(box, "Point", 0f, 0f, 22f, 300f);
        goal._reward = Goods(box, "Reward", -30f, -60f, "icon_townCoupon_0");
        // Tilted by 15 degrees and raised to depth 8, so the stamp lies across the goal's other
        // content, whose own depths here stop at 4 for the gauge.
        Label stamp = Caption54(box, captions, "Reached", 170f, 110f, 26f, 140f, ReachedCaption);
        stamp.Color = Color.FromBytes(0xbb, 0x36, 0x12);
        stamp.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        stamp.Depth = 8;
        // The stamp's text is already covered by the caption list, so the goal keeps its
        // GameObject, through which the stamp can be shown or hidden as a whole.
        goal._getReward = stamp.GameObject;
        Caption54(box, captions, "ResetsIn", -140f, -150f, 20f, 160f, ResetsInCaption);
        goal._limit = TownTemplates.TimeLimit(box, -20f, -150f);
        return goal;
    }

    /// <summary>
    /// Contents and popup component share the frame's GameObject and are linked by _contents. The
    /// title is handed over as a label without a caption here, so its text has to be set when the
    /// popup is filled.
    /// </summary>
    private static GameObject BuildSelectMission()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Town_Mission", new Vector2(600f, 520f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Select_Town_Mission_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupSelectTownMission>();
        popup._contents = c;
        c._title = frame.Title;
        c._emblem = TownLayoutKit.Emblem(window, "Emblem", -180f, 140f, 80f);
        c._name = UILayoutKit.InkText(window, "Name", 40f, 140f, 26f, 340f);
        Caption54(window, c._nonExcuteLabel, "DifficultyCaption", 0f, 75f, 22f, 300f, DifficultyCaption);
        // The two arrows stand 110 to either side of the level number and carry literal signs, so
        // they are not in the caption list.
        c._lvDown = UILayoutKit.Button(window, "LvDown", -110f, 25f, "btn_blue", new Vector2(60f, 56f));
        c._lvDown._label!.Text = "<";
        c._lv = UILayoutKit.InkText(window, "Lv", 0f, 25f, 40f, 120f);
        c._lvUp = UILayoutKit.Button(window, "LvUp", 110f, 25f, "btn_blue", new Vector2(60f, 56f));
        c._lvUp._label!.Text = ">";
        c._townScore = Goods(window, "TownScore", -130f, -50f, "icon_townScore_0");
        c._coupon = Goods(window, "Coupon", 120f, -50f, "icon_townCoupon_0");
        c._residentCount = UILayoutKit.InkText(window, "Residents", 0f, -105f, 20f, 520f);
        // The helper returns the buttons as an array; the first becomes _button1 and the second
        // _button2, and the captions below rely on that order.
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        c._button1 = buttons[0];
        c._button2 = buttons[1];
        UILayoutKit.Caption(c._nonExcuteLabel, c._button1._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        UILayoutKit.Caption(c._nonExcuteLabel, c._button2._label!, eTextCategory.Info, TextInfo.ButtonName, 24);
        return frame.GameObject;
    }

    /// <summary>The town's attendance block: its caption, the level's steps, the gauge with the count, and the level's bonus.</summary>
    private static UITownAttendance_Contents.TownAttendanceInfo AttendanceBlock(Component parent, List<Label> captions, float x, float y)
    {
        // Used by both the attendance screen and the information popup, so a change of layout here
        // shows in both. The x and y move the whole block, since all parts hang under one node.
        var block = new UITownAttendance_Contents.TownAttendanceInfo();
        GameObject node = UIBuild.Node(parent, "TownAttendance");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The helpers below take a Component as parent, which a bare GameObject is not; this
        // Widget gives the node one.
        Widget host = node.AddComponent<Widget>();
        Caption54(host, captions, "LevelCaption", -150f, 60f, 20f, 200f, AttendanceLevelCaption);
        var step = node.AddComponent<UIGaugeStep>();
        step._on = StepOn;
        step._off = StepOff;
        // The order of adding is the order of the steps from left to right, so _iconList[0] is the
        // first level.
        for (int i = 0; i < AttendanceSteps; i++)
        {
            // Icons 40 wide at a pitch of 48 leave gaps of 8: the first sits at x -40, the fifth
            // at -40 + 4 * 48 = 152.
            UISprite icon = UIBuild.Sprite(host, "Step" + i, UILayoutKit.Atlas, StepOff, new Vector2(40f, 40f)).At(-40f + i * 48f, 60f);
            icon.Depth = 5;
            step._iconList.Add(icon);
        }
        block._step = step;
        block._gauge = AnimalInfoTemplates.Gauge(host, "Gauge", -20f, 0f, 380f);
        block._count = UILayoutKit.InkText(host, "Count", 0f, -30f, 20f, 220f);
        Caption54(host, captions, "BonusCaption", -120f, -75f, 20f, 200f, BonusCaption);
        block._bonus = Goods(host, "Bonus", 40f, -75f, "icon_townScore_0");
        return block;
    }

    /// <summary>
    /// Follows the same order as BuildMission, then adds the log: the town's block and the player's
    /// own box side by side, with the scrolling list under them.
    /// </summary>
    private static GameObject BuildAttendance()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownAttendance screen) = TownLayoutKit.Screen<UITownAttendance>("Town_Attendance", UITown.eTownCategory.lobby, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UITownAttendance_Contents>();
        screen._contents = c;
        screen._subTab = SubTab(window, captions, UITownMission.eSubCategory.attendance);
        c._nonExcuteLabel.AddRange(captions);
        UISprite town = Box(window, "Town", -290f, 90f, new Vector2(540f, 230f));
        Caption54(town, c._nonExcuteLabel, "Caption", 0f, 90f, 24f, 400f, TownAttendanceCaption);
        c._town = AttendanceBlock(town, c._nonExcuteLabel, 0f, -10f);
        UISprite own = Box(window, "Own", 290f, 90f, new Vector2(540f, 230f));
        c._attendanceDesc = UILayoutKit.InkText(own, "AttendanceDesc", 0f, 60f, 24f, 480f);
        // The text is from TextInfo.TownAttendance, not from the mission table. The contents keep
        // the label's GameObject, so the mark can be switched without touching its text.
        Label taken = TownLayoutKit.Caption(own, c._nonExcuteLabel, "Taken", 150f, -50f, 20f, 160f, eTextCategory.Info, TextInfo.TownAttendance, 1);
        taken.Color = Color.FromBytes(0x57, 0x9A, 0x40);
        c._taken = taken.GameObject;
        // Type 8 is also the middle entry of SubTabCaptions, so changing that text changes both
        // the button and the sub tab.
        c._attendance = TownLayoutKit.Button(own, "Attendance", -60f, -50f, "btn_green", new Vector2(220f, 60f), c._nonExcuteLabel, TextInfo.TownMission, 8);
        // An empty node marking a position 50 above the centre of the attendance button, at the
        // same x of -60.
        c._hudPoint = UIBuild.Node(own, "HudPoint");
        c._hudPoint.Transform.LocalPosition = new Vector3(-60f, 0f, 0f);
        Caption54(window, c._nonExcuteLabel, "LogCaption", -440f, -55f, 22f, 200f, LogCaption);
        WrapContent list = UILayoutKit.List(window, LogClip, 64f, TownBoardTemplates.BuildLogRow);
        // The list hangs under the node that carries the Panel, so the placing and the _panel
        // reference both go through the parent. Moving the list itself would shift the rows
        // relative to that node.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -185f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>
    /// Shows the same block as the screen's town box, titled with the same caption type, but with
    /// its own instances; nothing is shared between the two at run time.
    /// </summary>
    private static GameObject BuildAttendanceInfo()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Town_Attendance_Info", new Vector2(620f, 380f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopupTownAttendanceInfo_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupTownAttendanceInfo>();
        popup._contents = c;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.TownMission, TownAttendanceCaption);
        c._town = AttendanceBlock(window, c._nonExcuteLabel, 0f, 20f);
        c._ok = UILayoutKit.BottomButtons(window, 1)[0];
        UILayoutKit.Caption(c._nonExcuteLabel, c._ok._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        return frame.GameObject;
    }

    /// <summary>
    /// Uses the board category and the board's sub tab bar with convert selected, since this screen
    /// is a tab of the board and not of the mission group.
    /// </summary>
    private static GameObject BuildConvertLove()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownConvertLove screen) = TownLayoutKit.Screen<UITownConvertLove>("Town_Convert_Love", UITown.eTownCategory.board, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UITownConvertLove_Contents>();
        screen._contents = c;
        screen._subTab = TownBoardTemplates.SubTab(window, captions, (int)UITownBoard.eSubCategory.convert);
        c._nonExcuteLabel.AddRange(captions);
        c._animalImage1 = UILayoutKit.Picture(window, "AnimalImage1", -520f, 185f, 60f);
        c._count = UILayoutKit.InkText(window, "Count", -250f, 185f, 24f, 400f);
        c._mapType = UILayoutKit.InkText(window, "MapType", 250f, 185f, 24f, 300f);
        c._animalImage2 = UILayoutKit.Picture(window, "AnimalImage2", 520f, 185f, 60f);
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "GridCaption", 0f, 140f, 22f, 400f, eTextCategory.Info, TextInfo.TownConvertLove, GridCaption);
        WrapContent grid = UILayoutKit.List(window, GridClip, CellWidth, (parent, name) =>
        {
            UIWrapTownConvertLoveItem cell = BuildCell(parent, name);
            // The callback records each cell as the list asks for it, so _items holds exactly the
            // cells built, in the order of building. A cell returned without this step could not
            // be reached through the contents.
            c._items.Add(cell);
            return cell;
        }, horizontal: true, depth: 3);
        grid.Transform.Parent!.LocalPosition = new Vector3(0f, 20f, 0f);
        screen._wrapContent = grid;
        screen._panel = grid.Transform.Parent.GameObject.GetComponent<Panel>();

        UISprite rewards = Box(window, "Rewards", -200f, -180f, new Vector2(620f, 150f));
        TownLayoutKit.Caption(rewards, c._nonExcuteLabel, "TownScoreCaption", -150f, 40f, 20f, 200f, eTextCategory.Info, TextInfo.TownConvertLove, TownScoreCaption);
        c._townScore = Goods(rewards, "TownScore", -170f, -15f, "icon_townScore_0");
        TownLayoutKit.Caption(rewards, c._nonExcuteLabel, "ExpCaption", 150f, 40f, 20f, 200f, eTextCategory.Info, TextInfo.TownConvertLove, ExpCaption);
        c._exp = Goods(rewards, "Exp", 130f, -15f, "icon_exp_0");

        TownLayoutKit.Caption(window, c._nonExcuteLabel, "ConvertCaption", 330f, -130f, 20f, 200f, eTextCategory.Info, TextInfo.TownConvertLove, ConvertCaption);
        // Built as an ordinary button first and then extended: the icon is added at -62 and the
        // label moves 16 to the right to make room for it.
        UIContentsBase.Button convert = UILayoutKit.Button(window, "Convert", 330f, -175f, "btn_green", new Vector2(200f, 56f));
        UISprite goldIcon = UILayoutKit.Picture(convert._button!, "Icon", -62f, 0f, 32f);
        goldIcon.SpriteName = "icon_gold_0";
        convert._label!.Transform.LocalPosition = new Vector3(16f, 0f, 0f);
        // The IconButton wraps the same button and label objects, adding only the icon, so no
        // second button is created.
        c._convert = new UIContentsBase.IconButton { _button = convert._button, _label = convert._label, _icon = goldIcon };
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "BuyMoreCaption", 330f, -225f, 18f, 240f, eTextCategory.Info, TextInfo.TownConvertLove, BuyMoreCaption);
        c._buyConvertCount = MarketTemplates.RefreshButton(window, 330f, -265f, ADChance.eADType.Town_Love_Convert);
        // The label gets its fixed text first and the reference is cleared afterwards. From then
        // on code working through _cost finds null and cannot overwrite the "+1"; swapping the two
        // lines would dereference null.
        c._buyConvertCount._cost!.Text = "+1";
        c._buyConvertCount._cost = null;
        c._hudPoint = UIBuild.Node(window, "HudPoint");
        c._hudPoint.Transform.LocalPosition = new Vector3(0f, -120f, 0f);
        return frame.GameObject;
    }

    /// <summary>A cell: the card as its button, the animal's picture, and the selection ring with its check behind and over it.</summary>
    private static UIWrapTownConvertLoveItem BuildCell(UIParent parent, string name)
    {
        // The card is 150 by 190 inside a pitch of 160, which leaves a gap of 10 between
        // neighbours.
        Widget host = UIBuild.Widget(parent, name, new Vector2(CellWidth - 10f, GridClip.Y - 10f));
        var cell = host.GameObject.AddComponent<UIWrapTownConvertLoveItem>();
        cell._arrangement = UIWrapItem.eArrangement.Horizon;
        // Must equal the pitch given to the list in BuildConvertLove; both come from CellWidth.
        cell._width = (int)CellWidth;
        // The cell already owns its contents, so the fields are filled in place and, unlike on the
        // screens, no contents component is added.
        UIWrapTownConvertLoveItem_Contents c = cell._contents;
        GameObject ring = UIBuild.Node(host, "Select");
        Widget ringHost = ring.AddComponent<Widget>();
        // The ring measures 154 by 194 and the card 136 by 176, so with the ring at depth 1 and
        // the card at 2, a border of 9 stays visible on each side.
        UISprite halo = UIBuild.Sprite(ringHost, "Ring", UILayoutKit.Atlas, "select_ring_yellow", new Vector2(CellWidth - 6f, GridClip.Y - 6f));
        halo.Type = SpriteType.Sliced;
        halo.Depth = 1;
        Label check = UIBuild.Label(ringHost, "Check", "✔", 30f, new Vector2(40f, 40f)).At(48f, 70f);
        check.Color = Color.FromBytes(0x57, 0x9A, 0x40);
        check.Depth = 8;
        // Cells start unselected. The ring and the check share this parent, so one switch shows or
        // hides both.
        ring.SetActive(false);
        c._select = ring;
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, TownLayoutKit.EvenRowSprite, new Vector2(CellWidth - 24f, GridClip.Y - 24f));
        UISprite back = button.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        c._button = button;
        c._image = UILayoutKit.Picture(host, "Image", 0f, 0f, 120f);
        // Above the card at depth 2 and below the check at 8, so the check remains readable over
        // the picture.
        c._image.Depth = 5;
        return cell;
    }
}
