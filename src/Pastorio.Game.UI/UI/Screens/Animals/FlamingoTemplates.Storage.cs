/*
 * Builds the object trees of two flamingo screens in code and hands their builders to the template
 * list through AddStorageDefaults. Each builder makes a frame, puts a contents component and a
 * screen component on the same GameObject, and fills the contents with references to the widgets
 * it creates. The scrolling lists take a delegate that builds one item, which calls the cell
 * builder, and that returns its widgets in a contents object. No animal or inventory data is read
 * here: which face of a cell shows, and its names, amounts and pictures, are left to the code that
 * uses the contents.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo storage tab (a horizontal list of positions of two cells, the sell-mode toggle and the
/// buy-slot button) and the choice of field animals to store (a grid of four a row with the chosen and
/// already-stored marks, the slot counter and the store and close buttons). A stored kind is a light card
/// with its picture and number; an empty slot a pale dashed cell; the store cell a green cell with a "+";
/// the buy cell a yellow cell with the slots in use.
/// </summary>
public static partial class FlamingoTemplates
{
    public const float StorageCellWidth = 190f, StorageCellHeight = 190f;
    /// <summary>
    /// Two cells high with 20 to spare: 190 * 2 + 20 = 400. BuildStoragePosition takes its height
    /// from here, so another cell count needs this factor and the offset of the Cells node changed
    /// as well.
    /// </summary>
    private static readonly Vector2 StorageClip = new(1040f, StorageCellHeight * 2f + 20f);
    private static readonly Color StoreTint = Color.FromBytes(180, 232, 170);
    private static readonly Color BuyTint = Color.FromBytes(255, 226, 140);
    private static readonly Color EmptyTint = Color.FromBytes(236, 232, 224);
    private static readonly Color SellMark = Color.FromBytes(230, 80, 70);

    /// <summary>
    /// The pitch of the grid, not the size of a card: SelectCell takes 12 off each way, so a 200 by
    /// 180 slot holds a 188 by 168 card.
    /// </summary>
    public const float SelectCellWidth = 200f, SelectRowHeight = 180f;
    private static readonly Vector2 SelectWindow = new(900f, 600f);
    /// <summary>
    /// Four cells across and two rows down, 820 by 370, inside the 900 by 600 window. The 4 is
    /// written out, while rows are filled up to UIWrapFlamingoStorageSelectItem.CellCount, so the
    /// two must agree.
    /// </summary>
    private static readonly Vector2 SelectClip = new(SelectCellWidth * 4f + 20f, SelectRowHeight * 2f + 10f);

    /// <summary>
    /// Adds the builders as delegates, so no object is made until one is invoked. AddDefaults calls
    /// this last, after it has checked the list for null.
    /// </summary>
    static partial void AddStorageDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.Flamingo_Storage, BuildStorage));
        defaults.Add((eUIType.Flamingo_Storage_Select_Animal, BuildStorageSelect));
    }

    private static GameObject BuildStorage()
    {
        // TabScreen returns the contents and the close button unlinked; they have to be tied to
        // the screen here, because the shared method knows the contents only by its type
        // parameter.
        var (frame, screen, c, close, captions) = TabScreen<UIFlamingoStorage, UIFlamingoStorage_Contents>("Flamingo_Storage", UIFlamingo.eCategory.storage);
        (screen._contents, c._close) = (c, close);
        // The title was captioned into TabScreen's own list, so it is copied over to sit with the
        // captions added below.
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        c._sell = UILayoutKit.Button(window, "Sell", 200f, 220f, "btn_red", new Vector2(150f, 48f));
        c._buySlot = UILayoutKit.Button(window, "BuySlot", 380f, 220f, UILayoutKit.ButtonSprite, new Vector2(170f, 48f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._buySlot._label!, eTextCategory.Info, Captions, CaptionBuySlots);
        // The list runs sideways, so its pitch is the cell width and each item it asks for is a
        // whole column of cells.
        WrapContent list = UILayoutKit.List(window, StorageClip, StorageCellWidth, BuildStoragePosition, horizontal: true);
        // The parent carries the Panel that clips the list. Moving the parent shifts clip and
        // content together; moving the list itself would slide it within the clip.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -40f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one column of the list. The cells go into item._items in index order, top cell first,
    /// and share one host node so that they can be centred together.
    /// </summary>
    private static Component BuildStoragePosition(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(StorageCellWidth, StorageClip.Y - 10f));
        var item = host.GameObject.AddComponent<UIWrapFlamingoStorageItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)StorageCellWidth;
        item._height = (int)StorageCellHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // Cells hang down from this node, so it is raised by half a cell: the two cells land at
        // +95 and -95, centred on the column.
        cells.Transform.LocalPosition = new Vector3(0f, StorageCellHeight / 2f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UIWrapFlamingoStorageItem.CellCount; i++) item._items.Add(StorageCell(cellHost, i));
        return item;
    }

    /// <summary>
    /// Builds the four faces of a cell (normal, empty, buy, store) on top of each other at the same
    /// size. None is switched off here, so the user of the contents must leave just one active.
    /// </summary>
    private static UIWrapFlamingoStorageItem_Contents StorageCell(Widget host, int index)
    {
        var size = new Vector2(StorageCellWidth - 12f, StorageCellHeight - 12f);
        Widget cell = UIBuild.Widget(host, "Cell" + index, size);
        // The index counts downwards: cell 0 at 0, cell 1 at -190.
        cell.Transform.LocalPosition = new Vector3(0f, -index * StorageCellHeight, 0f);
        var c = new UIWrapFlamingoStorageItem_Contents { _go = cell.GameObject };

        Button normal = FaceButton(cell, "Normal", size, null);
        c._normal._go = normal.GameObject;
        c._normal._button = normal;
        c._normal._back = normal.GameObject.GetComponent<UISprite>();
        c._normal._image = UILayoutKit.Picture(normal.Widget(), "Image", 0f, 20f, 100f);
        c._normal._name = UILayoutKit.InkText(normal.Widget(), "Name", 0f, -size.Y / 2f + 42f, 20f, size.X - 16f);
        c._normal._amount = UILayoutKit.InkText(normal.Widget(), "Amount", size.X / 2f - 40f, size.Y / 2f - 20f, 20f, 70f);
        // The mark mirrors the amount across the top of the card: on a 178 wide card it sits at x
        // = -47 and the amount at 49, both at y = 69. Depth 6, with its label at 7, keeps it above
        // the card's back at 3.
        UISprite mark = UIBuild.Sprite(normal.Widget(), "SellMark", UILayoutKit.Atlas, "icon_tag_red", new Vector2(70f, 28f)).At(-size.X / 2f + 42f, size.Y / 2f - 20f).Colored(SellMark);
        mark.Depth = 6;
        Label markLabel = UIBuild.Label(mark, "Label", string.Empty, 16f, new Vector2(66f, 24f));
        markLabel.Depth = 7;
        markLabel.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.ButtonName, UIFlamingoStorage.SellOffLabel);
        c._normal._sell = mark.GameObject;

        c._empty = Face(cell, "Empty", size, EmptyTint, null);
        c._buySlot = Face(cell, "BuySlot", size, BuyTint, "$");
        c._storage = Face(cell, "Store", size, StoreTint, "+");
        return c;
    }

    /// <summary>
    /// Makes the sliced card that serves as back and click target at once. A null tint leaves the
    /// sprite's own colour, as the normal face needs; the other faces pass one.
    /// </summary>
    private static Button FaceButton(Widget cell, string name, Vector2 size, Color? tint)
    {
        Button button = UIBuild.Button(cell, name, UILayoutKit.Atlas, "sub_box_0", size);
        button.Widget().Depth = 3;
        if (button.GameObject.GetComponent<UISprite>() is { } back)
        {
            back.Type = SpriteType.Sliced;
            if (tint is { } color) back.Color = color;
        }
        return button;
    }

    /// <summary>A face with a tinted back, a large sign (none for the empty slot), its name and its description.</summary>
    private static UIWrapFlamingoStorageItem_Contents.EmptySlot Face(Widget cell, string name, Vector2 size, Color tint, string? sign)
    {
        Button button = FaceButton(cell, name, size, tint);
        var face = new UIWrapFlamingoStorageItem_Contents.EmptySlot { _go = button.GameObject, _button = button };
        // A null sign makes no label at all, so the empty face has no "Sign" child to look up.
        if (sign is not null) UILayoutKit.InkText(button.Widget(), "Sign", 0f, 26f, 56f, 90f).Text = sign;
        face._name = UILayoutKit.InkText(button.Widget(), "Name", 0f, -size.Y / 2f + 50f, 21f, size.X - 16f);
        face._desc = UILayoutKit.InkText(button.Widget(), "Desc", 0f, -size.Y / 2f + 22f, 16f, size.X - 16f);
        return face;
    }

    /// <summary>
    /// Builds the popup without TabScreen, since it has no tab bar. The contents component is made
    /// before the list because the row delegate captures it.
    /// </summary>
    private static GameObject BuildStorageSelect()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Flamingo_Storage_Select_Animal", SelectWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIFlamingoStorageSelectAnimal_Contents>();
        var screen = frame.GameObject.AddComponent<UIFlamingoStorageSelectAnimal>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, CaptionStoreTitle);
        float top = SelectWindow.Y / 2f;
        Text(window, c._nonExcuteLabel, "Hint", -120f, top - 80f, 20f, 560f, CaptionStoreHint);
        c._selectInfo = UILayoutKit.InkText(window, "SelectInfo", 300f, top - 80f, 22f, 220f);
        // Rows register themselves in c._items through this delegate, whenever the list asks for
        // one.
        WrapContent list = UILayoutKit.List(window, SelectClip, SelectRowHeight, (parent, name) => SelectRow(c, parent, name), depth: 3);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -10f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        (c._button1, c._button2) = (buttons[0], buttons[1]);
        UILayoutKit.Caption(c._nonExcuteLabel, c._button1._label!, eTextCategory.Info, Captions, CaptionStore);
        // The second button takes its text from the ButtonName group, not from the flamingo
        // captions.
        UILayoutKit.Caption(c._nonExcuteLabel, c._button2._label!, eTextCategory.Info, TextInfo.ButtonName, 1);
        screen._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one row of the grid and records it in the screen's contents, so that the rows can be
    /// reached without walking the list.
    /// </summary>
    private static UIWrapFlamingoStorageSelectItem SelectRow(UIFlamingoStorageSelectAnimal_Contents screen, UIParent parent, string name)
    {
        var item = UILayoutKit.GridRow<UIWrapFlamingoStorageSelectItem>(parent, name, SelectCellWidth, SelectRowHeight, UIWrapFlamingoStorageSelectItem.CellCount,
            static (row, host, i) => row._items.Add(SelectCell(host, i)));
        screen._items.Add(item);
        return item;
    }

    private static UIWrapFlamingoStorageSelectItem_Contents SelectCell(Widget host, int index)
    {
        var size = new Vector2(SelectCellWidth - 12f, SelectRowHeight - 12f);
        Button button = UILayoutKit.GridCell(host, index, SelectCellWidth, size);
        var c = new UIWrapFlamingoStorageSelectItem_Contents { _go = button.GameObject, _button = button };
        Widget w = button.Widget();
        // The frame covers the whole card and the tick is its child, so switching c._select turns
        // both on or off together.
        UISprite chosen = UIBuild.Sprite(w, "Select", UILayoutKit.Atlas, "select_frame", size).Colored(Green);
        chosen.Type = SpriteType.Sliced;
        chosen.Depth = 3;
        Label tick = UILayoutKit.InkText(chosen, "Tick", size.X / 2f - 24f, size.Y / 2f - 22f, 30f, 40f);
        tick.Text = "✓";
        tick.Depth = 8;
        c._select = chosen.GameObject;
        c._image = UILayoutKit.Picture(w, "Image", 0f, 22f, 86f);
        c._name = UILayoutKit.InkText(w, "Name", 0f, -size.Y / 2f + 44f, 19f, size.X - 16f);
        c._lv = UILayoutKit.InkText(w, "Lv", -size.X / 2f + 34f, size.Y / 2f - 18f, 17f, 60f);
        c._love = UILayoutKit.GoodsRow(w, "Love", -30f, -size.Y / 2f + 18f, 22f);
        // GoodsRow may leave its sprite or label unset, so each is tested before it is styled.
        if (c._love._sprite is { } heart) heart.SpriteName = "icon_love_0";
        if (c._love._label is { } love)
        {
            love.FontSize = 16f;
            love.Color = UILayoutKit.Ink;
        }
        // On a 188 by 168 card this comes to (48, -2): the right half, between the level at the
        // top and the name at y = -40.
        UISprite stored = UIBuild.Sprite(w, "AlreadyStorage", UILayoutKit.Atlas, "icon_tag_green", new Vector2(80f, 26f)).At(size.X / 2f - 46f, 22f - size.Y / 2f + 60f);
        stored.Depth = 6;
        Label storedLabel = UIBuild.Label(stored, "Label", string.Empty, 15f, new Vector2(76f, 24f));
        storedLabel.Depth = 7;
        storedLabel.TextAddress = new TextAddress((int)eTextCategory.Info, Captions, CaptionStored);
        c._alreadyStorage = stored.GameObject;
        return c;
    }
}
