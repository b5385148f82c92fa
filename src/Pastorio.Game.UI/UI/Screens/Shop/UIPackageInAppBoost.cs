namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The two level-up packages, Ben's then Ren's: an owned package shows its level steps in the layout's
/// fixed rows (filled only when the rows match the steps held), a package not owned its buy button, which
/// goes to the package page's package tab. A step reached and not yet received is taken with
/// <c>RewardLevelupPackage</c>: the premium currency is shown in the reward popup, both packages are drawn
/// again and the tab badges recomputed.
/// </summary>
public class UIPackageInAppBoost : UIPackageInApp
{
    public UIPackage_Boost_Contents? _contents;

    private static Package? Packages => GameInfo.Instance?._Package;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetCaptionsAndTabs(_contents?._nonExcuteLabel);
        DrawPackages();
    }

    public override void SetupTouchEvent()
    {
        _contents?._buyBenButton?.OnClick.Set(OnClickBuyBoost);
        _contents?._buyRenButton?.OnClick.Set(OnClickBuyBoost);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    /// <summary>Ben's package, then Ren's.</summary>
    public void DrawPackages()
    {
        if (_contents is null || Packages is not { } package) return;
        DrawPackage(package.IsBuyBenBoostPackage(), package.GetBenBoostPackageList(), _contents._buyBenBoost, _contents._notBuyBenBoost, _contents._benBoost);
        DrawPackage(package.IsBuyRenBoostPackage(), package.GetRenBoostPackageList(), _contents._buyRenBoost, _contents._notBuyRenBoost, _contents._renBoost);
    }

    /// <summary>The owned or the not-owned look; an owned package's rows only when the layout has one per step (and at least one).</summary>
    private void DrawPackage(bool owned, List<LevelupPackageInfo> steps, GameObject? buy, GameObject? notBuy, List<UIPackageBoostInAppRewardItem> rows)
    {
        SetActive(buy, owned);
        SetActive(notBuy, !owned);
        if (!owned || rows.Count == 0 || rows.Count != steps.Count) return;
        int lv = CharInfo.Instance._Status.Lv;
        for (int i = 0; i < rows.Count; i++) rows[i].Set(steps[i], lv, OnClickReceive);
    }

    /// <summary>
    /// A step's receive button: a received step, or one whose level the player has not reached, sends
    /// nothing; otherwise the step is taken from the server.
    /// </summary>
    public void OnClickReceive(LevelupPackageInfo step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.IsReceived == 1 || CharInfo.Instance._Status.Lv < step.TargetLv) return;
        HttpManager.Instance?.Request(new Request_RewardLevelupPackage { PackageType = step.PackageType, TargetLv = step.TargetLv }, OnCompleteReceive);
    }

    /// <summary>The member record and both step lists from the reply, the reward popup of its premium currency, both packages and the badges again.</summary>
    public void OnCompleteReceive(Response_RewardLevelupPackage? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Packages?.UpdateLevelUpInApp(reply.LevelupBenPackageInfo, reply.LevelupRenPackageInfo);
        Utils.OpenGetRewardPopup(new GoodsBase { _cash = reply.RewardInfo?.Cash ?? 0 }, null);
        DrawPackages();
        SetTopTabNotiCount();
    }

    /// <summary>The package page on its package tab in place of this screen.</summary>
    public void OnClickBuyBoost() =>
        UIManager.Instance.ChangePopup(_Type, eUIType.Package_Shop, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Package_Tab2 });
}
