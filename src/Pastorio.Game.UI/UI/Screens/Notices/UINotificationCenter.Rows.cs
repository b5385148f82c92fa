namespace Pastorio.UI.Screens.Notices;

public sealed partial class UINotificationCenter
{
    /// <summary>The product numbers sold through the store (the package shop sells them).</summary>
    public static bool IsInapp(int productNo) => productNo is >= 70000 and <= 89999;

    /// <summary>Appends the rows in their fixed order, each when its condition holds.</summary>
    public void SetItemList()
    {
        var game = GameInfo.Instance;
        Add(eNotificationType.Offerwall, OfferwallObjectNo, MenuTap(m => m.OnClickPackageInApp()));
        var package = game?._Package;
        if (package is not null && package.IsBuyFlatRateInApp() && package.IsEnableExtensionFlatRateInApp())
            Add(eNotificationType.ExtendFlatRateInApp, 0, OpenPackageShop, package.GetFlatRateRemainDay());
        if (package is not null && IsPackageRow(package)) Add(eNotificationType.InAppPackage, 0, MenuTap(m => m.OnClickPackageInApp()));
        Add(eNotificationType.Event, 0, MenuTap(m => m.OnClickEvent()));
        if (game is null) return;
        foreach (var product in game._Shop.GetShopList(eShopType.Daily_product))
        {
            var productNo = product.ProductNo;
            Add(eNotificationType.DailyProduct, productNo, IsInapp(productNo) ? MenuTap(m => m.OnClickPackageInApp()) : OpenRecommendShop);
        }
        if (game._Rankings.IsRenew()) Add(eNotificationType.Ranking, 0, MenuTap(m => m.OnClickRanking()));
        var daily = game._Achievement.GetAchievementList(Achievement.eAchievementType.Daily);
        var complete = daily.Count(a => a.Complete == 1);
        if (daily.Count > 0 && complete < daily.Count) Add(eNotificationType.Achievement, 0, MenuTap(m => m.OnClickAchievement()), complete, daily.Count);
        if (CharInfo.Instance._Status.Present == 1) Add(eNotificationType.TakePresend, 0, MenuTap(m => m.OnClickPresent()));
        if (IsBreedHouseReward()) Add(eNotificationType.BreedHouseReward, 0, RequestBreedHouse);
        if (game._Town.IsJoin() && game._Town.GetTownInfo()?.IsAttendance == 0) Add(eNotificationType.TownAttendance, 0, MenuTap(m => m.OnClickTown()));
    }

    /// <summary>A subscription held; otherwise the next step of the first boost package held can be received.</summary>
    public static bool IsPackageRow(Pastorio.State.Shops.Package package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (package.IsBuyFlatRateInApp()) return true;
        if (package.IsBuyBenBoostPackage()) return package.IsEnableReceiveBenBoostPackage();
        return package.IsBuyRenBoostPackage() && package.IsEnableReceiveRenBoostPackage();
    }

    /// <summary>A breeding reply parked, a breeding barn on the field, and friends' breedings in the reply.</summary>
    public static bool IsBreedHouseReward() =>
        ResponseDataContainer.Instance?.GetData<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New)?.SuccessBreedList is { Count: > 0 }
        && FindBreedHouse() is not null;

    private static UnitBuilding? FindBreedHouse() => UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(eUnitFunctionType.breed_house);

    private void Add(eNotificationType type, int objectNo, Action action, params object[] args) => _list.Add(new NotificationInfo
    {
        _desc = Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextKey, (int)type), args),
        _objectNo = objectNo,
        _type = type,
        _action = action,
    });

    /// <summary>The main menu's tap, then the list closes; without an open main menu nothing happens.</summary>
    private static Action MenuTap(Action<UIMainMenu> tap) => () =>
    {
        if (UIManager.Instance.GetUI(eUIType.MainMenu_New) is not UIMainMenu menu)
        {
            Log.Warning("The to-do row needs the main menu, which is not open; the row does nothing.");
            return;
        }
        tap(menu);
        Close();
    };

    private static void OpenPackageShop()
    {
        Close();
        UIManager.Instance.OpenPopup(eUIType.Package_Shop, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Package_Tab1 });
    }

    private static void OpenRecommendShop()
    {
        Close();
        UIManager.Instance.OpenPopup(eUIType.Shop_Recommend);
    }

    /// <summary>The barn's data confirmed, parked for the barn; then the list closes and the barn opens for the barn building.</summary>
    private static void RequestBreedHouse() =>
        HttpManager.Instance?.Request(new Request_GetBreedingHouse_New { ConfirmFlag = 1 }, OnCompleteGetBreedHouse);

    public static void OnCompleteGetBreedHouse(Response_GetBreedingHouse_New? reply)
    {
        if (reply is null) return;
        GameInfo.Instance?._BreedHouse.Park(reply);
        var barn = FindBreedHouse();
        Close();
        if (barn is null) return;
        UIManager.Instance.OpenPopup(eUIType.BreedHouse, new UIPopupProductInfoData { _productNo = barn._ProductNo, _productID = barn._ProductID });
    }
}
