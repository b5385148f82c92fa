namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The shop's real-money purchases: the confirmation popups, the guest check, the store purchase and the
/// follow-up that brings the player's package state up to date once the store and the server have
/// settled it. A custom package's choice is kept in memory and in the settings store from the start of
/// its purchase until the server has it, so a purchase interrupted after the store's charge still sends it.
/// </summary>
public partial class UIShop
{
    /// <summary>True while the store's answer being handled belongs to a restore of an interrupted purchase.</summary>
    private bool _restoring;

    /// <summary>The store, or null before the platform services run.</summary>
    public static InApp? Store => LumoManager.IsNull ? null : LumoManager.Instance?._InApp;

    public static InApp.eInAppCategory GetInAppCategory(int productNo) => Store?.GetInAppCategory(productNo) ?? InApp.eInAppCategory.None;

    /// <summary>The package popup of the product; its buy button starts the store purchase.</summary>
    public void CheckBuyInApp(ShopItemInfo info) => OpenPackagePopup(info, OnBuyInApp);

    /// <summary>
    /// The custom package popup, for a player who is no guest and a package whose reward row gives an event
    /// coin (the custom package's number); anything else does nothing.
    /// </summary>
    public void CheckBuyCustomPackage(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        OpenCustomPackagePopup(info._productInfo.ProductNo, OnBuyCustomPackage);
    }

