/*
 * Registers the builders of the collection book's screens and popups and builds the five tab
 * windows. AddDefaults pairs each UI type with a Func, so a window is only made when its Func is
 * called. A tab builder calls TabScreen for the shared window, header and scrolling grid, then
 * adds the header controls its tab needs; the grid calls the tab's row factory, which goes through
 * GridRow and fills one cell record per column. Widgets are handed over through the fields of a
 * UICollection_Contents component and the screen component, and fixed captions are collected in
 * _nonExcuteLabel.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the collection book (package ui_collection): each of the five tabs a window
/// with the tab bar over it (Info 17 names the tabs), the search field and the labels of its tab above a
/// grid of five cells a row; the collection popups and the egg decoration reward list. Captions are Info 18's.
/// </summary>
public static partial class CollectionTemplates
{
    /// <summary>
    /// The text message most captions here belong to; the constants below pick the entry inside it.
    /// A few captions use TextInfo.Collection instead.
    /// </summary>
    public const int Captions = TextInfo.CollectionFilter;
    /// <summary>
    /// CaptionToggle and CaptionSortAsc start runs: the six toggles take 5 to 10 and the three
    /// sorts take 14 to 16. A seventh toggle would run into CaptionKinds at 11, and a fourth sort
    /// into CaptionTickAll at 17.
    /// </summary>
    public const int CaptionTitle = 0, CaptionSearch = 2, CaptionPoints = 3, CaptionFilter = 4, CaptionToggle = 5, CaptionKinds = 11, CaptionRegistration = 12,
        CaptionSortAsc = 14, CaptionTickAll = 17, CaptionUntickAll = 18;

    /// <summary>
    /// Five cells of 200 make 1000, which fits the grid's clip width of 1040. GridRow derives the
    /// cell, card and host sizes from these two values.
    /// </summary>
    public const float CellWidth = 200f, RowHeight = 200f;
    private static readonly Vector2 WindowSize = new(1100f, 640f);
    /// <summary>
    /// With rows 200 high, a clip of 420 shows two full rows and a sliver of the next.
    /// </summary>
    private static readonly Vector2 GridClip = new(1040f, 420f);

    /// <summary>
    /// Adds to the caller's list without clearing it or looking for entries already there. A null
    /// list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Collection_Normal, BuildNormal));
        defaults.Add((eUIType.Collection_All_New, BuildAll));
        defaults.Add((eUIType.Collection_Building, BuildBuilding));
        defaults.Add((eUIType.Collection_Cook, BuildCook));
        defaults.Add((eUIType.Collection_Egg, BuildEgg));
        defaults.Add((eUIType.Popup_Collection_Animal, BuildCollectionAnimal));
        defaults.Add((eUIType.Popup_Collection_Building, BuildCollectionBuilding));
        defaults.Add((eUIType.Popup_EggDeco_Reward, BuildEggDecoReward));
        CollectionNoticeTemplates.AddDefaults(defaults);
    }

    /// <summary>A tab's window: the title, the tab bar at its top left, the close button, the search field and the grid of the tab's rows.</summary>
    private static (UILayoutKit.PopupFrame Frame, TScreen Screen, UICollection_Contents Contents) TabScreen<TScreen>(string name, UICollection.eCollectionCategory category, Func<UIParent, string, Component> makeRow)
        where TScreen : UICollection, new()
    {
        // Order matters in part: the contents component must exist before the screen can be given
        // it, and the captions need its label list. The generic screen type is the only thing that
        // differs in class between tabs; category and row factory come as arguments.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, WindowSize);
        var c = frame.GameObject.AddComponent<UICollection_Contents>();
        var screen = frame.GameObject.AddComponent<TScreen>();
        screen._contents = c;
        screen.SetCollectionCategory(category);
        UISprite w = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        // The title moves from its usual place to the right so the tab bar can have the left of
        // the same line, y = 280. Its right edge, 405 + 85 = 490, meets the left edge of the close
        // button, whose centre is at 514 with half width 24.
        frame.Title.Transform.LocalPosition = new Vector3(405f, WindowSize.Y / 2f - 40f, 0f);
        frame.Title.Width = 170f;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, CaptionTitle);
        // The bar starts at x = -450, 100 in from the window's left edge. It also receives the
        // caption list.
        screen._topTab = QuestScreenTemplates.TopTab(w, c._nonExcuteLabel, 5, TextInfo.CollectionTopTabName, 150f, -WindowSize.X / 2f + 100f, WindowSize.Y / 2f - 40f, 0);
        c._close = CloseX(w);
        Text(w, c._nonExcuteLabel, "SearchCaption", -470f, 210f, 20f, 110f, CaptionSearch);
        InputField search = UIBuild.Input(w, "Search", UILayoutKit.Atlas, "input_field", new Vector2(260f, 40f), 20).At(-290f, 210f);
        // Frame, text and input get rising depths 3, 4 and 5, so the typed text is not hidden by
        // its own frame.
        search.GameObject.GetComponent<UISprite>()!.Depth = 3;
        search.Label!.Depth = 4;
        search.Label.Color = Color.White;
        search.Depth = 5;
        c._search = search;
        WrapContent list = UILayoutKit.List(w, GridClip, RowHeight, makeRow);
        // The viewport, not the list, is moved. Centred at -80 and 420 high, it spans -290 to 130
        // and so stays below the header line at 210.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -80f, 0f);
        screen._wrapContent = list;
        // Panel and ScrollView sit on the viewport object, the list's parent, so both are fetched
        // from there rather than from the list.
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        screen._scrollView = list.Transform.Parent.GameObject.GetComponent<ScrollView>();
        return (frame, screen, c);
    }

    /// <summary>
    /// Fixes the text category and message for this class, so a caller names only the entry. The
    /// label comes back for callers that still have to set its depth or alignment.
    /// </summary>
    private static Label Text(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, Captions, type);

    /// <summary>The label of the player's points or counts, at the header's middle.</summary>
    private static Label Points(UISprite w, UICollection_Contents c, bool caption)
    {
        // With a caption the header holds two labels, caption at -40 and value at 110, and the
        // value ends at 185, just short of the sort button's edge at 195 in the widest header.
        // Without one the value is centred and twice as wide.
        if (caption) Text(w, c._nonExcuteLabel, "PointsCaption", -40f, 210f, 20f, 150f, CaptionPoints);
        Label points = UILayoutKit.InkText(w, "CollectionPoint", caption ? 110f : 0f, 210f, 24f, caption ? 150f : 300f);
        c._collectionPoint = points;
        return points;
    }

    /// <summary>A small header button with its label.</summary>
    private static (Button Button, Label Label) HeaderButton(UISprite w, string name, float x, string sprite = UILayoutKit.ButtonSprite2)
    {
        // The height 210 is shared by the header, so only x varies. Two buttons need centres at
        // least 170 apart; the All tab uses 280 and 450, which makes them touch at 365.
        UIContentsBase.Button b = UILayoutKit.Button(w, name, x, 210f, sprite, new Vector2(170f, 46f));
        b._label!.FontSize = 20f;
        return (b._button!, b._label);
    }

    /// <summary>A grid row of five cells; each cell a card that is its button, made by <paramref name="cell"/> on its host.</summary>
    private static T GridRow<T>(UIParent parent, string name, Action<T, Widget, Button> cell) where T : UIWrapItem, new()
    {
        // The host is 8 lower than the row's pitch, while _width and _height below keep the full
        // cell pitch of 200 by 200.
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X - 10f, RowHeight - 8f));
        var row = host.GameObject.AddComponent<T>();
        // Arrangement and size are set before the loop because the loop asks the row itself for
        // cell positions.
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CellWidth;
        row._height = (int)RowHeight;
        for (int i = 0; i < UICollection.CellsPerRow; i++)
        {
            Widget cellHost = UIBuild.Widget(host, "Cell" + i, new Vector2(CellWidth - 10f, RowHeight - 10f));
            // Shifts the cells left by two widths, 400, so that the third of five is centred in
            // the row. Five cells stepping by 200 then run from -400 to 400.
            cellHost.Transform.LocalPosition = row.GetLocalPosition(i) - new Vector3(CellWidth * 2f, 0f, 0f);
            Button back = UIBuild.Button(cellHost, "Button", UILayoutKit.Atlas, "sub_box_0", new Vector2(CellWidth - 14f, RowHeight - 14f));
            back.Widget().Depth = 3;
            // The callback runs once per column from left to right and is expected to append its
            // record to the row's _items, which keeps the list index equal to the column.
            cell(row, cellHost, back);
        }
        return row;
    }

    private static Label CellName(Widget host) => UILayoutKit.InkText(host, "Name", 0f, 70f, 20f, CellWidth - 24f);

    private static UISprite CellImage(Widget host, float y = 10f) => UILayoutKit.Picture(host, "Image", 0f, y, 90f);

    /// <summary>
    /// The Sort button's label gets no caption here; it is only stored in _sortLabel, so its words
    /// have to be set through that field.
    /// </summary>
    private static GameObject BuildNormal()
    {
        var (frame, _, c) = TabScreen<UICollection_Normal>("Collection_Normal", UICollection.eCollectionCategory.Collection, BuildNormalRow);
        Points(frame.Window, c, caption: true);
        (c._sort, c._sortLabel) = HeaderButton(frame.Window, "Sort", 420f);
        return frame.GameObject;
    }

    /// <summary>
    /// The picture is raised to y = 15 to leave room for two counts side by side below it, the
    /// plain one on the left and the legend one, in orange, on the right.
    /// </summary>
    private static Component BuildNormalRow(UIParent parent, string name) => GridRow<UIWrapCollectionNormalItem>(parent, name, (row, host, button) =>
    {
        var cell = new UICollectionNormalItem_Contents { _go = host.GameObject, _button = button, _name = CellName(host), _image = CellImage(host, 15f) };
        cell._normal = UILayoutKit.InkText(host, "Normal", -40f, -60f, 20f, 80f);
        Label legend = UILayoutKit.InkText(host, "Legend", 45f, -60f, 20f, 80f);
        legend.Color = Color.FromBytes(200, 120, 20);
        cell._legend = legend;
        row._items.Add(cell);
    });

    /// <summary>
    /// Same cell as the cook tab's, name, picture and mastery bar, but the records are of another
    /// type, so the two factories stay separate.
    /// </summary>
    private static Component BuildAllRow(UIParent parent, string name) => GridRow<UIWrapCollectionAllItem>(parent, name, (row, host, button) =>
    {
        var cell = new UICollectionAllItem_Contents { _go = host.GameObject, _button = button, _name = CellName(host), _image = CellImage(host) };
        cell._mastery = MasteryBar(host, "Mastery", 0f, -62f);
        row._items.Add(cell);
    });

    /// <summary>A small mastery widget: the level beside the experience gauge.</summary>
    internal static UIMastery MasteryBar(Component parent, string name, float x, float y, float width = 130f)
    {
        // The node carries both the widget and the UIMastery component, so hiding or moving the
        // returned component's object takes badge, level and gauge along.
        GameObject node = UIBuild.Node(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var mastery = node.AddComponent<UIMastery>();
        // The badge is centred on the left end, so it sticks out 16 beyond the given width. At the
        // default 130 it spans -81 to -49.
        UISprite badge = UIBuild.Sprite(host, "Badge", UILayoutKit.Atlas, "mastery_lv_blank", new Vector2(32f, 32f)).At(-width / 2f, 0f);
        badge.Depth = 6;
        mastery._lv = UIBuild.Label(host, "Lv", "1", 18f, new Vector2(30f, 24f)).At(-width / 2f, 0f);
        mastery._lv.Depth = 7;
        // The gauge is 30 shorter than the width and shifted right by 14 to clear the badge: at
        // 130 it is 100 long and spans -36 to 64, which leaves a gap of 13 at any width.
        UISprite track = UIBuild.Sprite(host, "Gauge", UILayoutKit.Atlas, "progressbar_bg", new Vector2(width - 30f, 14f)).At(14f, 0f);
        track.Depth = 6;
        mastery._gauge = track.GameObject.AddComponent<UIGaugeBar>();
        UISprite fill = UIBuild.Sprite(track, "Fore", UILayoutKit.Atlas, "progressbar_9", new Vector2(width - 30f, 14f));
        // The fill lies over a track of the same size and is of the Filled type; it is the sprite
        // handed to the gauge bar, while the track stays whole.
        fill.Type = SpriteType.Filled;
        fill.Depth = 7;
        mastery._gauge._image = fill;
        return mastery;
    }

    /// <summary>
    /// The only tab here with the sort and filter panels. The toggles go straight into the screen's
    /// own list, whereas the other controls are stored in the contents component.
    /// </summary>
    private static GameObject BuildAll()
    {
        var (frame, screen, c) = TabScreen<UICollection_All>("Collection_All_New", UICollection.eCollectionCategory.All, BuildAllRow);
        UISprite w = frame.Window;
        Points(w, c, caption: true);
        (c._sort, c._sortLabel) = HeaderButton(w, "Sort", 280f);
        (c._filter, c._filterLabel) = HeaderButton(w, "Filter", 450f, UILayoutKit.ButtonSprite);
        // The filter label's wording is fixed, so it joins the caption list; the sort label beside
        // it does not.
        c._filterLabel.TextAddress = new TextAddress((int)eTextCategory.Info, Captions, CaptionFilter);
        c._nonExcuteLabel.Add(c._filterLabel);
        c._selectSort = SortPanel(w, c);
        c._selectMenu = FilterPanel(w, c, screen._toggles);
        return frame.GameObject;
    }

    /// <summary>A panel drawn over the grid's clipping panel, for the sort and filter panels.</summary>
    private static Panel OverPanel(UISprite w, string name) => UIBuild.Panel(w, name, 5);

    /// <summary>The sort panel under the sort button: the three sorts, hidden until the button is tapped.</summary>
    private static GameObject SortPanel(UISprite w, UICollection_Contents c)
    {
        // The box shares the sort button's x of 280, and its top edge, 90 + 95 = 185, lies just
        // under the button's lower edge at 187.
        UISprite box = UIBuild.Sprite(OverPanel(w, "SelectSort"), "Box", UILayoutKit.Atlas, "popup_box", new Vector2(200f, 190f)).At(280f, 90f);
        box.Type = SpriteType.Sliced;
        box.Depth = 20;
        // Lets the box itself receive pointer hits, including in the gaps between its buttons.
        box.RaycastTarget = true;
        Button[] choices = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // The buttons stand at y 55, -1 and -57; a step of 56 with a height of 48 leaves 8
            // between them.
            UIContentsBase.Button b = UILayoutKit.Button(box, "Sort" + i, 0f, 55f - i * 56f, UILayoutKit.ButtonSprite2, new Vector2(180f, 48f));
            b._button!.Widget().Depth = 21;
            b._label!.Depth = 22;
            b._label.FontSize = 20f;
            // The entry is CaptionSortAsc + i, so the loop order has to match both the text
            // entries 14 to 16 and the assignment of choices to the ascending, descending and
            // mastery fields.
            UILayoutKit.Caption(c._nonExcuteLabel, b._label, eTextCategory.Info, Captions, CaptionSortAsc + i);
            choices[i] = b._button!;
        }
        (c._sortAsc, c._sortDesc, c._sortMastery) = (choices[0], choices[1], choices[2]);
        // The switch is the surrounding panel, not the box, so the whole layer turns on and off
        // together.
        GameObject panel = box.Transform.Parent!.GameObject;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The filter panel under the filter button: the kind toggles with tick-all and untick-all, and the registration toggles; all ticked, hidden until the button is tapped.</summary>
    private static GameObject FilterPanel(UISprite w, UICollection_Contents c, List<Toggle> toggles)
    {
        // At 300 by 400 around (390, -20) the box spans x 240 to 540 and y -220 to 180, inside the
        // window and under the header buttons.
        UISprite box = UIBuild.Sprite(OverPanel(w, "SelectMenu"), "Box", UILayoutKit.Atlas, "popup_box", new Vector2(300f, 400f)).At(390f, -20f);
        box.Type = SpriteType.Sliced;
        box.Depth = 20;
        box.RaycastTarget = true;
        Label kinds = Text(box, c._nonExcuteLabel, "KindsCaption", 0f, 178f, 20f, 260f, CaptionKinds);
        kinds.Depth = 22;
        for (int i = 0; i < 6; i++)
        {
            // Toggles 0 to 3 are the kinds, at y 145, 105, 65 and 25; toggles 4 and 5 are the
            // registration pair, at -100 and -142. The space between holds the two tick buttons at
            // -22 and the second caption at -62.
            float y = i < 4 ? 145f - i * 40f : -100f - (i - 4) * 42f;
            Toggle toggle = UIBuild.Toggle(box, "Toggle" + i, UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(36f, 36f)).At(-110f, y);
            toggle.GetComponent<UISprite>()!.Depth = 21;
            toggle.Checkmark!.Depth = 22;
            // Ticked from the start, so an untouched panel stands for no restriction.
            toggle.Value = true;
            Label label = Text(box, c._nonExcuteLabel, "ToggleLabel" + i, 10f, y, 20f, 200f, CaptionToggle + i);
            label.Alignment = TextAlignment.Left;
            label.Depth = 22;
            // The position in the list is all that tells a toggle's meaning, so it must follow the
            // caption order.
            toggles.Add(toggle);
        }
        UIContentsBase.Button on = UILayoutKit.Button(box, "AnimalFilterOn", -70f, -22f, UILayoutKit.ButtonSprite2, new Vector2(130f, 40f));
        UIContentsBase.Button off = UILayoutKit.Button(box, "AnimalFilterOff", 70f, -22f, UILayoutKit.ButtonSprite2, new Vector2(130f, 40f));
        // Pairs each button with its caption entry so both get the same depth and font; the
        // buttons themselves are stored after the loop.
        foreach ((UIContentsBase.Button b, int type) in new[] { (on, CaptionTickAll), (off, CaptionUntickAll) })
        {
            b._button!.Widget().Depth = 21;
            b._label!.Depth = 22;
            b._label.FontSize = 17f;
            UILayoutKit.Caption(c._nonExcuteLabel, b._label, eTextCategory.Info, Captions, type);
        }
        (c._animalFilterOn, c._animalFilterOff) = (on._button, off._button);
        Label registration = Text(box, c._nonExcuteLabel, "RegistrationCaption", 0f, -62f, 18f, 260f, CaptionRegistration);
        registration.Depth = 22;
        GameObject panel = box.Transform.Parent!.GameObject;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// This tab adds a sort button but no points label, so _collectionPoint is not assigned.
    /// </summary>
    private static GameObject BuildBuilding()
    {
        var (frame, _, c) = TabScreen<UICollection_Building>("Collection_Building", UICollection.eCollectionCategory.Building, BuildBuildingRow);
        (c._sort, c._sortLabel) = HeaderButton(frame.Window, "Sort", 420f);
        return frame.GameObject;
    }

    /// <summary>
    /// Shows progress as a row of step marks in place of a mastery bar.
    /// </summary>
    private static Component BuildBuildingRow(UIParent parent, string name) => GridRow<UIWrapCollectionBuildingItem>(parent, name, (row, host, button) =>
    {
        var cell = new UICollectionBuildingItem_Contents { _go = host.GameObject, _button = button, _name = CellName(host), _image = CellImage(host) };
        GameObject gauge = UIBuild.Node(host, "Progress");
        gauge.Transform.LocalPosition = new Vector3(0f, -62f, 0f);
        Widget gaugeHost = gauge.AddComponent<Widget>();
        var step = gauge.AddComponent<UIGaugeStep>();
        // Both sprite names are set before the loop, since the marks are created with _off and so
        // begin unlit.
        step._on = "step_mark_green";
        step._off = "step_mark_gray";
        for (int i = 0; i < ObjectMastery._completeCount; i++)
        {
            // A step of 28 with marks 22 wide leaves 6 between them. Subtracting 2 centres five
            // marks, from -56 to 56; their order in _iconList is left to right.
            UISprite mark = UIBuild.Sprite(gaugeHost, "Step" + i, UILayoutKit.Atlas, step._off, new Vector2(22f, 22f)).At((i - 2) * 28f, 0f);
            mark.Depth = 6;
            step._iconList.Add(mark);
        }
        cell._progress = step;
        row._items.Add(cell);
    });

    /// <summary>
    /// No sort or filter here, so the points label can have the middle of the header to itself.
    /// </summary>
    private static GameObject BuildCook()
    {
        var (frame, _, c) = TabScreen<UICollection_Cook>("Collection_Cook", UICollection.eCollectionCategory.Cook, BuildCookRow);
        Points(frame.Window, c, caption: false);
        return frame.GameObject;
    }

    private static Component BuildCookRow(UIParent parent, string name) => GridRow<UIWrapCollectionCookItem>(parent, name, (row, host, button) =>
    {
        var cell = new UICollectionCookItem_Contents { _go = host.GameObject, _button = button, _name = CellName(host), _image = CellImage(host) };
        cell._mastery = MasteryBar(host, "Mastery", 0f, -62f);
        row._items.Add(cell);
    });

    /// <summary>
    /// The button at the right of the header is stored as _eggDecoReward rather than as a sort
    /// button.
    /// </summary>
    private static GameObject BuildEgg()
    {
        var (frame, _, c) = TabScreen<UICollection_Egg>("Collection_Egg", UICollection.eCollectionCategory.Egg, BuildEggRow);
        Points(frame.Window, c, caption: false);
        (c._eggDecoReward, Label label) = HeaderButton(frame.Window, "RewardList", 420f, UILayoutKit.ButtonSprite);
        // This caption comes from TextInfo.Collection, not from the message in Captions, so the
        // Text helper cannot be used.
        UILayoutKit.Caption(c._nonExcuteLabel, label, eTextCategory.Info, TextInfo.Collection, 4);
        return frame.GameObject;
    }

    /// <summary>
    /// With no count or gauge under it, the picture sits at the cell's centre, y = 0.
    /// </summary>
    private static Component BuildEggRow(UIParent parent, string name) => GridRow<UIWrapCollectionEggItem>(parent, name, (row, host, button) =>
        row._items.Add(new UICollectionEggItem_Contents { _go = host.GameObject, _button = button, _name = CellName(host), _image = CellImage(host, 0f) }));
}
