/*
 * Picks from the held stacks the ones that match the sub tab in _category, in their _invenList
 * order. Switching tabs stores the category before the refresh, because GetInvenItemList reads it
 * for each entry.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>Gift boxes, functional objects (coins) and buff items; nothing here sells.</summary>
public class UIInventory_Coin : UIInventory
{
    public DataTable.BuildingShop? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.BuildingShop>();
    }

    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Coin_Tab1;

    public override void SetInvenCategory(eInvenCategory category)
    {
        _category = category;
        RefreshItemList();
    }

    public override void SetSellButton() => SetButtonEnable(_contents?._sell, false);

    public override List<InvenAmountInfo>? GetInvenItemList()
    {
        var list = new List<InvenAmountInfo>();
        for (int i = 0; i < _invenList.Count; i++)
        {
            int no = _invenList[i].ProductNo;
            // Only the second tab needs the building table; a category outside the three tabs
            // gives an empty list.
            bool listed = _category switch
            {
                eInvenCategory.Coin_Tab1 => Utils.IsGiftBox(no),
                eInvenCategory.Coin_Tab2 => IsFunctionalObject(no),
                eInvenCategory.Coin_Tab3 => Utils.IsBuffItem(no),
                _ => false,
            };
            if (listed) list.Add(_invenList[i]);
        }
        return list;
    }

    /// <summary>
    /// A building without a table row yields null, which never equals the Coin kind, so it is not
    /// listed.
    /// </summary>
    public bool IsFunctionalObject(int productNo) =>
        Utils.IsBuilding(productNo) && (_dbData ?? DBTableData.GetTable<DataTable.BuildingShop>()).GetData(productNo)?.InventoryType == (int)eInvenItemType.Coin;
}
