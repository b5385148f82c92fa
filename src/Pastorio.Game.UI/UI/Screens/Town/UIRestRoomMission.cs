namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The rest room's missions: the player's missions with progress and reward, a complete one claimed with a
/// tap; and the exchange of time pieces for watches, one or as many as the pieces make. The list is a copy
/// of the player's, taken at set-up and after every claim or exchange.
/// </summary>
public class UIRestRoomMission : UIRestRoom
{
    public UIRestRoomMission_Contents _contents = null!;
    public readonly List<RestRoomMissionInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitWrapContents();
        SetCoinInfo();
        SetTimePieceInfo();
        SetWatchInfo();
        SetChangeButton();
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        _contents._change1._button?.OnClick.Set(OnClickChange);
        _contents._changeAll._button?.OnClick.Set(OnClickAllChange);
    }

    public void SetItemList()
    {
        _list.Clear();
        _list.AddRange(State.GetMissionList());
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        RefreshWrapContents();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapRestRoomMissionItem>()?.Set(null, null));
    }

    /// <summary>The list copied again and its rows refilled where they stand.</summary>
    public void RefreshItemList()
    {
        SetItemList();
        _wrapContent?.RefillInPlace();
        _wrapContent?.ForEachOutsideRange(static item => item.GetComponent<UIWrapRestRoomMissionItem>()?.Set(null, null));
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapRestRoomMissionItem>()?.Set(index < _list.Count ? _list[index] : null, OnClickMission);
    }

    public int GetItemCount() => _list.Count;

    public void SetCoinInfo()
    {
        FunctionalObjectData? watch = GetWatch();
        if (_contents._watchAmount is not null) _contents._watchAmount.Text = Number(AmountOf(watch));
        DrawRecord(_contents._watchImage, watch);
    }

    public void SetTimePieceInfo()
    {
        FunctionalObjectData? piece = GetTimePiece();
        if (_contents._timePieceName is not null) _contents._timePieceName.Text = TextData.GetProductName(piece?.ObjectNo ?? 0);
        if (_contents._timePieceAmount is not null)
            _contents._timePieceAmount.Text = Number(AmountOf(piece)) + "/" + Number(State.GetInfo()?.PieceRatio ?? 0);
        DrawRecord(_contents._timePieceImage, piece);
    }

    public void SetWatchInfo() => DrawRecord(_contents._bigWatchImage, GetWatch());

    /// <summary>Watches the time pieces held make: pieces / ratio, truncated; 0 when the ratio is 0.</summary>
    public static int GetMaxChangePieceCount(int pieces, int ratio) => ratio <= 0 || pieces <= 0 ? 0 : pieces / ratio;

    public static int GetMaxChangePieceCount() => GetMaxChangePieceCount(AmountOf(GetTimePiece()), State.GetInfo()?.PieceRatio ?? 0);

    public static bool IsEnableChangePiece(int count) => GetMaxChangePieceCount() >= count;

    /// <summary>Both exchange buttons work exactly when at least one watch can be had.</summary>
    public void SetChangeButton()
    {
        bool enable = IsEnableChangePiece(1);
        SetButtonEnable(_contents._change1, enable);
        SetButtonEnable(_contents._changeAll, enable);
    }

    /// <summary>A complete mission whose reward is not taken yet is claimed; any other tap does nothing.</summary>
    public void OnClickMission(RestRoomMissionInfo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.Complete != 1 || mission.IsRewarded != 0) return;
        HttpManager.Instance?.Request(new Request_RewardTownRestRoomMission { MissionNo = mission.MissionNo }, OnCompleteMission);
    }

    public void OnCompleteMission(Response_RewardTownRestRoomMission? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.RestRoomInfo, reply.StorageInfo, null);
        RestRoomMissionRewardInfo reward = reply.RewardData ?? new RestRoomMissionRewardInfo();
        Utils.OpenGetRewardPopup(new GoodsBase
        {
            _cash = reward.RewardCash,
            _gold = reward.RewardGold,
            _love = reward.RewardLove,
            _coin = reward.RewardCoin,
            _productNo = reward.RewardObjectNo,
            _amount = reward.RewardAmount,
        }, null);
        if (this.IsAlive()) Refresh();
    }

    /// <summary>The watch, time-piece and large watch displays and the exchange buttons redrawn; the list copied again and refilled in place.</summary>
    public void Refresh()
    {
        SetCoinInfo();
        SetTimePieceInfo();
        SetWatchInfo();
        SetChangeButton();
        RefreshItemList();
    }

    public void OnClickChange() => CheckChangeWatch(1);

    public void OnClickAllChange() => CheckChangeWatch(GetMaxChangePieceCount());

    public void CheckChangeWatch(int count)
    {
        if (count <= 0 || !IsEnableChangePiece(count)) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckChangePiece, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckChangePiece, 1), count),
            _productAmount = count,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnChangePiece },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnChangePiece(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_ChangePieceToWatch { Amount = data._productAmount }, OnCompleteChange);
    }

    public void OnCompleteChange(Response_ChangePieceToWatch? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        ChangeRestRoomWatchResultInfo result = reply.ProcessResult ?? new ChangeRestRoomWatchResultInfo();
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = result.ProductNo, _amount = result.Amount }, null);
        if (this.IsAlive()) Refresh();
    }
}
