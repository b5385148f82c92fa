/*
 * Builds the daily bonus, the attendance board, the gift house and the buff list in code.
 * AddDefaults pairs each UI type with its builder, which runs when the Func is called. Each
 * builder opens a popup frame, adds a contents component and then the screen component that refers
 * to it, and stores the created widgets in the contents. The daily and attendance boards have a
 * fixed number of cells made in a loop, while the gift house and the buff list hand a row factory
 * to a scrolling list. Texts that depend on the day, gift or buff are left empty here; only fixed
 * captions are addressed.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the daily bonus and attendance boards (package ui_daily_bonus), the gift
/// house (ui_gift_house) and the buff list (ui_etc). Their captions are Info 103's. Today's cell and marker
/// are yellow on both boards; taken days carry a check mark; the gift house frames gifts above the
/// player's level in grey.
/// </summary>
public static class DailyRewardTemplates
{
    public const int Captions = TextInfo.AttendanceBonus;
    public const int DailyCells = 5;
    /// <summary>
    /// The spacing of the attendance cells is computed from this count, so the row stays centred if
    /// it changes. Seven cells fill 928 of the window's 1000, so an eighth would not fit at the
    /// present step.
    /// </summary>
    public const int AttendanceCells = 7;
    private const float GiftRowHeight = 150f;
    private const float BuffRowHeight = 110f;
    /// <summary>
    /// A height of 450 shows exactly three gift rows of 150.
    /// </summary>
    private static readonly Vector2 GiftClip = new(450f, 450f);
    /// <summary>
    /// A height of 440 shows exactly four buff rows of 110.
    /// </summary>
    private static readonly Vector2 BuffClip = new(700f, 440f);
    private static readonly Color Today = Color.FromBytes(255, 214, 64);

    /// <summary>
    /// Appends to the caller's list and leaves existing entries alone; a null list throws before
    /// the first entry.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.DailyBonus, BuildDailyBonus));
        defaults.Add((eUIType.AttendanceBonus, BuildAttendanceBonus));
        defaults.Add((eUIType.GiftHouse, BuildGiftHouse));
        defaults.Add((eUIType.BuffList, BuildBuffList));
    }

    /// <summary>
    /// The mark is returned active, and with the same name each time. Depth 8 keeps it above
    /// pictures and texts of a cell.
    /// </summary>
    private static GameObject Check(Component parent, float x, float y)
    {
        Label mark = UIBuild.Label(parent, "Complete", "✔", 44f, new Vector2(60f, 60f)).At(x, y);
        mark.Color = Color.FromBytes(40, 160, 60);
        mark.Effect = LabelEffect.Outline;
        mark.Depth = 8;
        return mark.GameObject;
    }

    /// <summary>
    /// Depth 2 is the default layer for backgrounds; callers that want a box in front of or behind
    /// one change it afterwards.
    /// </summary>
    private static UISprite Box(Component parent, string name, string sprite, Vector2 size, float x, float y)
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, sprite, size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        return box;
    }

    /// <summary>
    /// Note the names in the contents: _take is the yellow marker of today's cell, and _takeButton
    /// is the button that is pressed.
    /// </summary>
    private static GameObject BuildDailyBonus()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("DailyBonus", new Vector2(780f, 440f));
        var c = frame.GameObject.AddComponent<UIDailyBonus_Contents>();
        var screen = frame.GameObject.AddComponent<UIDailyBonus>();
        screen._contents = c;
        UISprite w = frame.Window;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, 4);
        // All the days share this one host, so each widget's x includes its day's offset, and the
        // whole row can be moved by this node alone.
        GameObject cells = UIBuild.Node(w, "Days");
        cells.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        Widget host = cells.AddComponent<Widget>();
        // One marker serves the five days and starts at x = 0. At 134 by 196 against cells of 124
        // by 184, it shows a rim of 5 at the sides and 6 above and below.
        UISprite marker = Box(host, "Today", "sub_box_3", new Vector2(134f, 196f), 0f, 0f).Colored(Today);
        // One layer above the cell boxes but under the texts at 6.
        marker.Depth = 3;
        c._take = marker.GameObject;
        for (int i = 0; i < DailyCells; i++)
        {
            // The x comes from the screen's MarkerX, which is called with day numbers from 1, so
            // loop index 0 asks for day 1. Cells and marker therefore share one formula and cannot
            // drift apart.
            float x = UIDailyBonus.MarkerX(i + 1);
            var cell = new UIDailyBonus_Contents.BonusInfo { _background = Box(host, "Day" + i, "sub_box_0", new Vector2(124f, 184f), x, 0f) };
            cell._day = UIBuild.Label(host, "DayLabel" + i, string.Empty, 24f, new Vector2(120f, 34f)).At(x, 66f);
            cell._day.Effect = LabelEffect.Outline;
            cell._day.Depth = 6;
            cell._image = UILayoutKit.Picture(host, "Image" + i, x, 0f, 70f);
            cell._amount = UILayoutKit.InkText(host, "Amount" + i, x, -62f, 22f, 118f);
            cell._complete = Check(host, x + 30f, -20f);
            // Check gives a fixed name, and the marks here are siblings, so the index is added to
            // keep the names distinct.
            cell._complete.Name = "Complete" + i;
            c._bonus.Add(cell);
        }
        UIContentsBase.Button take = UILayoutKit.Button(w, "Take", 0f, -160f);
        UILayoutKit.Caption(c._nonExcuteLabel, take._label!, eTextCategory.Info, Captions, 5);
        c._takeButton = take._button;
        return frame.GameObject;
    }

    /// <summary>
    /// In contrast to the daily board, each cell is a node with its own component, so its children
    /// use coordinates around the cell's centre and today's mark exists once per cell.
    /// </summary>
    private static GameObject BuildAttendanceBonus()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("AttendanceBonus", new Vector2(1000f, 560f));
        var c = frame.GameObject.AddComponent<UIAttendanceBonus_Contents>();
        var screen = frame.GameObject.AddComponent<UIAttendanceBonus>();
        screen._contents = c;
        UISprite w = frame.Window;
        // The title label is handed to the contents instead of receiving a fixed caption, so its
        // text has to be set through this field.
        c._title = frame.Title;
        // This yellow box is not stored anywhere, so it stays as built; only the day, picture and
        // amount on it can be changed.
        Box(w, "TodayBox", "sub_box_3", new Vector2(300f, 140f), -300f, 140f).Colored(Today);
        c._day = UILayoutKit.InkText(w, "TodayDay", -380f, 180f, 26f, 140f);
        c._image = UILayoutKit.Picture(w, "TodayImage", -380f, 120f, 70f);
        c._amount = UILayoutKit.InkText(w, "TodayAmount", -250f, 130f, 26f, 160f);
        c._remainDay = UILayoutKit.InkText(w, "RemainDay", 200f, 140f, 26f, 420f);
        for (int i = 0; i < AttendanceCells; i++)
        {
            // For seven cells the middle index is 3, so x runs from -402 to 402. A step of 134
            // with boxes 124 wide leaves 10 between them.
            float x = (i - (AttendanceCells - 1) / 2f) * 134f;
            GameObject node = UIBuild.Node(w, "Reward" + i);
            node.Transform.LocalPosition = new Vector3(x, -70f, 0f);
            Widget host = node.AddComponent<Widget>();
            var item = node.AddComponent<UIAttendanceBonusItem>();
            // The frame name comes from the item class, so the starting look is the one that class
            // defines.
            item._contents._background = Box(host, "Background", UIAttendanceBonusItem.Background, new Vector2(124f, 180f), 0f, 0f);
            item._contents._day = UILayoutKit.InkText(host, "Day", 0f, 64f, 22f, 118f);
            item._contents._image = UILayoutKit.Picture(host, "Image", 0f, 0f, 64f);
            item._contents._amount = UILayoutKit.InkText(host, "Amount", 0f, -60f, 20f, 118f);
            item._contents._already = Check(host, 30f, -20f);
            UISprite todayMark = Box(host, "TodayMark", "sub_box_3", new Vector2(132f, 188f), 0f, 0f).Colored(Today);
            // The mark is made last but belongs behind the background, hence depth 1 below 2. It
            // is 8 larger each way, so a yellow rim of 4 remains visible around the cell.
            todayMark.Depth = 1;
            item._contents._today = todayMark.GameObject;
            c._rewards.Add(item);
        }
        UIContentsBase.Button close = UILayoutKit.Button(w, "CloseButton", 0f, -230f);
        // The address is set by hand because this caption belongs to TextInfo.ButtonName; the
        // label is then added to the same caption list as the others.
        close._label!.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.ButtonName, 1);
        c._nonExcuteLabel.Add(close._label);
        c._closeButton = close._button;
        return frame.GameObject;
    }

    /// <summary>
    /// The left half is the list of gifts and the right half shows the details of one gift, with
    /// its own picture, amount, mark and take button.
    /// </summary>
    private static GameObject BuildGiftHouse()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("GiftHouse", new Vector2(1000f, 600f));
        var c = frame.GameObject.AddComponent<UIGiftHouse_Contents>();
        var screen = frame.GameObject.AddComponent<UIGiftHouse>();
        screen._contents = c;
        UISprite w = frame.Window;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, 6);
        WrapContent list = UILayoutKit.List(w, GiftClip, GiftRowHeight, BuildGiftRow);
        // The viewport spans x -455 to -5, and the detail box, centred at 260 and 380 wide, spans
        // 70 to 450. Both are 450 high and centred at y = -30, so their edges line up.
        list.Transform.Parent!.LocalPosition = new Vector3(-230f, -30f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        Box(w, "Detail", "sub_box_0", new Vector2(380f, 450f), 260f, -30f);
        c._limitLv = UILayoutKit.InkText(w, "LimitLv", 260f, 150f, 30f, 300f);
        c._image = UILayoutKit.Picture(w, "Image", 260f, 40f, 120f);
        c._amount = UILayoutKit.InkText(w, "Amount", 260f, -60f, 28f, 300f);
        // In the detail pane the check mark is _reward and _take is the button; in the list cells
        // below _take is the check mark.
        c._reward = Check(w, 320f, 0f);
        UIContentsBase.Button desc = UILayoutKit.Button(w, "Desc", 400f, 150f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        desc._label!.Text = "?";
        c._desc = desc._button;
        UIContentsBase.Button take = UILayoutKit.Button(w, "Take", 260f, -180f);
        UILayoutKit.Caption(c._nonExcuteLabel, take._label!, eTextCategory.Info, Captions, 5);
        c._take = take._button;
        c._takeLabel = take._label;
        // The close button is bound to the screen's handler at once, so it needs no field in the
        // contents; the screen component must already exist at this point.
        UILayoutKit.CloseButton(w, screen.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// The list calls this for each row object it needs. The row keeps the full pitch of 150 while
    /// its host is 6 lower, which leaves the gap between rows.
    /// </summary>
    private static Component BuildGiftRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GiftClip.X, GiftRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapGiftHouseItem>();
        row._height = (int)GiftRowHeight;
        row._width = (int)GiftClip.X;
        for (int i = 0; i < UIGiftHouse.CellsPerRow; i++)
        {
            // Subtracting 1 centres a row of three, at -148, 0 and 148. Cells 140 wide then leave
            // 8 between them and span 436 of the 450 available.
            float x = (i - 1) * 148f;
            Button button = UIBuild.Button(host, "Cell" + i, UILayoutKit.Atlas, UIWrapGiftHouseItem.ReachedFrame, new Vector2(140f, GiftRowHeight - 10f)).At(x, 0f);
            UISprite frame = button.GetComponent<UISprite>()!;
            frame.Type = SpriteType.Sliced;
            frame.Depth = 2;
            // Button, frame and contents are components of one object, and the cell's widgets are
            // children of the frame, so one cell moves and hides as a whole.
            var cell = button.GameObject.AddComponent<UIWrapGiftHouseItem_Contents>();
            cell._button = button;
            cell._backGround = frame;
            cell._limitLv = UILayoutKit.InkText(frame, "LimitLv", 0f, 50f, 22f, 130f);
            cell._image = UILayoutKit.Picture(frame, "Image", 0f, 0f, 60f);
            cell._amount = UILayoutKit.InkText(frame, "Amount", 0f, -50f, 20f, 130f);
            cell._take = Check(frame, 36f, -10f);
            row._items.Add(cell);
        }
        return row;
    }

    /// <summary>
    /// The window has no controls besides the list and the close button; what varies sits in the
    /// rows.
    /// </summary>
    private static GameObject BuildBuffList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("BuffList", new Vector2(780f, 580f));
        var c = frame.GameObject.AddComponent<UIBuffList_Contents>();
        var screen = frame.GameObject.AddComponent<UIBuffList>();
        screen._contents = c;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, 7);
        WrapContent list = UILayoutKit.List(frame.Window, BuffClip, BuffRowHeight, BuildBuffRow);
        // Moves the viewport rather than the list: centred at -30 it spans y -250 to 190, below
        // the title and inside the window's half height of 290.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        UILayoutKit.CloseButton(frame.Window, screen.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// The columns are the picture at the left, name over description in the middle, and the
    /// remaining time at the right.
    /// </summary>
    private static Component BuildBuffRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(BuffClip.X, BuffRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapBuffListItem>();
        row._height = (int)BuffRowHeight;
        row._width = (int)BuffClip.X;
        // The box is 8 lower than the pitch of 110, so neighbouring boxes stand 8 apart. The row
        // keeps no reference to it.
        Box(host, "Box", "sub_box_0", new Vector2(BuffClip.X - 10f, BuffRowHeight - 8f), 0f, 0f);
        row._image = UILayoutKit.Picture(host, "Image", -290f, 0f, 80f);
        row._name = UILayoutKit.InkText(host, "Name", -60f, 24f, 26f, 340f);
        row._desc = UILayoutKit.InkText(host, "Desc", -60f, -18f, 18f, 340f);
        // Hours, minutes and seconds are three labels 50 apart around this node, so the whole
        // timer can be hidden through one object.
        GameObject timeGo = UIBuild.Node(host, "TimeLimit");
        timeGo.Transform.LocalPosition = new Vector3(230f, 0f, 0f);
        Widget timeHost = timeGo.AddComponent<Widget>();
        var time = timeGo.AddComponent<UITimeLimit>();
        time._h = UILayoutKit.InkText(timeHost, "H", -50f, 0f, 22f, 50f);
        time._m = UILayoutKit.InkText(timeHost, "M", 0f, 0f, 22f, 50f);
        time._s = UILayoutKit.InkText(timeHost, "S", 50f, 0f, 22f, 50f);
        row._timeLimit = time;
        // This label takes the same place as the timer, x = 230, and both are active as built, so
        // they overlap until one is hidden. Its caption goes into the row's own list, since the
        // factory has no access to the window's contents.
        Label noLimit = UILayoutKit.Caption(row._nonExcuteLabel, UILayoutKit.InkText(host, "NoLimit", 230f, 0f, 20f, 170f), eTextCategory.Info, Captions, 8);
        row._noLimit = noLimit.GameObject;
        // The word is a literal and not an addressed caption, so it is not in _nonExcuteLabel and
        // does not follow the text tables. The mark starts active.
        Label town = UIBuild.Label(host, "TownMark", "Town", 18f, new Vector2(70f, 28f)).At(-290f, -38f);
        town.Color = Color.FromBytes(60, 120, 200);
        town.Effect = LabelEffect.Outline;
        town.Depth = 7;
        row._townMark = town.GameObject;
        return row;
    }
}
