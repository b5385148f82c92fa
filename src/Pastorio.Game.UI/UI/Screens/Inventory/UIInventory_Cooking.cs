/*
 * Builds a list per sub tab from the held stacks, and for dishes also shows the cooking storage
 * itself as extra cells. Those cells are no real stacks: they carry a marker from eInvenItemType
 * as their InventoryID, which SelectInventoryItem checks to start a slot purchase. After a
 * purchase the list is refreshed.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>Ingredients, dishes (with the free cooking slots and the buy-slot cell) and recipe books.</summary>
public class UIInventory_Cooking : UIInventory
{
    public DataTable.CookingData? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.CookingData>();
    }

    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Cooking_Tab1;

    public override void SetInvenCategory(eInvenCategory category)
    {
        _category = category;
        // The sell button depends on the tab, so it is set again after _category changes; recipe
        // books leave it disabled.
        SetSellButton();
        RefreshItemList();
    }

    public override void SetSellButton() =>
        SetButtonEnable(_contents?._sell, _category is eInvenCategory.Cooking_Tab1 or eInvenCategory.Cooking_Tab2);

    public override List<InvenAmountInfo>? GetInvenItemList()
    {
        var list = new List<InvenAmountInfo>();
        switch (_category)
        {
            case eInvenCategory.Cooking_Tab1:
                for (int i = 0; i < _invenList.Count; i++) if (Utils.IsIngredient(_invenList[i].ProductNo)) list.Add(_invenList[i]);
                break;
            case eInvenCategory.Cooking_Tab2:
                for (int i = 0; i < _invenList.Count; i++) if (Utils.IsFood(_invenList[i].ProductNo)) list.Add(_invenList[i]);
                // Must run after the dishes are collected, since the number of free slots is taken
                // from the list's count.
                AddSlotCells(list, CharInfo.Instance._Storage.MaxCookingStorage);
                break;
            case eInvenCategory.Cooking_Tab3:
                for (int i = 0; i < _invenList.Count; i++) if (Utils.IsRecipeBook(_invenList[i].ProductNo)) list.Add(_invenList[i]);
                break;
        }
        return list;
    }

    /// <summary>After the dishes: one empty cell per free slot (stacks count, not amounts), then always one buy cell.</summary>
    public static void AddSlotCells(List<InvenAmountInfo> dishes, int capacity)
    {
        ArgumentNullException.ThrowIfNull(dishes);
        // The free count is worked out once, before cells are added, so the growing list does not
        // shorten the loop. With 3 stacks and a capacity of 5 it adds 2 empty cells; with 6 stacks
        // it adds none.
        for (int free = capacity - dishes.Count; free > 0; free--)
            dishes.Add(new InvenAmountInfo { InventoryID = (int)eInvenItemType.Empty_Slot });
        dishes.Add(new InvenAmountInfo { InventoryID = (int)eInvenItemType.Buy_Slot });
    }

    /// <summary>The buy cell outside sell mode buys cooking slots; any other tap as the base.</summary>
    public override void SelectInventoryItem(int inventoryId)
    {
        // In sell mode the buy cell's id goes to the base like any other.
        if (inventoryId == (int)eInvenItemType.Buy_Slot && !_sell)
        {
            BuyCookingSlot();
            return;
        }
        base.SelectInventoryItem(inventoryId);
    }

    public void BuyCookingSlot() => BuySlot(eCashType.Cooking_Storage_Cash, eCashType.Cooking_Storage_Gold);

    /// <summary>
    /// Any type other than the cash one is answered with the gold slot count.
    /// </summary>
    public override int GetCurrentSlotCount(eCashType type) =>
        type == eCashType.Cooking_Storage_Cash ? CharInfo.Instance._Storage.CashCookingStorage : CharInfo.Instance._Storage.GoldCookingStorage;

    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        // The empty cells follow the storage's capacity, so the list is refreshed once the base
        // has finished.
        RefreshItemListFixedLocation();
    }
}
