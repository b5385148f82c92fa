namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The one-product shop behind a screen's shortcut to buy a building: attached to that screen's object, never
/// opened as a screen of its own, so it has no category, tabs or list widget. It offers one held shop product
/// in the buy-amount picker; a building bought for placement closes every open screen first, the screen it
/// is attached to included.
/// </summary>
public class UIShop_Link : UIShop
{
    /// <summary>The link attached to the screen's object, attached now when there is none.</summary>
    public static UIShop_Link GetOrAdd(UIBase screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.GameObject.GetComponent<UIShop_Link>() ?? screen.GameObject.AddComponent<UIShop_Link>();
    }

    /// <summary>Makes the held shop product of that number the only entry and opens the buy-amount picker for it; nothing for a product the shop list lacks.</summary>
    public void OpenCheckBuyAmount(int productNo)
    {
        if (GameInfo.Instance?._Shop.GetShopItem(productNo) is not { } product) return;
        _itemList.Clear();
        AddShopList(ConvertShopItemInfo(product));
        CheckBuyAmount(_itemList[0]);
    }

    public void AddShopList(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _itemList.Add(info);
    }

    /// <summary>Closes every open screen, then hands the field an unconfirmed building of level 1 to place.</summary>
    public override void RequestBuyBuilding(int productNo, int amount)
    {
        UIManager.Instance.CloseAllPopup();
        UnitManager.Instance.CreateRestoreBuilding(eRestoreType.shop, productNo, 1);
        GameInfo.Instance?._FieldState.SetFieldState(eFieldState.BuyBuilding);
    }
}
