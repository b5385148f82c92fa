/*
 * Draws one row of an inventory list and works out what each cell says about its product. Set is
 * the entry point: it picks the cell by index, shows one of three faces by the entry's
 * InventoryID, and hands that face to SetEmpty, SetBuySlot or SetNormal. SetNormal takes its
 * texts, background and marks from the public static helpers, which judge a product by its number
 * through Utils, the shop tables and the collections. Labels, buttons and sprites are null-checked
 * before use, so a cell may lack some of them.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// One row of an inventory list: its cells side by side, each drawn from one entry as an item, a free
/// cooking slot or the buy-slot cell.
/// </summary>
public class UIWrapInvenItem : UIWrapItem
{
    /// <summary>Info 13: the amount line's reasons; Info 22: the slot cells' captions.</summary>
    public const int AmountTexts = 13;
    public const int SlotTexts = 22;
    public const string RedFormat = "[c][bb3612]{0}[-][/c]";

    public readonly List<UIWrapInvenItem_Contents> _items = [];

    /// <summary>Draws cell <paramref name="index"/>: shown exactly when an entry is given, with the face of its kind.</summary>
    public void Set(UIInventory? owner, InvenAmountInfo? entry, bool sellable, int index, Action onClick)
    {
        // An index outside the row is ignored: with three cells, index 3 changes nothing.
        if (index < 0 || index >= _items.Count) return;
        UIWrapInvenItem_Contents cell = _items[index];
        SetActive(cell._go, entry is not null);
        if (entry is null) return;
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
        // InventoryID doubles as the kind of cell: 0 and up is an item, -1 a free slot, -2 the buy
        // slot. All three faces are switched on each call because a reused cell may still show its
        // previous kind.
        SetActive(cell._normal._go, entry.InventoryID >= 0);
        SetActive(cell._empty._go, entry.InventoryID == -1);
        SetActive(cell._buySlot._go, entry.InventoryID == -2);
        if (entry.InventoryID == -1) SetEmpty(cell._empty, onClick);
        else if (entry.InventoryID == -2) SetBuySlot(cell._buySlot, onClick);
        else if (entry.InventoryID >= 0) SetNormal(owner, cell._normal, entry, sellable, onClick);
    }

    private static void SetEmpty(UIWrapInvenItem_Contents.Empty face, Action onClick)
    {
        if (face._name is not null) face._name.Text = GetText(eTextCategory.Info, SlotTexts, 0);
        if (face._desc is not null) face._desc.Text = GetText(eTextCategory.Info, SlotTexts, 1);
        face._button?.OnClick.Set(onClick);
    }

    private static void SetBuySlot(UIWrapInvenItem_Contents.BuySlot face, Action onClick)
    {
        if (face._name is not null) face._name.Text = GetText(eTextCategory.Info, SlotTexts, 2);
        if (face._desc is not null)
        {
            // The count falls back to 0 while there is no game record. It is value {0} of the
            // caption, and the storage maximum is {1}.
            int dishes = Game?._Inventory.GetFoodInvenItemAmount() ?? 0;
            face._desc.Text = SafeFormat(GetText(eTextCategory.Info, SlotTexts, 3), dishes.ToString(System.Globalization.CultureInfo.InvariantCulture),
                CharInfo.Instance._Storage.MaxCookingStorage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        face._button?.OnClick.Set(onClick);
    }

    private void SetNormal(UIInventory? owner, UIWrapInvenItem_Contents.Normal face, InvenAmountInfo entry, bool sellable, Action onClick)
    {
        // Worked out once so that the amount line and the background agree on whether the entry is
        // parked.
        bool parked = IsParkedBuilding(owner, entry);
        if (face._name is not null) face._name.Text = TextData.GetProductName(entry.ProductNo);
        if (face._amount is not null) face._amount.Text = GetAmount(entry, parked);
        if (face._back is not null) face._back.SpriteName = GetBackGroundName(entry.ProductNo, sellable, parked);
        SetActive(face._legend, IsLegendAnimal(entry.ProductNo));
        SetActive(face._sell, sellable);
        DrawObject(face._image, entry.ProductNo, 1f, 1, true);
        SetActive(face._notRegistration, !IsRegistration(entry.ProductNo));
        face._button?.OnClick.Set(onClick);
    }

    /// <summary>
    /// Testing IsNull first lets callers choose their own fallback when there is no game record.
    /// </summary>
    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>An entry of the parked-buildings list: its id is a unit id of a building kept in the field.</summary>
    public static bool IsParkedBuilding(UIInventory? owner, InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // On the building screen only the hide tab can hold parked entries; for any other owner,
        // null included, the test below decides alone.
        if (owner is UIInventory_Building building && !building.IsSelectHideTab()) return false;
        return Utils.IsBuilding(entry.ProductNo) && !UnitManager.IsNull && UnitManager.Instance.IsInvenBuilding(entry.InventoryID);
    }

    /// <summary>The amount line: a parked building's level, a red reason it cannot be placed, or "x" and the amount.</summary>
    public static string GetAmount(InvenAmountInfo entry, bool parked)
    {
        ArgumentNullException.ThrowIfNull(entry);
        int no = entry.ProductNo;
        // For a parked building Amount carries the level, so 3 reads "Lv.3".
        if (parked) return "Lv." + entry.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The checks run in a fixed order, map type, level, animal points, then count, and the
        // first that fails chooses the line.
        if (Utils.IsEnableBuildMapType(no))
        {
            DataForm.BuildingShop? row = Utils.IsBuilding(no) ? DBTableData.GetTable<DataTable.BuildingShop>().GetData(no) : null;
            if (!Utils.IsEnableBuildLimitLv(no))
                return Red(SafeFormat(GetText(eTextCategory.Info, AmountTexts, 4), DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitLv(no).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            if (!Utils.IsEnableBuildAP(no))
                return Red(SafeFormat(GetText(eTextCategory.Info, AmountTexts, 10), (row?.AnimalPoint ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            if (Utils.IsEnableLimitCount(no)) return "x" + Utils.SetCommaString(entry.Amount);
        }
        // Reached when the map type does not fit or the count limit is used up; both share this
        // text.
        return Red(GetText(eTextCategory.Info, AmountTexts, 3));
    }

    public static string Red(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, RedFormat, text);

    /// <summary>The cell's background: the sell look, the usable look or the blocked look.</summary>
    public static string GetBackGroundName(int productNo, bool sellable, bool parked)
    {
        if (sellable) return "sub_box_14";
        if (parked) return "sub_box_0";
        // The same four checks as in GetAmount, so an unsellable, unparked cell has the blocked
        // look exactly when its amount line is red.
        bool usable = Utils.IsEnableBuildMapType(productNo) && Utils.IsEnableBuildLimitLv(productNo) && Utils.IsEnableBuildAP(productNo) && Utils.IsEnableLimitCount(productNo);
        return usable ? "sub_box_0" : "sub_box_1";
    }

    /// <summary>
    /// A product without a shop row has no grade and so is not a legend.
    /// </summary>
    public static bool IsLegendAnimal(int productNo) =>
        Utils.IsAnimal(productNo) && DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.Grade is 100 or 101 or 110;

    /// <summary>Registered in its collection; products without a collection count as registered.</summary>
    public static bool IsRegistration(int productNo)
    {
        GameInfo? game = Game;
        // Without a game record everything counts as registered, so no cell gets the unregistered
        // mark.
        if (game is null) return true;
        if (Utils.IsAnimal(productNo)) return game._AnimalMastery.IsRegistration(productNo);
        if (Utils.IsFood(productNo)) return game._CookingMastery.IsRegistration(productNo);
        if (Utils.IsEggDeco(productNo)) return game._EggDecoMastery.IsRegistration(productNo);
        if (Utils.IsBuilding(productNo)) return game._ObjectMastery.IsRegistration(productNo);
        return true;
    }

    private static string SafeFormat(string format, params object[] values)
    {
        // A malformed text, or one asking for {2} when two values are given, is shown unformatted
        // instead of stopping the drawing of the row.
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
