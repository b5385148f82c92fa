namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// The buildings of the visited map, one sub tab per kind group; the fourth sub tab lists the buildings
/// parked in the field and shows only while there are any. Each map's screen says which buildings it lists.
/// </summary>
public class UIInventory_Building : UIInventory
{
    public GameObject? _hideTab;
    public DataTable.BuildingShop? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.BuildingShop>();
    }

    public override void SetInvenCategory(eInvenCategory category)
    {
        _category = category;
        SetSellButton();
        RefreshItemList();
    }

    public override void SetSellButton() => SetButtonEnable(_contents?._sell, !IsSelectHideTab());

    public override void SetHideTab() => SetActive(_hideTab, !UnitManager.IsNull && UnitManager.Instance.GetInvenBuildingList().Count > 0);

    /// <summary>The fourth sub tab, the parked buildings, is on show.</summary>
    public bool IsSelectHideTab() => (int)_category % 10 == 3;

    public override List<InvenAmountInfo>? GetInvenItemList() => IsSelectHideTab() ? GetHideInvenItemList() : GetNormalInvenItemList();

    /// <summary>One entry per parked building, in the unit manager's order: its unit id and its level.</summary>
    public virtual List<InvenAmountInfo> GetHideInvenItemList()
    {
        var list = new List<InvenAmountInfo>();
        if (UnitManager.IsNull) return list;
        List<UnitBuilding> parked = UnitManager.Instance.GetInvenBuildingList();
        for (int i = 0; i < parked.Count; i++)
            list.Add(new InvenAmountInfo { ProductNo = parked[i]._ProductNo, InventoryID = parked[i]._ProductID, Amount = parked[i]._BuildingInfo._Level });
        return list;
    }

    /// <summary>The held buildings this map may use, of the kinds of the sub tab on show.</summary>
    public virtual List<InvenAmountInfo> GetNormalInvenItemList()
    {
        var list = new List<InvenAmountInfo>();
        DataTable.BuildingShop table = _dbData ?? DBTableData.GetTable<DataTable.BuildingShop>();
        for (int i = 0; i < _invenList.Count; i++)
        {
            int no = _invenList[i].ProductNo;
            if (!Utils.IsBuilding(no) || !IsEnableUse(no)) continue;
            if (table.GetData(no) is { } row && IsExistInvenType(row.InventoryType)) list.Add(_invenList[i]);
        }
        return list;
    }

    public bool IsExistInvenType(int type) => IsExistInvenType((eInvenItemType)type);

    /// <summary>The kind belongs to the sub tab on show; negative kinds and kinds above 28 belong to none.</summary>
    public virtual bool IsExistInvenType(eInvenItemType type) => IsInSubTab(type, (int)_category % 10);

    public static bool IsInSubTab(eInvenItemType type, int subTab)
    {
        if ((int)type < 0 || (int)type > (int)eInvenItemType.Sanctum) return false;
        return subTab switch
        {
            0 => type is eInvenItemType.Default_building or eInvenItemType.Field or eInvenItemType.Production_building or eInvenItemType.Ship or eInvenItemType.Sanctum,
            1 => type is eInvenItemType.Tree or eInvenItemType.Flower or eInvenItemType.Weed or eInvenItemType.Clam or eInvenItemType.Coral or eInvenItemType.Matt
                or eInvenItemType.Road or eInvenItemType.Sea_road or eInvenItemType.Fence or eInvenItemType.Sea_fence or eInvenItemType.Stone or eInvenItemType.Block
                or eInvenItemType.Into_tile,
            2 => type is eInvenItemType.Doll or eInvenItemType.Card or eInvenItemType.Chess or eInvenItemType.Statue or eInvenItemType.Deco or eInvenItemType.Sea_deco
                or eInvenItemType.Out_tile,
            _ => false,
        };
    }

    /// <summary>The map may use the building; each map's screen reads its use columns.</summary>
    public virtual bool IsEnableUse(int productNo) => false;

    protected DataForm.BuildingShop? Row(int productNo) => (_dbData ?? DBTableData.GetTable<DataTable.BuildingShop>()).GetData(productNo);
}
