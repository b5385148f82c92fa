using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The special lucky bag event: its countdown, the event coins held, its two or three missions and the bags
/// opened so far. The player opens one or ten bags for event coins and sees the prizes on turning cards.
/// </summary>
public class UIEventLuckyBag : UIEvent, ITimer
{
    public UIEventLuckyBag_Contents? _contents;
    public Response_GetLuckyBagList? _luckyBag;

    private LuckyBagInfo? Special => _luckyBag?.SpecialLuckyBag;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _luckyBag = ParkedLuckyBags;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetActiveTab();
        Refresh();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._open?.OnClick.Set(OnCheckUseLuckyBag);
        c._itemList?.OnClick.Set(OnClickItemList);
        c._close?.OnClick.Set(OnClickClose);
    }

    public void Refresh()
    {
        SetEventInfo();
        SetCoinInfo();
        SetEventMission();
        SetResult();
    }

    /// <summary>Counts the special bag's time down in the parked list itself; at 0 nothing moves.</summary>
    public void OnUpdate(int second)
    {
        if (Special is not { LimitTime: > 0 } bag) return;
        bag.LimitTime -= second;
        SetEventInfo();
    }

    public void SetEventInfo() => SetTimeInterval(_contents?._limit, Math.Max(0, Special?.LimitTime ?? 0));

    /// <summary>The event coin's picture and the amount held, when the player holds the coin object; otherwise the display stays as it was.</summary>
    public void SetCoinInfo()
    {
        if (_contents is not { } c || Special is not { } bag || SingletonMono<GameInfo>.IsNull) return;
        if (GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(bag.EventCoinNo) is not { } coins) return;
        DrawObject(c._eventCoin._sprite, bag.EventCoinNo, 1f, 1, true);
        if (c._eventCoin._label is not null) c._eventCoin._label.Text = Utils.SetCommaString("x", coins.Amount);
        c._eventCoin._grid?.Reposition();
    }

    /// <summary>The two-mission panel for two missions, the three-mission panel for three; missions drawn in order.</summary>
    public void SetEventMission()
    {
        if (_contents is not { } c) return;
        List<LuckyBagEventMissionInfo> missions = _luckyBag?.LuckyBagEventMissionInfo ?? [];
        SetActive(c._mission2._go, missions.Count == 2);
        SetActive(c._mission3._go, missions.Count == 3);
        UIEventLuckyBag_Contents.LuckyBagMission panel = missions.Count == 2 ? c._mission2 : c._mission3;
        for (int i = 0; i < panel._missions.Count; i++)
        {
            UIEventLuckyBag_Contents.MissionInfo widget = panel._missions[i];
            SetActive(widget._go, i < missions.Count);
            if (i < missions.Count) SetMission(widget, missions[i]);
        }
    }

    private void SetMission(UIEventLuckyBag_Contents.MissionInfo widget, LuckyBagEventMissionInfo mission)
    {
        if (widget._name is not null) widget._name.Text = GetText(eTextCategory.Info, TextInfo.EventLuckyBagMissionName, mission.MissionNo);
        int[] targets = [mission.TargetNo1, mission.TargetNo2, mission.TargetNo3];
        for (int i = 0; i < widget._targets.Count && i < targets.Length; i++) SetEventMissionTarget(widget._targets[i], targets[i], mission.AniNo);
        widget._grid?.Reposition();
        if (widget._actionCount is not null) widget._actionCount.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.EventLuckyBag, 0), mission.SubActionCount, mission.MaxActionCount);
        if (widget._completeCount is not null) widget._completeCount.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.EventLuckyBag, 1), mission.ActionCount);
    }

    /// <summary>A target: hidden when negative, the event's own icon for 0, the product's picture otherwise.</summary>
    public void SetEventMissionTarget(UISprite sprite, int targetNo, int aniNo)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        SetActive(sprite.GameObject, targetNo >= 0);
        if (targetNo < 0) return;
        if (targetNo == 0) sprite.SpriteName = EventIconOf(aniNo);
        else DrawObject(sprite, targetNo, 1f, 1, true);
    }

    /// <summary>The event's own target icon for a mission's animation number.</summary>
    public static string EventIconOf(int aniNo) => Utils.SafeFormat("event_icon_{0}", aniNo + 100);

    public void SetResult()
    {
        if (_contents?._result is { } label) label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.EventLuckyBag, 3), Utils.SetCommaString(_luckyBag?.LuckyBagEventInfo?.RewardCount ?? 0));
    }

    public void OnClickItemList() => UIManager.Instance.OpenPopup(eUIType.Popup_LuckyBag_Reward_List, new UIPopupLuckyBagRewardListData { _isEventLuckyBag = true });

    /// <summary>The count choice: one bag or ten, each priced in event coins.</summary>
    public void OnCheckUseLuckyBag()
    {
        if (Special is not { } bag) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Event_LuckyBag, new UIPopupSelectEventLuckyBagData
        {
            _productNo = bag.EventCoinNo,
            _needPer1 = bag.NeedEventCoin,
            _needPer10 = bag.NeedEventCoinPer10,
            _button1 = new UIPopupButton { _action = OnCheckBuyLuckyBag },
            _button2 = new UIPopupButton { _action = OnCheckBuyLuckyBag },
        });
    }

    /// <summary>Asks before opening the chosen count of bags.</summary>
    public void OnCheckBuyLuckyBag(UIBaseData choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
            _productNo = Special?.ProductNo ?? 0,
            _productAmount = choice._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnOpenLuckyBag },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnOpenLuckyBag(UIBaseData question)
    {
        ArgumentNullException.ThrowIfNull(question);
        HttpManager.Instance?.Request(new Request_GetLuckyBag { ProductNo = question._productNo, Amount = question._productAmount }, OnCompleteGetLuckyBag);
    }

    private void OnCompleteGetLuckyBag(Response_GetLuckyBag? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateEventInfo(reply);
        OpenResultPopup(reply);
    }

    /// <summary>The parked list takes the reply's bags, event record and missions; the screen redraws.</summary>
    private void UpdateEventInfo(Response_GetLuckyBag reply)
    {
        if (_luckyBag is { } parked)
        {
            parked.NormalLuckyBag = reply.NormalLuckyBag;
            parked.SpecialLuckyBag = reply.SpecialLuckyBag;
            parked.LuckyBagEventInfo = reply.LuckyBagEventInfo;
            parked.LuckyBagEventMissionInfo = reply.LuckyBagEventMissionInfo;
        }
        if (this.IsAlive()) Refresh();
    }

    /// <summary>The prizes on turning cards, in the reply's order.</summary>
    private static void OpenResultPopup(Response_GetLuckyBag reply)
    {
        var results = new List<GoodsBase>();
        foreach (LuckyBagRewardInfo prize in reply.ProductList ?? []) results.Add(new GoodsBase { _productNo = prize.ProductNo, _amount = prize.Amount, _townScore = prize.TownScore });
        UIManager.Instance.OpenPopup(eUIType.Popup_Hatch_Object_Result, new UIPopupHatchObjectResultData
        {
            _productNo = reply.SpecialLuckyBag?.EventCoinNo ?? 0,
            _results = results,
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
    }
}
