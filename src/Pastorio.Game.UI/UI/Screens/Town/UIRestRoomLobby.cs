using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The rest room's lobby: the building, its slots (bought here in gold or cash), the produce bonus with the
/// gold and experience it adds, love and town score, the produce gauge and time left, the rest points with
/// their reward table, and the watches that take hours off the timer. It redraws the timer every second; the
/// rest-room state counts itself. Without the rest-room building it draws no building and no gauge and
/// offers no upgrade.
/// </summary>
public class UIRestRoomLobby : UIRestRoom, ITimer
{
    public const string SlotFormat = "[c][F8D347]{0}[-][/c]/{1}";
    public const string BonusFormat = "{0} [c][bb3612]{1}[-][/c]";

    /// <summary>How many hours a watch took off, on its fly-out.</summary>
    public const string DecreaseHourFormat = "-{0}Hour";

    public UIRestRoomLobby_Contents? _contents;
    public UnitBuilding_RestRoom? _building;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(eUnitFunctionType.rest_room_town) as UnitBuilding_RestRoom;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetImage();
        SetSlotInfo();
        SetProduceInfo();
        SetProduceInterval();
        SetProducePoint();
        SetCoinInfo();
        SetReduceButton();
        SetButton();
        UITimer.Instance?.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._upgrade._button?.OnClick.Set(OnClickUpgrade);
        c._buySlot._button?.OnClick.Set(OnClickBuySlot);
        c._reduce._button?.OnClick.Set(OnClickReduce);
        c._producePoint._button?.OnClick.Set(OnClickProducePoint);
        c._mission._button?.OnClick.Set(OnClickRestRoomMission);
        c._close._button?.OnClick.Set(OnClickClose);
    }

    private static RestRoomInfo Info => State.GetInfo() ?? NoRecord;

    private static readonly RestRoomInfo NoRecord = new();

    /// <summary>The building's picture at its level; nothing without the building.</summary>
    public void SetImage()
    {
        if (_contents?._buildingImage is not { } image) return;
        SetActive(image.GameObject, _building is not null);
        if (_building is not null) DrawObject(image, _building._ProductNo, 1f, _building._Level, true);
    }

    public void SetSlotInfo()
    {
        if (_contents?._slot is not { } label) return;
        label.Text = string.Format(CultureInfo.InvariantCulture, SlotFormat, Info.StorageCount, CharInfo.Instance._Storage.MaxTownRestRoomStorage);
    }

    /// <summary>The bonus in percent in its shortest form (1500 → "15", 1550 → "15.5").</summary>
    public static string GetRateText(int produceBonus) => (produceBonus / 100m).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>"+reward" then, in the bonus colour, "+" and the reward's bonus truncated (0 when the reward or the rate is 0).</summary>
    public static string GetProduceBonusStr(int reward, int produceBonus)
    {
        int bonus = (int)Utils.GetPercentValue((double)reward, (double)(produceBonus / 100m));
        return string.Format(CultureInfo.InvariantCulture, BonusFormat, "+" + Number(reward), "+" + Number(bonus));
    }

    public void SetProduceInfo()
    {
        if (_contents is not { } c) return;
        RestRoomInfo info = Info;
        if (c._bonus is not null) c._bonus.Text = GetRateText(info.ProduceBonus) + "%";
        if (c._gold is not null) c._gold.Text = GetProduceBonusStr(info.RewardGold, info.ProduceBonus);
        if (c._exp is not null) c._exp.Text = GetProduceBonusStr(info.RewardExp, info.ProduceBonus);
        if (c._love is not null) c._love.Text = "+" + Number(info.RewardLove);
        if (c._townScore is not null) c._townScore.Text = "+" + Number(info.RewardTownScore);
    }

    /// <summary>The seconds one produce takes at the building's level; 0 without the building.</summary>
    public int GetProduceSeconds() => (_building?.GetBuildingDetailData()?.ProduceTime ?? 0) * 60;

    /// <summary>The gauge's fill: the share of the produce time gone by, full once no time is left.</summary>
    public static float GetProduceFill(int total, int remain)
    {
        if (remain <= 0) return 1f;
        return total <= 0 ? 0f : Utils.GetPercent(total - remain, total, 1f);
    }

    /// <summary>The gauge (only with the building) and the time left, 0 once ready.</summary>
    public void SetProduceInterval()
    {
        if (_contents is not { } c) return;
        int remain = Info.RemainProduceSecond;
        if (c._gauge is { } gauge)
        {
            SetActive(gauge.GameObject, _building is not null);
            gauge.Set(GetProduceFill(GetProduceSeconds(), remain));
        }
        if (c._remainTime is not null) c._remainTime.Text = GetIntervalString(Math.Max(0, remain));
    }

    public void SetProducePoint()
    {
        if (_contents?._point is { } label) label.Text = Info.RestLv.ToString(CultureInfo.InvariantCulture) + "P";
    }

    public void SetCoinInfo()
    {
        if (_contents is not { } c) return;
        FunctionalObjectData? watch = GetWatch();
        if (c._watchAmount is not null) c._watchAmount.Text = Number(AmountOf(watch));
        DrawRecord(c._watchImage, watch);
    }

    public void SetReduceButton() => DrawRecord(_contents?._reduceIcon, GetWatch());

    public void SetButton() => SetButtonEnable(_contents?._upgrade, _building?.IsEnableUpgrade() == true);

    public void OnUpdate(int second) => SetProduceInterval();

    public void OnClickUpgrade()
    {
        if (_building?.IsEnableUpgrade() == true) _building.Upgrade();
    }

    public void OnClickBuySlot() => BuySlot(eCashType.Town_Rest_Room_Storage_Cash, eCashType.Town_Rest_Room_Storage_Gold);

    public override int GetCurrentSlotCount(eCashType type) => type == eCashType.Town_Rest_Room_Storage_Cash
        ? CharInfo.Instance._Storage.CashTownRestRoomStorage
        : CharInfo.Instance._Storage.GoldTownRestRoomStorage;

    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        SetSlotInfo();
    }

    /// <summary>
    /// No watch held: Popup 94 naming the watch. The rest room ready: Popup 95, so no watch is spent on a
    /// finished timer. Otherwise the question whether to use one.
    /// </summary>
    public void OnClickReduce()
    {
        FunctionalObjectData? watch = GetWatch();
        string name = TextData.GetProductName(watch?.ObjectNo ?? 0);
        if (AmountOf(watch) <= 0)
        {
            Utils.OpenAlertPopup(TextPopup.CantReduceRestRoom, name, null);
            return;
        }
        if (Info.RemainProduceSecond <= 0 || _building?.IsEnableProduce() == true)
        {
            Utils.OpenAlertPopup(TextPopup.ProduceRestRoomFirst, string.Empty, null);
            return;
        }
        CheckReduceRestRoom(name);
    }

    public void CheckReduceRestRoom(string watchName) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckReduceRestRooom, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckReduceRestRooom, 1), watchName),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnReduceRestRoom },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnReduceRestRoom(UIBaseData data) => HttpManager.Instance?.Request(new Request_UseTownRestRoomWatch(), OnCompleteReduce);

    public void OnCompleteReduce(Response_UseTownRestRoomWatch? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        Store(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        SetProduceInterval();
        SetCoinInfo();
        SetButton();
        ReduceRestRoomResultInfo result = reply.ProcessResult ?? new ReduceRestRoomResultInfo();
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _contents?._hudPoint?.Transform,
            _panelDepth = 105,
            _ownerProductID = Utils.GetRandomID(),
            _goodsResult = new HudGoodsResult
            {
                _productNo = result.ProductNo,
                _amount = result.Amount,
                _string = string.Format(CultureInfo.InvariantCulture, DecreaseHourFormat, result.DecreaseHour),
            },
        });
    }

    public void OnClickProducePoint() => UIManager.Instance.OpenPopup(eUIType.Popup_RestRoom_Point);

    public void OnClickRestRoomMission() => OnChangeTopTab((int)eRestRoomCategory.mission);
}