    /// <summary>Opens the custom package popup of the product with the given button action; false when the package gives no event coin.</summary>
    private static bool OpenCustomPackagePopup(int productNo, Action<UIBaseData> action)
    {
        DataForm.PackageRewardData? reward = GameInfo.Instance?._Package.GetCustomPackageReward(productNo);
        if (reward is null || !Utils.IsEventCoin(reward.RewardObjectNo)) return false;
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_Custom_Package, new UIPopupBuyCustomPackageData
        {
            _productNo = productNo,
            _productID = reward.RewardObjectNo,
            _button = new UIPopupButton { _action = action },
        });
        return true;
    }

    /// <summary>The package popup's buy button: the store purchase of its product.</summary>
    public void OnBuyInApp(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        RequestBuyInapp(data._productNo);
    }

    /// <summary>
    /// The custom package popup's buy button: the choice is kept (in memory and beside the pending-purchase
    /// record), then the store purchase starts. The guest check was made before the popup opened.
    /// </summary>
    public void OnBuyCustomPackage(UIBaseData data)
    {
        if (data is not UIPopupBuyCustomPackageData custom) return;
        KeepCustomChoice(custom._productID, custom._indexList ?? []);
        if (Store is not { } store)
        {
            ClearCustomChoice();
            return;
        }
        store.BuyInApp(custom._productNo, OnCallbackBuyInApp);
        // a product the store cannot sell yet shows its alert and never calls back: nothing was started
        if (!store.IsUnderWay && !IsPendingPurchase()) ClearCustomChoice();
    }

    /// <summary>Buys a real-money product through the store; a guest is asked to bind the account instead.</summary>
    public virtual void RequestBuyInapp(int productNo)
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        Store?.BuyInApp(productNo, OnCallbackBuyInApp);
    }

    /// <summary>
    /// The store's outcome. A success gets its follow-up and a cancel its alert; a cancel, a failure that
    /// leaves no paid receipt waiting, and a restore that found nothing forget the custom choice. A restore
    /// refused by the server (its receipt credited before the game died) still sends a kept choice: the
    /// server fills the package only when it was bought and not yet filled.
    /// </summary>
    public void OnCallbackBuyInApp(InApp.eInAppCallbackType type, int productNo, string reason)
    {
        bool restoring = _restoring;
        _restoring = false;
        switch (type)
        {
            case InApp.eInAppCallbackType.buy_success:
                OnCompleteBuyInApp(productNo);
                break;
            case InApp.eInAppCallbackType.buy_cancel:
                ClearCustomChoice();
                Utils.OpenAlertPopup(TextPopup.CancelBuyInApp, string.Empty, null);
                break;
            case InApp.eInAppCallbackType.buy_failed:
                if (IsPendingPurchase()) break;
                if (restoring && LoadCustomChoice()) SendOrAskCustomChoice();
                else ClearCustomChoice();
                break;
            case InApp.eInAppCallbackType.restore_nothing:
                ClearCustomChoice();
                break;
        }
    }

    /// <summary>What follows a purchase the server has credited, by the product's category.</summary>
    public virtual void OnCompleteBuyInApp(int productNo)
    {
        switch (GetInAppCategory(productNo))
        {
            case InApp.eInAppCategory.Flat_Rate:
                RequestGetFlatRateInapp();
                break;
            case InApp.eInAppCategory.Package_Special:
            case InApp.eInAppCategory.Package_Normal:
                RequestGetPackage();
                break;
            case InApp.eInAppCategory.Package_LevelUp:
                RequestGetLevelUpPackage();
                break;
            case InApp.eInAppCategory.SeasonPass:
                Utils.OpenAlertPopup(TextPopup.BuySeasonPass, string.Empty, () => OpenSeasonPass(new UIBaseData()));
                break;
            case InApp.eInAppCategory.Package_Surprise:
                RequestGetSurprisePackage();
                break;
            case InApp.eInAppCategory.Package_Custom:
                CompleteCustomPackage(productNo);
                break;
            default:
                OpenBuyAlert();
                break;
        }
    }

    /// <summary>
    /// A credited custom package: the kept choice (in memory, else in the settings store) goes to the server;
    /// without one the popup opens again for the product, and its button sends the choice, no second purchase.
    /// The package's number stays kept with no choice until the choice is sent, so a popup closed unfilled
    /// opens again the next time the package page opens.
    /// </summary>
    private void CompleteCustomPackage(int productNo)
    {
        if (_customPackageNo > 0 || LoadCustomChoice())
        {
            SendOrAskCustomChoice();
            return;
        }
        if (GameInfo.Instance?._Package.GetCustomPackageReward(productNo) is { } reward) PlayerPrefsKey.SetCustomPackagePrefsKey(reward.RewardObjectNo, []);
        OpenCustomPackagePopup(productNo, OnFillCustomPackage);
    }

    /// <summary>The kept choice goes to the server; a package kept without a choice gets its popup, for the listed product that gives it.</summary>
    private void SendOrAskCustomChoice()
    {
        if (_customPackageIndex.Count > 0)
        {
            RequestUseCustomPackage();
            return;
        }
        if (GameInfo.Instance is not { } game) return;
        foreach (ShopProductInfo product in game._Shop.GetShopList())
        {
            if (game._Package.GetCustomPackageReward(product.ProductNo)?.RewardObjectNo != _customPackageNo) continue;
            OpenCustomPackagePopup(product.ProductNo, OnFillCustomPackage);
            return;
        }
    }

    /// <summary>The button of a custom package popup opened for a package already paid: the choice goes to the server.</summary>
    public void OnFillCustomPackage(UIBaseData data)
    {
        if (data is not UIPopupBuyCustomPackageData custom) return;
        KeepCustomChoice(custom._productID, custom._indexList ?? []);
        RequestUseCustomPackage();
    }

    public void RequestGetPackage() => HttpManager.Instance?.Request(new Request_GetPackage
    {
        BundleIdentifier = CharInfo.Instance._Status.BundleIdentifier,
        BundleVersion = ConstValues.CustomValue._bundleVersion,
        Device = string.Empty,
        DeviceVersion = string.Empty,
        Token = string.Empty,
    }, OnCompleteGetPackage);

    public void OnCompleteGetPackage(Response_GetPackage? reply)
    {
        if (reply == null || GameInfo.Instance is not { } game) return;
        game._Package.InitPackage(reply.PackageInfo);
        CharInfo.Instance.SetNewPresent(1);
        OpenBuyAlert();
    }

    public void RequestGetFlatRateInapp() =>
        HttpManager.Instance?.Request(new Request_GetMemberFlatRateInapp { UserNo = CharInfo.Instance._Status.UserNo }, OnCompleteFlatRate);

    public virtual void OnCompleteFlatRate(Response_GetMemberFlatRateInapp? reply)
    {
        if (reply == null) return;
        GameInfo.Instance?._Package.UpdateFlatRateInApp(reply.RewardInfo, reply.FlatRateInapp);
        OpenBuyAlert();
    }

    public void RequestGetLevelUpPackage() =>
        HttpManager.Instance?.Request(new Request_GetMemberLevelupPackage { UserNo = CharInfo.Instance._Status.UserNo }, OnCompleteGetMemberLevelUpPackage);

    public void OnCompleteGetMemberLevelUpPackage(Response_GetMemberLevelupPackage? reply)
    {
        if (reply == null) return;
        GameInfo.Instance?._Package.UpdateLevelUpInApp(reply.LevelupBenPackageInfo, reply.LevelupRenPackageInfo);
        OpenBuyAlert();
    }

    public void RequestGetSurprisePackage() => HttpManager.Instance?.Request(new Request_GetMemberSurprisePackage(), OnCompleteGetSurprisePackage);

    public void OnCompleteGetSurprisePackage(Response_GetMemberSurprisePackage? reply)
    {
        if (reply == null) return;
        GameInfo.Instance?._Package.InitSurprisePackage(reply.SurprisePackage, reply.RewardInfo);
        CharInfo.Instance.SetNewPresent(1);
        OpenBuyAlert();
    }

    /// <summary>
    /// Sends the kept custom choice. Once the server has answered, accepted or refused, the choice is
    /// forgotten; only a reply that never came keeps it for the next opening of the package page.
    /// </summary>
    public void RequestUseCustomPackage()
    {
        if (HttpManager.Instance is not { } http) return;
        var request = new Request_UseCustomPackage { PackageNo = _customPackageNo, IndexList = [.. _customPackageIndex] };
        http.Request(request, (string text) =>
        {
            var reply = Utils.ParsingToDataWithErrorNo<Response_UseCustomPackage>(text, out int errorNo);
            if (reply != null || errorNo != 0) ClearCustomChoice();
            OnCompleteUseCustomPackage(reply);
        });
    }

    public void OnCompleteUseCustomPackage(Response_UseCustomPackage? reply)
    {
        if (reply == null) return;
        RequestGetPackage();
    }

    /// <summary>The season pass alert's button: with the main menu open, its season pass opens and the shop closes.</summary>
    public void OpenSeasonPass(UIBaseData data)
    {
        if (UIManager.Instance.GetUI(eUIType.MainMenu_New) is not UIMainMenu menu) return;
        menu.OnClickSeasonPass();
        OnClickClose();
    }

    /// <summary>
    /// Resumes an interrupted purchase. The signed-in player's pending purchase is restored through the
    /// store; another player's only gets the alert naming that player, and its record is left alone.
    /// Without a pending record, a custom choice still kept (the game ended after the receipt check, before
    /// the choice reached the server) is sent, and a paid custom package kept without a choice gets its popup.
    /// </summary>
    public virtual void CheckInCompletePurchase()
    {
        if (!IsPendingPurchase())
        {
            if (LoadCustomChoice()) SendOrAskCustomChoice();
            return;
        }
        if (PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0) != CharInfo.Instance._Status.UserNo)
        {
            Utils.OpenAlertPopup(TextPopup.IncompleteInAppPurchase, PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.NickName, string.Empty), null);
            return;
        }
        if (Store is not { } store) return;
        _restoring = true;
        store.CheckInCompletePurchase(OnCallbackBuyInApp);
    }

    private static bool IsPendingPurchase() => PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, false);

    private void KeepCustomChoice(int packageNo, List<int> indices)
    {
        _customPackageNo = packageNo;
        _customPackageIndex.Clear();
        _customPackageIndex.AddRange(indices);
        PlayerPrefsKey.SetCustomPackagePrefsKey(packageNo, indices);
    }

    /// <summary>Takes the choice kept in the settings store into memory; false when none is kept.</summary>
    private bool LoadCustomChoice()
    {
        if (!PlayerPrefsKey.TryGetCustomPackagePrefsKey(out int packageNo, out List<int> indices)) return false;
        _customPackageNo = packageNo;
        _customPackageIndex.Clear();
        _customPackageIndex.AddRange(indices);
        return true;
    }

    private void ClearCustomChoice()
    {
        bool kept = _customPackageNo > 0 || PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.CustomPackageNo, 0) > 0;
        _customPackageNo = 0;
        _customPackageIndex.Clear();
        if (kept) PlayerPrefsKey.ClearCustomPackagePrefsKey();
    }
}
