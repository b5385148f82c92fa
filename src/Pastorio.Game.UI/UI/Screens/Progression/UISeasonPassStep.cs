using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The season's ladder: one row per step in the order held, then the random-reward row. A step is claimed
/// in order with season coins or, when they do not suffice, with premium currency through the goods choice;
/// the random reward opens once every step is claimed. The countdown shows the season's end.
/// </summary>
public class UISeasonPassStep : UISeasonPass, ITimer
{
    public UISeasonPassStep_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<SeasonPassStepInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        if (ResponseDataContainer.Instance?.GetData<Response_TakeSeasonPass>(eProtocol.TakeSeasonPass) is { } reply) UpdateSeasonPass(reply);
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is { } c)
        {
            SetNonExcuteLabel(c._nonExcuteLabel);
            if (c._title is not null) c._title.Text = SeasonTitle();
        }
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
        ShowRows();
        SetTimeInterval(_contents?._limit, Season?.SeasonEndInterval ?? 0);
        UITimer.Instance.AddTimer(this);
    }

    protected override void SetupCloseButton() => _contents?._close?.OnClick.Set(OnClickClose);

    /// <summary>
    /// Applies a season reply: the member record, the missions merged, the season record, the stamps and
    /// steps; then its rewards, shown and put into the inventory.
    /// </summary>
    public static void UpdateSeasonPass(Response_TakeSeasonPass reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (Model is { } model)
        {
            model.Update(reply.SeasonPassMissionData);
            model.UpdateMemberInfo(reply.MemberSeasonPassData);
            model.UpdateStampInfo(reply.MemberSeasonPassStamp);
            model.UpdateStepInfo(reply.SeasonPassStepData);
        }
        if (reply.RewardList is null && reply.RewardProductList is null) return;
        Utils.OpenGetRewardPopup(GetGoodsList(reply.RewardList, reply.RewardProductList), null);
        InsertInventory(reply.RewardProductList);
    }

    /// <summary>The held steps, then the random-reward row; no rows while no step list is held.</summary>
    public void SetItemList()
    {
        _list.Clear();
        if (Model is not { } model) return;
        _list.AddRange(model.GetStepList());
        _list.Add(new SeasonPassStepInfo { StepNo = -1 });
    }

    /// <summary>A step can be claimed when it is not claimed and the step before it, if held, is.</summary>
    public static bool IsGetReward(IReadOnlyList<SeasonPassStepInfo> rows, SeasonPassStepInfo info)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(info);
        if (info.IsRewarded == 1) return false;
        foreach (SeasonPassStepInfo row in rows)
        {
            if (row.StepNo == info.StepNo - 1) return row.IsRewarded == 1;
        }
        return true;
    }

    public void OnUpdate(int second) => SetTimeInterval(_contents?._limit, Season?.SeasonEndInterval ?? 0);

    public virtual void InitWrapContents() => SetRows(_wrapContent, _list.Count, OnUpdateItem);

    /// <summary>The rows anew from the top.</summary>
    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapSeasonPassStepItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        SeasonPassStepInfo info = index < _list.Count ? _list[index] : new SeasonPassStepInfo();
        Action<SeasonPassStepInfo> normal = info.StepNo <= 0 ? _ => OnClickRandomReward() : OnClickItem;
        row.Set(info, index < _list.Count && IsGetReward(_list, info), index, _list.Count - 1, normal, OpenDescSeasonPassPopup);
    }

    /// <summary>
    /// Claims a step with season coins when they suffice, or when the step costs none; otherwise offers
    /// premium currency through the goods choice. The server decides either way.
    /// </summary>
    public void OnClickItem(SeasonPassStepInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.NeedSeasonCoin <= 0 || GetSeasonCoinAmount() >= info.NeedSeasonCoin)
        {
            RequestStepReward(info.StepNo, false);
            return;
        }
        CheckRewardUseCash(info);
    }

    /// <summary>The goods choice with only the step's premium-currency price.</summary>
    public void CheckRewardUseCash(SeasonPassStepInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckCompleteSeasonPassStepUseCash, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckCompleteSeasonPassStepUseCash, 1),
            _productNo = info.StepNo,
            _goods = new GoodsBase { _cash = info.StepUpBell, _gold = GoodsBase.NotOffered, _goldLimitLv = GoodsBase.NotOffered },
            _button1 = new UIPopupButton { _action = CompleteStepUpUseCash },
            _button2 = new UIPopupButton { _action = CompleteStepUpUseCash },
        });
    }

    public void CompleteStepUpUseCash(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        RequestStepReward(data._productNo, true);
    }

    public void RequestStepReward(int stepNo, bool useCash) =>
        HttpManager.Instance?.Request(new Request_RewardSeasonPassStep { StepNo = stepNo, UseCash = useCash ? 1 : 0 }, OnCompleteStepReward);

    private void OnCompleteStepReward(Response_RewardSeasonPassStep? reply)
    {
        if (reply is null) return;
        Utils.OpenGetRewardPopup(GetGoodsList(reply.RewardList, reply.RewardProductList), null);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Model?.UpdateStepInfo(reply.SeasonPassStepData);
        Model?.UpdateStampInfo(reply.MemberSeasonPassStamp);
        InsertInventory(reply.RewardProductList);
        if (!this.IsAlive()) return;
        SetItemList();
        InitWrapContents();
        _wrapContent?.RefillInPlace();
    }

    /// <summary>The random reward: refused with its alert while the coins are below its price.</summary>
    public void OnClickRandomReward()
    {
        if (GetSeasonCoinAmount() < (Season?.RandomPrice ?? 0))
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughSeasonPassRandomReward, string.Empty, null);
            return;
        }
        HttpManager.Instance?.Request(new Request_RewardSeasonRandom(), OnCompleteRandomReward);
    }

    private static void OnCompleteRandomReward(Response_RewardSeasonRandom? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        bool product = reply.RewardInventoryID > 0;
        Utils.OpenGetRewardPopup(new GoodsBase
        {
            _cash = reply.RewardCash,
            _gold = reply.RewardGold,
            _love = reply.RewardLove,
            _coin = reply.RewardCoin,
            _crown = reply.RewardCrown,
            _egg = reply.RewardEgg,
            _productNo = product ? reply.RewardNo : 0,
            _amount = product ? reply.RewardAmount : 0,
        }, null);
        if (!SingletonMono<GameInfo>.IsNull)
            GameInfo.Instance?._Inventory.InsertItem(new InvenAmountInfo { InventoryID = reply.RewardInventoryID, ProductNo = reply.RewardNo, Amount = reply.RewardAmount }, false);
    }

    public void OnClickSpecialReward() => OpenDescSeasonPassPopup();

    private void ShowRows() => LayRows(_wrapContent, item => item.GetComponent<UIWrapSeasonPassStepItem>()?.Hide());
}
