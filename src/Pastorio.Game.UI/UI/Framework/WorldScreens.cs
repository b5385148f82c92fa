/*
 * Forwards the world's requests to the two screen managers, packing plain arguments into the data
 * object each popup expects. It holds no state of its own, and the private constructor leaves
 * Instance as the one object. HUD calls do nothing, or return null, when there is no HUD manager,
 * whereas the popup calls use the screen manager without such a check.
 */
namespace Pastorio.UI.Framework;

/// <summary>The world's screens: HUDs through the scene's HUD manager, popups and buttons through the screen manager.</summary>
public sealed class WorldScreens : IWorldScreens
{
    public static readonly WorldScreens Instance = new();

    private WorldScreens()
    {
    }

    public void SetHud(HudInfo info) => SingletonScene<HudManager>.Instance?.SetHud(info);

    /// <summary>
    /// IsNull is asked before Instance, as in the two removals below; null means either no manager
    /// or no HUD found for the id.
    /// </summary>
    public HudInfo? GetShownHudInfo(int productID) => HudManager.IsNull ? null : SingletonScene<HudManager>.Instance?.GetHudInfo(productID);

    public void RemoveHud(int productID)
    {
        if (!HudManager.IsNull) HudManager.Instance?.RemoveHud(productID);
    }

    public void RemoveAllHud()
    {
        if (!HudManager.IsNull) HudManager.Instance?.RemoveAllHud();
    }

    public void OpenRestoreAnimal(int productNo, eRestoreType type, int productID) =>
        UIManager.Instance.OpenPopup(eUIType.RedesignAdd_Animal, new UIRestoreProductInfoData { _productNo = productNo, _restoreType = type, productID = productID });

    /// <summary>
    /// Unlike the animal version this passes no product id, so that field keeps its default.
    /// </summary>
    public void OpenRestoreBuilding(int productNo, eRestoreType type) =>
        UIManager.Instance.OpenPopup(eUIType.RedesignAdd_Building, new UIRestoreProductInfoData { _productNo = productNo, _restoreType = type });

    public void SetRedesignConfirmIcon(bool enable) => UIManager.Instance.SetRedesignConfirmIcon(enable);

    /// <summary>
    /// Zooming counts as allowed while there is no screen manager to ask.
    /// </summary>
    public bool IsEnableZoom() => SingletonMono<UIManager>.Instance?.IsEnableZoom() ?? true;

    public void OpenAnimalInfo(int productNo, int productID) =>
        UIManager.Instance.OpenPopup(eUIType.AnimalInfo, new UIPopupProductInfoData { _productNo = productNo, _productID = productID });

    public void OpenUserProfile(int userNo, string nickName, string zibUid) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = userNo,
            _nickName = nickName,
            _zib_uid = zibUid,
            _closeButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 1), _enable = true },
        });
}
