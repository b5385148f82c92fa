/*
 * Narrows the held stacks to those of the sub tab in _category. SetupData fetches the AnimalShop
 * table, SetInvenCategory stores the tab and refreshes the list, and GetInvenItemList keeps, in
 * _invenList order, the entries IsListed accepts.
 */
namespace Pastorio.UI.Screens.Inventory;

/// <summary>Animals, eggs, valley seeds and effects, one sub tab each.</summary>
public class UIInventory_Animal : UIInventory
{
    public DataTable.AnimalShop? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.AnimalShop>();
    }

    public override void InitCategory() => _category = _data?._invenCategory ?? eInvenCategory.Animal_Tab1;

    public override void SetInvenCategory(eInvenCategory category)
    {
        _category = category;
        RefreshItemList();
    }

    public override void SetSellButton() => SetButtonEnable(_contents?._sell, true);

    public override List<InvenAmountInfo>? GetInvenItemList()
    {
        var list = new List<InvenAmountInfo>();
        for (int i = 0; i < _invenList.Count; i++)
        {
            InvenAmountInfo entry = _invenList[i];
            if (IsListed(entry.ProductNo)) list.Add(entry);
        }
        return list;
    }

    /// <summary>
    /// Effects are settled before the animal check, so they need no AnimalShop row; on the other
    /// tabs a product that is no animal, or has no row, is left out.
    /// </summary>
    private bool IsListed(int productNo)
    {
        if (_category == eInvenCategory.Animal_Tab4) return Utils.IsEffect(productNo);
        if (!Utils.IsAnimal(productNo)) return false;
        if ((_dbData ?? DBTableData.GetTable<DataTable.AnimalShop>()).GetData(productNo) is not { } row) return false;
        // The first tab takes whatever is neither egg nor fruit, so a category added to the table
        // would land there.
        return _category switch
        {
            eInvenCategory.Animal_Tab1 => row.Category != (int)eAnimalCategory.egg && row.Category != (int)eAnimalCategory.fruit,
            eInvenCategory.Animal_Tab2 => row.Category == (int)eAnimalCategory.egg,
            eInvenCategory.Animal_Tab3 => row.Category == (int)eAnimalCategory.fruit,
            _ => false,
        };
    }
}
