namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// A fishing ship's shop: the ship's name, level, catch size now and after the next upgrade, the upgrade
/// offer, and the fish of the shop list its kind uses that have a row for this ship, locked above the
/// ship's level. An order goes through the unit manager's batched fish purchase; for a ship that is not a
/// town ship the sequence popup then offers the same fish to every other empty ship.
/// </summary>
public class UIFishShop : UIProductShop<UIFishShop.FishInfo, UnitBuilding_Ship>
{
    public UIFishShop_Contents _contents = null!;

    protected override UIProductShop_Contents Header => _contents;

    /// <summary>A listed fish: its fish row and this ship's row for it.</summary>
    public sealed class FishInfo
    {
        public DataForm.FishShop _fish = null!;
        public DataForm.ShipShop _ship = null!;
    }

    /// <summary>The fish list a ship of the function uses.</summary>
    public static eShopType GetShopType(eUnitFunctionType function) => function switch
    {
        eUnitFunctionType.ship_cash => eShopType.Fish_cash,
        eUnitFunctionType.ship_ghost => eShopType.Fish_ghost,
        eUnitFunctionType.ship_town => eShopType.Fish_town,
        _ => eShopType.Fish_gold,
    };

    /// <summary>The catch size of the ship's current level.</summary>
    public static int GetMultiple(UnitBuilding? ship) => ship?.GetBuildingDetailData()?.PassiveValue ?? 1;

    /// <summary>The catch size after the next upgrade; the current one + 1 at the last level.</summary>
    public static int GetNextMultiple(UnitBuilding? ship) =>
        ship?.GetBuildingDetailData(ship._Level + 1)?.PassiveValue ?? GetMultiple(ship) + 1;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetHarvest();
    }

    public void SetHarvest()
    {
        if (_contents._currentHarvest is not null) _contents._currentHarvest.Text = Utils.SafeFormat(GetText(eTextCategory.Info, 44, 2), GetMultiple(_building));
        if (_contents._nextHarvest is not null) _contents._nextHarvest.Text = Utils.SafeFormat(GetText(eTextCategory.Info, 44, 3), GetNextMultiple(_building));
    }

    /// <summary>The shop list's fish of the ship's kind, in its order, each with this ship's row; fish without one are left out.</summary>
    public override void SetItemList()
    {
        _list.Clear();
        if (_building is null) return;
        var ships = DBTableData.GetTable<DataTable.ShipShop>();
        var fishes = DBTableData.GetTable<DataTable.FishShop>();
        foreach (ShopProductInfo product in ShopList(GetShopType(_building.GetFunctionType())))
        {
            if (ships.GetData(_building._ProductNo, product.ProductNo) is not { } ship) continue;
            if (fishes.GetData(ship.FishNo) is not { } fish) continue;
            _list.Add(new FishInfo { _fish = fish, _ship = ship });
        }
    }

    protected override void ShowItem(GameObject item, FishInfo? entry) =>
        item.GetComponent<UIWrapFishShopItem>()?.Set(entry, GetMultiple(_building), _building?._Level ?? 1, entry is null ? null : () => OnClickFish(entry));

    public static GoodsBase GetPrice(DataForm.FishShop fish)
    {
        ArgumentNullException.ThrowIfNull(fish);
        return Price(fish.BuyCash, fish.BuyGold, fish.BuyLove, fish.BuyCoin);
    }

    /// <summary>A locked fish does nothing; else the order question, or the not-enough alert.</summary>
    public void OnClickFish(FishInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if ((_building?._Level ?? 1) < entry._ship.ShipLimitLv) return;
        AskToBuy(entry._fish.FishNo, GetPrice(entry._fish), OnBuyFish);
    }

    /// <summary>Closes the shop, orders the fish for the ship and, for a ship that is not a town ship, opens the sequence popup.</summary>
    public void OnBuyFish(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.BuyFishShip(data._productID, data._productNo);
        if (GameInfo.Instance?._Ship.IsTownShip(data._productID) ?? false) return;
        UIManager.Instance.OpenPopup(eUIType.SequenceFishShop, new UIPopupProductInfoData { _productNo = data._productNo });
    }
}
