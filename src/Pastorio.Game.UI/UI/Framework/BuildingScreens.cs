/*
 * Turns calls made through IBuildingScreens into popups of UIManager, naming the screen by its
 * eUIType and, where the popup needs input, packing the arguments into its data record. The class
 * keeps no state of its own, so the single Instance serves every caller. Opening and closing go
 * straight to UIManager.Instance, while IsOpen first asks whether a manager exists.
 */
namespace Pastorio.UI.Framework;

/// <summary>The buildings' screens through the screen manager.</summary>
public sealed class BuildingScreens : IBuildingScreens
{
    public static readonly BuildingScreens Instance = new();

    private BuildingScreens()
    {
    }

    public void OpenUpgradeChoice(int productNo, int productID, GoodsBase price, Action<eGoodsType> onChoose)
    {
        // A missing callback fails here, at the call, and not later when a button runs Choose.
        ArgumentNullException.ThrowIfNull(onChoose);
        // Both buttons share this handler, so the answer lies in the returned record and not in
        // which button was pressed. A record of another kind is reported as None, which onChoose
        // must be ready to receive.
        void Choose(UIBaseData data) => onChoose(data is UIPopupSelectGoodsData goods ? goods._selectGoodsType : eGoodsType.None);
        UIManager.Instance.OpenPopup(eUIType.Popup_Upgrade_Building, new UIPopupSelectGoodsData
        {
            _productNo = productNo,
            _productID = productID,
            _goods = price,
            _button1 = new UIPopupButton { _action = Choose, _enable = true },
            _button2 = new UIPopupButton { _action = Choose, _enable = true },
        });
    }

    public void OpenProductInfo(eUIType type, int productNo, int productID) =>
        UIManager.Instance.OpenPopup(type, new UIPopupProductInfoData { _productNo = productNo, _productID = productID });

    public void OpenScreen(eUIType type) => UIManager.Instance.OpenPopup(type);

    public void ClosePopup(eUIType type) => UIManager.Instance.ClosePopup(type);

    public void OpenSeedShop(int productNo, int productID, int farmCount, bool buyAllSeed, bool storage, eShopType shopType) =>
        UIManager.Instance.OpenPopup(eUIType.SeedShop, new UIPopupSeedShopData
        {
            _productNo = productNo,
            _productID = productID,
            _farmCount = farmCount,
            _isBuyAllSeed = buyAllSeed,
            _isStorage = storage,
            _shopType = shopType,
        });

    /// <summary>
    /// The null test comes first, so asking without a manager answers false and never reaches
    /// Instance.
    /// </summary>
    public bool IsOpen(eUIType type) => !UIManager.IsNull && UIManager.Instance.IsExistUI(type);
}
