/*
 * Fills one row of the stall's list, cell by cell. Set picks the look from the record's StallIDX:
 * zero or above is a listing drawn by SetNormal, while UIStall.EmptySlot and UIStall.BuySlotCell
 * both go to SetEmpty with their own widgets and texts. The three looks are toggled whenever a
 * record is drawn, so a cell that showed a listing before can turn into an empty slot.
 */
using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>A row of the stall: up to four cells, each a listing, an empty slot or the buy-slot cell.</summary>
public class UIWrapStallItem : UIWrapItem
{
    public readonly List<UIWrapStallItem_Contents> _items = [];

    public int Count => _items.Count;

    /// <summary>
    /// Colour tags around the amount {0}; the price label has to parse markup, or the tags show as
    /// text.
    /// </summary>
    public const string ShortPriceFormat = "[c][bb3612]{0}[-][/c]";

    /// <summary>Draws cell i: hidden without a record, else exactly one look, whose button gets the tap as its only action.</summary>
    public void Set(StallItemInfo? info, int index, int totalSlot, int stallCount, Action? onClick)
    {
        if (index < 0 || index >= Count) return;
        UIWrapStallItem_Contents cell = _items[index];
        SetActive(cell._go, info is not null);
        if (info is null) return;
        if (cell._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
        SetActive(cell._normal._go, info.StallIDX >= 0);
        SetActive(cell._empty._go, info.StallIDX == UIStall.EmptySlot);
        SetActive(cell._buySlot._go, info.StallIDX == UIStall.BuySlotCell);
        if (info.StallIDX == UIStall.EmptySlot) SetEmpty(cell._empty, 0, GetText(eTextCategory.Info, 22, 6), onClick);
        else if (info.StallIDX == UIStall.BuySlotCell)
            SetEmpty(cell._buySlot, 2, string.Format(CultureInfo.InvariantCulture, GetText(eTextCategory.Info, 22, 3), stallCount, totalSlot), onClick);
        else if (info.StallIDX >= 0) SetNormal(cell._normal, info, onClick);
    }

    /// <summary>
    /// The name is Info 22/nameType: 0 for an empty slot, 2 for the buy-slot cell. The description
    /// arrives finished, and a null onClick leaves the button's actions as they are.
    /// </summary>
    private static void SetEmpty(UIWrapStallItem_Contents.Empty look, int nameType, string desc, Action? onClick)
    {
        if (look._name is not null) look._name.Text = GetText(eTextCategory.Info, 22, nameType);
        if (look._desc is not null) look._desc.Text = desc;
        if (onClick is not null) look._button?.OnClick.Set(onClick);
    }

    private void SetNormal(UIWrapStallItem_Contents.Normal look, StallItemInfo info, Action? onClick)
    {
        if (look._name is not null) look._name.Text = TextData.GetProductName(info.IngredientNo);
        if (look._amount is not null) look._amount.Text = "x" + Utils.SetCommaString(info.Amount);
        if (look._price is not null)
        {
            // Only the gold part is printed; Utils.IsEnablePrice decides between the plain number
            // and the coloured one.
            GoodsBase price = UIStall.GetPrice(info);
            string total = Utils.SetCommaString(price._gold);
            look._price.Text = Utils.IsEnablePrice(price) ? total : string.Format(CultureInfo.InvariantCulture, ShortPriceFormat, total);
        }
        DrawObject(look._image, info.IngredientNo, 1f, 1, true);
        SetActive(look._soldOut, info.IsSoldOut == 1);
        SetOwnText(look._soldOutLabel);
        if (onClick is not null) look._button?.OnClick.Set(onClick);
    }
}
