namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The flat-rate subscription's calendar: the layout's fixed day cells (filled only when they match the
/// days held), drawn against today's day. Only today's untaken day can be tapped: <c>RewardFlatRateInapp</c>
/// pays it, the reward popup shows what it gave and the cells are drawn again; the tab badges stay.
/// </summary>
public class UIPackageInAppFlatRate : UIPackageInApp
{
    public UIPackage_FlatRate_Contents? _contents;

    private static Package? Packages => GameInfo.Instance?._Package;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents?._nonExcuteLabel);
        _contents?._descGrid?.Reposition();
        InitTopTab();
        SetTopTabNotiCount();
        SetActiveTab();
        DrawDays();
    }

    public override void SetupTouchEvent() => _contents?._close?.OnClick.Set(OnClickClose);

    /// <summary>Cell i shows day i of the subscription, when the layout has one cell per day held.</summary>
    public void DrawDays()
    {
        if (_contents is null || Packages is not { } package) return;
        List<FlatRateRewardInfo> days = package.GetFlatRateInAppList();
        List<UIPackageFlatRateInAppRewardItem> cells = _contents._rewards;
        if (cells.Count != days.Count) return;
        int today = package.GetFlatRateInAppInfo()?.RewardDay ?? 0;
        for (int i = 0; i < cells.Count; i++) cells[i].Set(days[i], today, OnClickDay);
    }

    /// <summary>A day tapped: only today's, not yet taken, is sent for.</summary>
    public void OnClickDay(FlatRateRewardInfo day)
    {
        ArgumentNullException.ThrowIfNull(day);
        if (Packages?.GetFlatRateInAppInfo() is not { } info || day.Day != info.RewardDay || day.IsReward == 1) return;
        HttpManager.Instance?.Request(new Request_RewardFlatRateInapp(), OnCompleteReward);
    }

    /// <summary>The member record, today's day marked taken, the reward popup of what the day gave and the cells drawn again.</summary>
    public void OnCompleteReward(Response_RewardFlatRateInapp? reply)
    {
        if (reply == null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Packages?.GetRewardFlatRateInApp();
        FlatRateResultInfo paid = reply.FlatRateInapp ?? new FlatRateResultInfo();
        Utils.OpenGetRewardPopup(new GoodsBase { _cash = paid.Cash, _gold = paid.Gold, _love = paid.Love, _coin = paid.Coin, _crown = paid.Crown }, null);
        DrawDays();
    }
}
