/*
 * Builds the custom package popup as an object tree and wires it to its two components, the
 * contents and the popup. Build makes the five slots through Slot and passes BuildRow to the
 * wrapped list as its row maker, so the choice cells are created by the list and not by Build
 * itself. The slots, buttons and labels reach the popup through the contents, while the list and
 * its panel are set on the popup directly. Initial visibility is decided here too: slots start out
 * empty and cells start out hidden.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The code-built template of the custom package popup: three main slots (0 to 2) and two sub slots (10
/// and 11) along the top, the chosen goods' description under them, the grid of choices (four a row) on
/// the left, the town-score block, Close and Buy (captioned with the store price) on the right, and the
/// Japanese refund block at the lower left.
/// </summary>
public static class CustomPackageTemplate
{
    public static readonly Vector2 Window = new(1000f, 640f);
    public static readonly Vector2 ListClip = new(560f, 300f);
    public static readonly Vector2 SlotSize = new(110f, 110f);
    /// <summary>
    /// Four cells of 136 take 544, which fits the 560 wide clip; widening a cell beyond 140 would
    /// push the row past it.
    /// </summary>
    public const float CellWidth = 136f, RowHeight = 130f;
    public const int MainSlots = 3, SubSlots = 2;

    public static GameObject Build()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Buy_Custom_Package", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Buy_Custom_Package_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupBuyCustomPackage>();
        popup._contents = c;
        c._title = frame.Title;
        // Half the height less 150 gives 320 - 150 = 170, the shared centre line of both slot
        // groups.
        float top = Window.Y / 2f - 150f;
        // Centres fall at -380, -250 and -120; with slots 110 wide, a step of 130 leaves a gap of
        // 20.
        for (int i = 0; i < MainSlots; i++) c._slotList.Add(Slot(window, "MainSlot" + i, -380f + i * 130f, top, i, true));
        for (int i = 0; i < SubSlots; i++)
        {
            // Sub slots are numbered from their own base, so a slot's number is not its index in
            // _slotList: indexes 3 and 4 hold the two sub slots. Look slots up by _slotNo when the
            // number matters.
            int slotNo = UIPopupBuyCustomPackage.FirstSubSlotNo + i;
            c._slotList.Add(Slot(window, "SubSlot" + i, 70f + i * 130f, top, slotNo, false));
        }
        c._goodsDesc = UILayoutKit.InkText(window, "GoodsDesc", -120f, top - 90f, 22f, 600f);

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildRow);
        // The list's parent is moved, not the list, so the clip travels with its rows. It then
        // spans x from -440 to 120 and y from -260 to 40, clear of the buttons on the right.
        list.Transform.Parent!.LocalPosition = new Vector3(-160f, -110f, 0f);
        popup._wrapContent = list;
        popup._panel = list.GameObject.GetComponentInParent<Panel>();

        c._townScore = UILayoutKit.GoodsRow(window, "TownScore", 330f, -30f, 36f);
        if (c._townScore._label is { } score) score.Color = UILayoutKit.Ink;
        c._close = UILayoutKit.Button(window, "CloseButton", 330f, -150f, UILayoutKit.ButtonSprite2, new Vector2(220f, 60f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._close._label!, eTextCategory.Info, TextInfo.ButtonName, InAppPopupTemplates.CaptionClose);
        // No caption is registered for this button here, unlike Close, because its text is the
        // store price and not a fixed entry of the text table.
        c._buy = UILayoutKit.Button(window, "BuyButton", 330f, -240f, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));

        // The button hangs under its own node, and _refundJA holds that node, so switching it off
        // removes the whole block. The button's centre works out at x 330, y 320 - 110 = 210.
        GameObject refund = UIBuild.Node(window, "RefundJA");
        c._refundJA = refund;
        c._refund = UILayoutKit.Button(refund.AddComponent<Widget>(), "Refund", 330f, Window.Y / 2f - 110f, UILayoutKit.ButtonSprite2, new Vector2(220f, 44f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._refund._label!, eTextCategory.Info, ShopTemplates.PackageCaptionKey, ShopTemplates.CaptionRefund);
        return frame.GameObject;
    }

    /// <summary>A slot: its cart background (the tap), its empty mark, and the goods block shown once it holds a choice.</summary>
    private static UIPopupBuyCustomPackage.CustomPackageSlotInfo Slot(UISprite window, string name, float x, float y, int slotNo, bool main)
    {
        GameObject go = UIBuild.Node(window, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        host.Size = SlotSize;
        var slot = go.AddComponent<UICustomPackageSlot>();
        Button button = UIBuild.Button(host, "Back", ShopTemplates.Atlas, "CustomPackage_cart_1", SlotSize);
        slot._button = button;
        // The button's own object also carries the sprite, so the tap area and the background are
        // one object. Depth 4 keeps it under the empty mark at 6.
        slot._backGround = button.GameObject.GetComponent<UISprite>();
        slot._backGround!.Depth = 4;
        Label empty = UIBuild.Label(host, "Empty", "+", 40f, new Vector2(80f, 60f));
        empty.Depth = 6;
        empty.Color = UILayoutKit.Ink;
        slot._empty = empty.GameObject;
        GameObject select = UIBuild.Node(host, "Select");
        slot._select = select;
        slot._selectGoods = UILayoutKit.GoodsRow(select.AddComponent<Widget>(), "Goods", -22f, 0f, 40f);
        if (slot._selectGoods._label is { } amount) amount.Color = UILayoutKit.Ink;
        // A new slot must show its plus sign and no goods, so the goods block is switched off once
        // built. Both blocks share the slot's centre and would overlap if shown together.
        select.SetActive(false);
        return new UIPopupBuyCustomPackage.CustomPackageSlotInfo { _slot = slot, _slotNo = slotNo, _isMainSlot = main };
    }

    /// <summary>A row of four choice cells laid along x from the row's left.</summary>
    private static Component BuildRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapCustomPackageSlotItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CellWidth;
        row._height = (int)RowHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // This is the centre of the first of four centred cells: -136 * 3 / 2 = -204, so steps of
        // 136 end at 204. The loop below gives the cells no x of their own; the row carries the
        // step in _width.
        cells.Transform.LocalPosition = new Vector3(-CellWidth * (UIWrapCustomPackageSlotItem.CellsPerRow - 1) / 2f, 0f, 0f);
        Widget cellsHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UIWrapCustomPackageSlotItem.CellsPerRow; i++)
        {
            Widget cell = UIBuild.Widget(cellsHost, "Cell" + i, new Vector2(CellWidth - 8f, RowHeight - 10f));
            Button button = UIBuild.Button(cell, "Back", ShopTemplates.Atlas, "CustomPackage_item", new Vector2(CellWidth - 10f, RowHeight - 12f));
            button.GameObject.GetComponent<UISprite>()!.Depth = 4;
            UIContentsBase.GoodsInfo goods = UILayoutKit.GoodsRow(cell, "Goods", -28f, 0f, 44f);
            if (goods._label is { } amount) amount.Color = UILayoutKit.Ink;
            UISprite select = UIBuild.Sprite(cell, "Select", ShopTemplates.Atlas, "CustomPackage_select", new Vector2(CellWidth - 8f, RowHeight - 10f));
            // Both marks are translucent tints over the goods. The disable tint at depth 8 covers
            // the select tint at 7, so a cell carrying both reads as disabled.
            select.Depth = 7;
            select.Color = new Color(0.3f, 0.8f, 0.3f, 0.5f);
            UISprite disable = UIBuild.Sprite(cell, "Disable", ShopTemplates.Atlas, "CustomPackage_disable", new Vector2(CellWidth - 8f, RowHeight - 10f));
            disable.Depth = 8;
            disable.Color = new Color(0.2f, 0.2f, 0.2f, 0.6f);
            row._items.Add(new UIWrapCustomPackageSlotItem.Cell { _go = cell.GameObject, _goods = goods, _select = select.GameObject, _disable = disable.GameObject, _button = button });
            // Cells start hidden, so a last row with fewer than four choices shows no blank cells;
            // whatever fills the row has to switch on the cells it uses.
            cell.GameObject.SetActive(false);
        }
        return row;
    }
}
