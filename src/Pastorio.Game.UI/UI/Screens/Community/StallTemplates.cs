/*
 * Builds the object trees of two popups in code and hands them out as factories. AddDefaults only
 * registers the builders; a tree is made when a factory is called, and each call makes a new one.
 * A screen builder creates the frame, the scrolling list and the close button, stores them in the
 * fields of the screen's components, and gives the list a row builder as a callback. The row
 * builders fill each row with cells and record every cell in the row's _items. Window, clip, row
 * and cell sizes depend on each other, so change them together.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the stall (package ui_stall): the stall screen with four cells a row and the
/// ingredient choice of the registration. A listing is a light card with its picture and price (a sold one
/// carries a red "Sold" band), an empty slot a pale grey card, the buy-slot cell a green card with a "+".
/// </summary>
public static class StallTemplates
{
    /// <summary>
    /// Shared key of the captions here; the number after it picks the text: 0 the stall title, 1
    /// the label of the Empty node, 2 the selection title, 3 the sold band.
    /// </summary>
    public const int Captions = 3401;
    /// <summary>
    /// Height given to the list for each row. The row's own widget is 6 lower, 244, which leaves a
    /// 236 high cell 4 units above and below; the 500 high clip has room for exactly two rows.
    /// </summary>
    private const float StallRowHeight = 250f;
    private const float SelectRowHeight = 210f;
    private static readonly Vector2 StallWindow = new(1000f, 640f);
    private static readonly Vector2 StallClip = new(940f, 500f);
    /// <summary>
    /// Four cells and three gaps of 12 take 4 * 220 + 36 = 916 of the 940 wide clip; a cell wider
    /// than 226 would no longer fit.
    /// </summary>
    private static readonly Vector2 StallCell = new(220f, 236f);
    private static readonly Vector2 SelectWindow = new(900f, 580f);
    private static readonly Vector2 SelectClip = new(840f, 430f);
    /// <summary>
    /// The same sum gives 4 * 196 + 36 = 820 of 840 here, so 201 is the widest cell that fits.
    /// </summary>
    private static readonly Vector2 SelectCell = new(196f, 196f);

    /// <summary>
    /// Appends to the caller's list without checking for entries of the same type; a null list
    /// throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Stall_New, BuildStall));
        defaults.Add((eUIType.Popup_Select_Regist_Stall, BuildSelect));
    }

    /// <summary>
    /// Centre of cell i in a row centred on 0, with a gap of 12. The 1.5 is the middle index of
    /// four cells: for width 220 the centres are -348, -116, 116 and 348. Another number of cells
    /// per row needs another middle.
    /// </summary>
    private static float CellX(float width, int i) => (i - 1.5f) * (width + 12f);

    private static Engine.UI.Button Close(UISprite window, Vector2 size)
    {
        // The centre sits 40 units in from the right and top edges, so half of the 56 wide button
        // leaves a margin of 12. For the 1000 by 640 window that is (460, 280).
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", size.X / 2f - 40f, size.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        return close._button!;
    }

    private static GameObject BuildStall()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Stall_New", StallWindow);
        UISprite window = frame.Window;
        // Created before the captions, because the caption calls below take its _nonExcuteLabel.
        // The screen reaches its widgets through this component, except for the list, panel and
        // scroll view, which it also holds itself.
        var contents = frame.GameObject.AddComponent<UIStall_Contents>();
        var screen = frame.GameObject.AddComponent<UIStall>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, 0);

        GameObject empty = UIBuild.Node(window, "Empty");
        Widget e = empty.AddComponent<Widget>();
        UILayoutKit.Caption(contents._nonExcuteLabel, UILayoutKit.InkText(e, "Label", 0f, 0f, 30f, 600f), eTextCategory.Info, Captions, 1);
        // The node starts hidden and is handed over through _empty.
        empty.SetActive(false);
        contents._empty = empty;

        WrapContent list = UILayoutKit.List(window, StallClip, StallRowHeight, BuildStallRow);
        // The list's parent carries the Panel and the ScrollView, so moving the parent shifts the
        // whole clipped area down by 30, away from the title.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        screen._scrollview = list.Transform.Parent.GameObject.GetComponent<ScrollView>();
        contents._scrollView = list.Transform.Parent.GameObject;
        contents._close = Close(window, StallWindow);
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one row for the list. The cells get no position of their own here: Origin stands at
    /// the first cell's centre, and the row is given the horizontal arrangement and the step
    /// between cells.
    /// </summary>
    private static Component BuildStallRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(StallClip.X, StallRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapStallItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        // Step from cell to cell, 220 + 12 = 232. It repeats the gap used in CellX, so both must
        // change together.
        row._width = (int)(StallCell.X + 12f);
        row._height = (int)StallRowHeight;
        GameObject origin = UIBuild.Node(host, "Origin");
        origin.Transform.LocalPosition = new Vector3(CellX(StallCell.X, 0), 0f, 0f);
        Widget o = origin.AddComponent<Widget>();
        for (int i = 0; i < UIStall.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(o, "Item" + i);
            Widget cell = go.AddComponent<Widget>();
            var item = new UIWrapStallItem_Contents { _go = go };
            // The three looks lie on top of each other in the same cell, and none is hidden here.
            // They already exist inside the item; the builders only fill in their fields.
            BuildNormal(cell, item._normal);
            BuildEmpty(cell, "Empty", item._empty, "sub_box_0", Color.FromBytes(0xD8, 0xD8, 0xD4), string.Empty);
            BuildEmpty(cell, "BuySlot", item._buySlot, "btn_green", Color.White, "+");
            row._items.Add(item);
        }
        return row;
    }

    private static void BuildNormal(Widget cell, UIWrapStallItem_Contents.Normal look)
    {
        GameObject go = UIBuild.Node(cell, "Normal");
        Widget w = go.AddComponent<Widget>();
        look._go = go;
        // The button takes the whole cell size, and its sprite doubles as the card's background.
        look._button = UIBuild.Button(w, "Button", UILayoutKit.Atlas, "sub_box_0", StallCell);
        look._background = look._button.GetComponent<UISprite>();
        look._background!.Depth = 1;
        look._name = UILayoutKit.InkText(w, "Name", 0f, 92f, 22f, 200f);
        look._image = UILayoutKit.Picture(w, "Image", 0f, 20f, 100f);
        look._amount = UILayoutKit.InkText(w, "Amount", 60f, -30f, 22f, 90f);
        UISprite gold = UIBuild.Sprite(w, "GoldIcon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(30f, 30f)).At(-50f, -80f);
        gold.Depth = 4;
        look._price = UILayoutKit.InkText(w, "Price", 20f, -80f, 24f, 120f);
        UISprite sold = UIBuild.Sprite(w, "SoldOut", UILayoutKit.Atlas, "tag_red_badge", new Vector2(200f, 44f)).At(0f, 20f);
        // Band and label get the highest depths of the card, 8 and 9, because the band shares its
        // centre (0, 20) with the picture and the label lies on the band.
        sold.Depth = 8;
        Label soldLabel = UIBuild.Label(sold, "Label", string.Empty, 24f, new Vector2(200f, 44f));
        soldLabel.Depth = 9;
        soldLabel.Color = Color.White;
        // The text address goes straight onto the label, as a row builder is not given the
        // screen's label list.
        soldLabel.TextAddress = new TextAddress((int)eTextCategory.Info, Captions, 3);
        // The label is a child of the band, so switching this object shows or hides both.
        look._soldOut = sold.GameObject;
        look._soldOutLabel = soldLabel;
    }

    /// <summary>
    /// Serves both the empty slot and the buy slot, which differ only in node name, sprite, tint
    /// and mark. A mark of zero length creates no Mark label.
    /// </summary>
    private static void BuildEmpty(Widget cell, string name, UIWrapStallItem_Contents.Empty look, string sprite, Color tint, string mark)
    {
        GameObject go = UIBuild.Node(cell, name);
        Widget w = go.AddComponent<Widget>();
        look._go = go;
        look._button = UIBuild.Button(w, "Button", UILayoutKit.Atlas, sprite, StallCell);
        UISprite back = look._button.GetComponent<UISprite>()!;
        back.Depth = 1;
        back.Colored(tint);
        if (mark.Length > 0)
        {
            Label plus = UIBuild.Label(w, "Mark", mark, 72f, new Vector2(120f, 90f)).At(0f, 20f);
            plus.Depth = 5;
            plus.Color = Color.White;
        }
        look._name = UILayoutKit.InkText(w, "Name", 0f, 92f, 22f, 200f);
        look._desc = UILayoutKit.InkText(w, "Desc", 0f, -70f, 18f, 200f);
    }

    private static GameObject BuildSelect()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Regist_Stall", SelectWindow);
        UISprite window = frame.Window;
        // Unlike the stall, this screen holds its label list, list and close button directly,
        // without a contents component.
        var screen = frame.GameObject.AddComponent<UIPopupSelectRegistStall>();
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Info, Captions, 2);
        WrapContent list = UILayoutKit.List(window, SelectClip, SelectRowHeight, BuildSelectRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._close = Close(window, SelectWindow);
        return frame.GameObject;
    }

    /// <summary>
    /// Same layout as the stall row with the smaller cell: the step is 196 + 12 = 208, the first
    /// centre is -312 and the widget is 204 high. Each cell has a single look, so the button and
    /// labels hang directly on the cell's node.
    /// </summary>
    private static Component BuildSelectRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(SelectClip.X, SelectRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapPopupSelectStallItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)(SelectCell.X + 12f);
        row._height = (int)SelectRowHeight;
        GameObject origin = UIBuild.Node(host, "Origin");
        origin.Transform.LocalPosition = new Vector3(CellX(SelectCell.X, 0), 0f, 0f);
        Widget o = origin.AddComponent<Widget>();
        for (int i = 0; i < UIPopupSelectRegistStall.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(o, "Item" + i);
            Widget w = go.AddComponent<Widget>();
            var cell = new UIWrapPopupSelectStallItem.UIWrapPopupSelectStallItem_Contents { _go = go };
            cell._button = UIBuild.Button(w, "Button", UILayoutKit.Atlas, "sub_box_0", SelectCell);
            cell._button.GetComponent<UISprite>()!.Depth = 1;
            cell._name = UILayoutKit.InkText(w, "Name", 0f, 74f, 22f, 180f);
            cell._image = UILayoutKit.Picture(w, "Image", 0f, 5f, 96f);
            cell._amount = UILayoutKit.InkText(w, "Amount", 0f, -70f, 22f, 160f);
            row._items.Add(cell);
        }
        return row;
    }
}
