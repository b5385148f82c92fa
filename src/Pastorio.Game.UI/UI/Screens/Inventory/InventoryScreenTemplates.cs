/*
 * Builds the object tree of each inventory screen in code and registers one builder per screen
 * type. AddDefaults only stores delegates; a window comes into being when one is invoked and runs
 * Build, which adds the contents and the screen component, wires the two together, and then adds
 * tabs, search field, list and buttons. The list gets BuildRow as its row factory, and each row
 * makes its cells through BuildCell. Captions made on the way are gathered in the contents'
 * _nonExcuteLabel list, while cell texts start empty and are left to the row drawing. Widget
 * depths are set by hand, so overlapping parts depend on them.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// The code-built templates of the inventory screens: a window with the top tab bar, a sub tab bar, a grid of
/// cells two to a row and the sell and close buttons; the search field on the screen of everything. Captions
/// carry their text address (Info 1700) and are filled by the screens.
/// </summary>
public static class InventoryScreenTemplates
{
    public const int Captions = 1700;
    /// <summary>
    /// Used both for the cells built per row and for the list's CellsPerItem, which must agree. Two
    /// cells of 500 with a gap of 16 take 1016 of the 1020 clip width, so a third would not fit
    /// without smaller cells.
    /// </summary>
    public const int CellsPerRow = 2;
    /// <summary>
    /// The step from row to row. The 420 high clip shows 2.8 rows at once, so the last visible row
    /// is cut.
    /// </summary>
    private const float RowHeight = 150f;
    private static readonly Vector2 Window = new(1100f, 660f);
    private static readonly Vector2 ListClip = new(1020f, 420f);
    private static readonly Vector2 CellSize = new(500f, 140f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>Sub tab captions (Info 1700 types) of each screen; none for the screen of everything.</summary>
    private static readonly int[] AnimalTabs = [10, 11, 12, 13];
    /// <summary>
    /// Shared by the six building screens. The fourth entry matters by position: Build hands the
    /// tab at index 3 to the screen as its _hideTab.
    /// </summary>
    private static readonly int[] BuildingTabs = [20, 21, 22, 23];
    private static readonly int[] CookingTabs = [30, 31, 32];
    private static readonly int[] CoinTabs = [40, 41, 42];

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // The empty tab array means no sub tab bar, which leaves that strip of the window free for
        // the search field.
        defaults.Add((eUIType.Inventory_All, () => Build<UIInventory_All>("Inventory_All", UIInventory.eInvenTopCategory.All, [])));
        defaults.Add((eUIType.Inventory_Animal, () => Build<UIInventory_Animal>("Inventory_Animal", UIInventory.eInvenTopCategory.Animal, AnimalTabs)));
        // The six building screens differ only in component type and object name; category and sub
        // tabs are the same, so any difference in behaviour comes from the component class.
        defaults.Add((eUIType.Inventory_Building_Farm, () => Build<UIInventory_Building_Farm>("Inventory_Building_Farm", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Building_Beach, () => Build<UIInventory_Building_Beach>("Inventory_Building_Beach", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Building_Toy, () => Build<UIInventory_Building_Toy>("Inventory_Building_Toy", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Building_Zoo, () => Build<UIInventory_Building_Zoo>("Inventory_Building_Zoo", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Building_Valley, () => Build<UIInventory_Building_Valley>("Inventory_Building_Valley", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Building_Turtle, () => Build<UIInventory_Building_Turtle>("Inventory_Building_Turtle", UIInventory.eInvenTopCategory.Building, BuildingTabs)));
        defaults.Add((eUIType.Inventory_Cooking, () => Build<UIInventory_Cooking>("Inventory_Cooking", UIInventory.eInvenTopCategory.Cooking, CookingTabs)));
        defaults.Add((eUIType.Inventory_Coin, () => Build<UIInventory_Coin>("Inventory_Coin", UIInventory.eInvenTopCategory.Coin, CoinTabs)));
    }

    /// <summary>
    /// The label starts empty and carries only its text address. Adding it to the captions list is
    /// what lets the screen find and fill it, so a caption left out of the list would stay blank.
    /// </summary>
    private static Label Caption(Component parent, string name, int type, float size, Vector2 box, List<Label> captions, int key = Captions)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box);
        label.TextAddress = new TextAddress((int)eTextCategory.Info, key, type);
        label.Depth = 6;
        label.Color = Ink;
        captions.Add(label);
        return label;
    }

    /// <summary>
    /// Expects subTabs to be non-null; an empty array is the way to ask for no sub tabs. The type
    /// parameter decides which screen component is attached, and the type tests further down add
    /// the parts only some screens have.
    /// </summary>
    private static GameObject Build<T>(string name, UIInventory.eInvenTopCategory top, int[] subTabs) where T : UIInventory, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIInventory_Contents>();
        var screen = frame.GameObject.AddComponent<T>();
        screen._contents = contents;
        screen._topCategory = top;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, 0);

        // The category's numeric value is used as the zero-based index of the selected tab, so the
        // enum order must match the caption order 1 to 5. Tabs of 200 with a gap of 12 have their
        // centres at -440, -228, -16, 196 and 408, so the last ends at 508, inside the window's
        // half width of 550.
        screen._topTab = Tabs(window, "TopTab", [1, 2, 3, 4, 5], (int)top, -440f, 235f, new Vector2(200f, 52f), contents._nonExcuteLabel);
        if (subTabs.Length > 0)
        {
            screen._subTab = Tabs(window, "SubTab", subTabs, 0, -440f, 175f, new Vector2(170f, 44f), contents._nonExcuteLabel);
            // The count test guards index 3, so a building screen given three tabs or fewer simply
            // gets no _hideTab.
            if (screen is UIInventory_Building building && screen._subTab._tab.Count > 3) building._hideTab = screen._subTab._tab[3];
        }
        if (screen is UIInventory_All all)
        {
            // Sits at the same height as the sub tabs would, y = 175, which works because this
            // screen is built without them. The field spans x from -490 to -130, and its caption
            // starts at -120.
            all._search = Field(window, "Search", new Vector2(360f, 46f), 20).At(-310f, 175f);
            Caption(window, "SearchCaption", 6, 20f, new Vector2(160f, 40f), contents._nonExcuteLabel).At(-40f, 175f);
        }

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildRow);
        // One list item is a whole row, so the list has to know that each item takes two entries.
        list.CellsPerItem = CellsPerRow;
        // The list's parent carries the clipping panel, so the parent is moved and not the list
        // itself; clip area and rows shift down together. The same object supplies _panel below.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        UIContentsBase.Button sell = UILayoutKit.Button(window, "SellButton", 400f, 175f, "btn_red", new Vector2(180f, 48f));
        contents._sell = sell;
        // Placed 40 in from the top right corner: 1100 / 2 - 40 = 510 across and 660 / 2 - 40 =
        // 290 up.
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        contents._close = close;
        return frame.GameObject;
    }

    /// <summary>A tab bar: per tab a selected look (shown for the given tab) and a button look, each with its caption (Info <paramref name="key"/>, the caption types given).</summary>
    internal static UITab Tabs(UISprite window, string name, int[] captionTypes, int selected, float x, float y, Vector2 size, List<Label> captions, int key = Captions)
    {
        GameObject bar = UIBuild.Node(window, name);
        bar.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = bar.AddComponent<Widget>();
        var tab = bar.AddComponent<UITab>();
        tab._changeTab = true;
        // Starts at the tab whose selected look is shown below, so the bar's state and its picture
        // agree from the first tap.
        tab._prevTabNo = selected;
        for (int i = 0; i < captionTypes.Length; i++)
        {
            GameObject node = UIBuild.Node(host, "Tab" + i);
            node.Transform.LocalPosition = new Vector3(i * (size.X + 12f), 0f, 0f);
            Widget nodeHost = node.AddComponent<Widget>();
            tab._tab.Add(node);
            // Both looks are built at the same spot and toggled, not restyled. Both captions are
            // registered, so the hidden look also has its text when it is shown later.
            UITab.UITab_Contents on = TabLook(nodeHost, "Select", UILayoutKit.TabOnSprite, captionTypes[i], size, true, captions, key);
            UITab.UITab_Contents off = TabLook(nodeHost, "NonSelect", UILayoutKit.TabSprite, captionTypes[i], size, false, captions, key);
            // Exactly one look per tab is active. An index outside the array would leave each tab
            // in its unselected look.
            on._go!.SetActive(i == selected);
            off._go!.SetActive(i != selected);
            // _tab, _select and _nonSelect grow together, so index i means the same tab in all
            // three; keep the additions in step.
            tab._select.Add(on);
            tab._nonSelect.Add(off);
        }
        return tab;
    }

    private static UITab.UITab_Contents TabLook(Widget parent, string name, string sprite, int captionType, Vector2 size, bool selected, List<Label> captions, int key)
    {
        Button button = UIBuild.Button(parent, name, UILayoutKit.Atlas, sprite, size);
        UISprite back = button.GetComponent<UISprite>()!;
        // The selected back lies above the unselected one, and both stay below the caption, which
        // Caption puts at depth 6.
        back.Depth = selected ? 5 : 4;
        Label label = Caption(back, "Label", captionType, 22f, size, captions, key);
        // Has to follow the Caption call, which sets the normal ink colour; the lighter brown
        // marks a tab that is not chosen.
        if (!selected) label.Color = Color.FromBytes(110, 100, 90);
        return new UITab.UITab_Contents { _go = button.GameObject, _button = button, _label = label, _sprite = back };
    }

    private static Component BuildRow(UIParent parent, string name)
    {
        // The host is 6 lower than the row step, 144 against 150, which leaves a gap between
        // neighbouring rows.
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapInvenItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)(CellSize.X + 16f);
        row._height = (int)RowHeight;
        // the cells sit side by side from the row's left edge; each is moved to its slot when drawn
        GameObject cells = UIBuild.Node(host, "Cells");
        // Puts the origin at the centre of the first cell: -(1020 / 2) + 500 / 2 = -260, so that
        // cell's left edge meets the row's left edge at -510.
        cells.Transform.LocalPosition = new Vector3(-(ListClip.X / 2f) + CellSize.X / 2f, 0f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < CellsPerRow; i++) row._items.Add(BuildCell(cellHost, "Cell" + i));
        return row;
    }

    /// <summary>A cell: the item face, the free-slot face and the buy-slot face, stacked, each with its own look.</summary>
    private static UIWrapInvenItem_Contents BuildCell(Widget row, string name)
    {
        GameObject go = UIBuild.Node(row, name);
        Widget host = go.AddComponent<Widget>();
        // The cell record is a plain object and not a component, so the row reaches these widgets
        // only through the references stored here. All three faces occupy the same place and none
        // is switched off in this method; the drawing has to choose which one shows.
        var cell = new UIWrapInvenItem_Contents { _go = go };

        GameObject normal = UIBuild.Node(host, "Normal");
        Widget n = normal.AddComponent<Widget>();
        cell._normal._go = normal;
        Button button = UIBuild.Button(n, "Back", UILayoutKit.Atlas, "sub_box_0", CellSize);
        button.GetComponent<UISprite>()!.Depth = 1;
        cell._normal._button = button;
        cell._normal._back = button.GetComponent<UISprite>();
        // The picture spans x from -235 to -125 and the texts begin at -100, so a long name does
        // not run into it.
        cell._normal._image = UIBuild.Sprite(n, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(110f, 110f)).At(-180f, 0f);
        cell._normal._image.Depth = 3;
        cell._normal._name = Text(n, "Name", 24f, new Vector2(320f, 40f), 60f, 25f);
        cell._normal._amount = Text(n, "Amount", 22f, new Vector2(320f, 36f), 60f, -25f);
        cell._normal._legend = Badge(n, "Legend", "tag_orange_badge", "LEGEND", -200f, 50f);
        // The sell badge sits top right and the registration badge bottom right, so both can show
        // at once; the legend badge lies over the picture's corner.
        cell._normal._sell = Badge(n, "Sell", "tag_green_badge", "SELL", 190f, 50f);
        cell._normal._notRegistration = Badge(n, "NotRegistration", "tag_red_badge", "NEW", 190f, -50f);

        GameObject empty = UIBuild.Node(host, "Empty");
        Widget e = empty.AddComponent<Widget>();
        cell._empty._go = empty;
        Button emptyButton = UIBuild.Button(e, "Back", UILayoutKit.Atlas, "sub_box_empty", CellSize);
        emptyButton.GetComponent<UISprite>()!.Depth = 1;
        emptyButton.GetComponent<UISprite>()!.Colored(new Color(0.85f, 0.85f, 0.85f, 0.6f));
        cell._empty._button = emptyButton;
        cell._empty._name = Text(e, "Name", 24f, new Vector2(440f, 40f), 0f, 20f);
        cell._empty._desc = Text(e, "Desc", 18f, new Vector2(440f, 36f), 0f, -22f);

        GameObject buy = UIBuild.Node(host, "BuySlot");
        Widget b = buy.AddComponent<Widget>();
        cell._buySlot._go = buy;
        // The whole green back is the button, and the plus is only a label drawn over it.
        Button buyButton = UIBuild.Button(b, "Back", UILayoutKit.Atlas, "btn_green_slot", CellSize);
        buyButton.GetComponent<UISprite>()!.Depth = 1;
        cell._buySlot._button = buyButton;
        Label plus = UIBuild.Label(b, "Plus", "+", 56f, new Vector2(80f, 80f)).At(-190f, 0f);
        plus.Depth = 4;
        plus.Color = Color.White;
        cell._buySlot._name = Text(b, "Name", 24f, new Vector2(360f, 40f), 40f, 20f);
        cell._buySlot._desc = Text(b, "Desc", 18f, new Vector2(360f, 36f), 40f, -22f);
        return cell;
    }

    /// <summary>A text field whose typed text draws above its field, over the window's other widgets.</summary>
    internal static InputField Field(UIParent parent, string name, Vector2 size, int limit)
    {
        InputField field = UIBuild.Input(parent, name, UILayoutKit.Atlas, "input_field", size, limit);
        // The back, the typed text and the field component take rising depths, so the text is not
        // hidden behind its own box.
        field.GameObject.GetComponent<UISprite>()!.Depth = 4;
        field.Label!.Depth = 5;
        field.Depth = 6;
        return field;
    }

    private static Label Text(Widget parent, string name, float size, Vector2 box, float x, float y)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box).At(x, y);
        label.Depth = 4;
        label.Color = Ink;
        // Product names vary in length, so an overlong one is scaled down to its box instead of
        // spilling over the badges. Unlike Caption, this label gets no text address and joins no
        // list.
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    private static GameObject Badge(Widget parent, string name, string sprite, string text, float x, float y)
    {
        UISprite tag = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, sprite, new Vector2(90f, 28f)).At(x, y);
        tag.Depth = 5;
        // The label is a child of the tag, so switching the returned object on or off takes the
        // text with it. The wording is fixed here and does not come from the text table.
        Label label = UIBuild.Label(tag, "Label", text, 16f, new Vector2(90f, 28f));
        label.Depth = 6;
        label.Color = Color.White;
        return tag.GameObject;
    }
}
