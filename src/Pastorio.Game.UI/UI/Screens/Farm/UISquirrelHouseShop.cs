namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// A squirrel house's forest shop: the house's name, level and upgrade offer, and the products of the forest
/// shop list (the town list for a town house) that have a row at the house's current level, with that row's
/// time, reward and price. An order goes through the unit manager's batched forest purchase.
/// </summary>
public class UISquirrelHouseShop : UIProductShop<DataForm.ForestProductData, UnitBuilding_SquirrelHouse>
{
    public UISquirrelHouseShop_Contents _contents = null!;

    protected override UIProductShop_Contents Header => _contents;

    public override void SetItemList()
    {
        _list.Clear();
        if (_building is null) return;
        eShopType type = _building.GetFunctionType() == eUnitFunctionType.squirrel_house_town ? eShopType.Forest_Town : eShopType.Forest;
        var rows = DBTableData.GetTable<DataTable.ForestProductData>();
        foreach (ShopProductInfo product in ShopList(type))
        {
            if (rows.GetData(product.ProductNo, _building._Level) is { } row) _list.Add(row);
        }
    }

    protected override void ShowItem(GameObject item, DataForm.ForestProductData? entry) =>
        item.GetComponent<UIWrapSquirrelShopItem>()?.Set(entry, entry is null ? null : () => OnClickForest(entry));

    public static GoodsBase GetPrice(DataForm.ForestProductData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Price(row.BuyCash, row.BuyGold, row.BuyLove, row.BuyCoin);
    }

    public void OnClickForest(DataForm.ForestProductData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        AskToBuy(row.ProductNo, GetPrice(row), OnBuyForest);
    }

    public void OnBuyForest(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.BuyForest(data._productID, data._productNo);
    }
}
