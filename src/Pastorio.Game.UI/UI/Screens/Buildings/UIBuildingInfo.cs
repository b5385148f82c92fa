namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The popup of a production building: its name, level and picture, what one collection gives by its
/// function kind, the produce reminder, the production gauge and time left (redrawn every second), and
/// the upgrade and time-cut actions, which belong to the building. The popup sends nothing itself; a
/// popup whose building is not on the map closes without acting.
/// </summary>
public class UIBuildingInfo : UIBuildingInfoBase, ITimer
{
    /// <summary>The caption of the reward list's button (Info 5/5).</summary>
    public const int RewardListButton = 5;

    public UIBuildingInfo_Contents? _contents;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        if (Building is not { } building)
        {
            CloseMissing(this);
            return;
        }
        SetInfo(building);
        SetPush(building);
        SetProduceIntervalInfo();
        SetButtonUse(building);
        SetGoodsInfo(building);
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        if (c._push is { _button: { } push } pushButton) push.OnClick.Set(pushButton.OnClickPush);
        c._upgrade?._button?.OnClick.Set(OnClickUpgrade);
        c._reduceTime?._button?.OnClick.Set(OnClickReduceTime);
        c._descRandom?._button?.OnClick.Set(OnClickDescRandomProduce);
        c._descMulti?._button?.OnClick.Set(OnClickDescMultipleProduce);
        c._close?._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>The production time, once a second while open.</summary>
    public void OnUpdate(int second) => SetProduceIntervalInfo();

    /// <summary>The building is gone from the map: the popup hides and closes on the next frame.</summary>
    internal static void CloseMissing(UIBase screen)
    {
        screen.GameObject.SetActive(false);
        screen.Invoke(() => UIManager.Instance.ClosePopup(screen._Type), 0.001f);
    }

    private void SetInfo(UnitBuilding building)
    {
        if (_contents!._name is { } name) name.Text = GetHeader(building);
        DrawObject(_contents._image, building._ProductNo, 1f, building._Level, true);
    }

    /// <summary>"name Lv.level".</summary>
    public static string GetHeader(UnitBuilding building) =>
        Utils.SafeFormat("{0} Lv.{1}", TextData.GetProductName(building._ProductNo), building._Level);

    private void SetPush(UnitBuilding building)
    {
        bool on = GameInfo.Instance?._UserData.IsExistPushBuilding(building._ProductID) ?? false;
        _contents!._push?.Set(on, OnPushCallback);
    }

    public void OnPushCallback(bool value)
    {
        if (Building is { } building) GameInfo.Instance?._LocalPush.RegistProduceBuilding(value, building._ProductID);
    }

    /// <summary>The gauge at the part of the level's production time gone by, and the seconds left as text (0 once ready).</summary>
    public void SetProduceIntervalInfo()
    {
        if (_contents is not { } c || Building is not { } building) return;
        int total = (_detailData?.ProduceTime ?? 0) * 60;
        int left = Math.Max(0, building.ProduceInterval);
        c._produceGauge?.Set(total - left, total, 1f);
        if (c._produceTime is not null) c._produceTime.Text = GetIntervalString(left);
    }

    private void SetButtonUse(UnitBuilding building)
    {
        UIBuildingInfo_Contents c = _contents!;
        SetButtonEnable(c._upgrade, building.IsEnableUpgrade());
        SetActive(c._reduceTimeGo, building.IsEnableReduceTime());
        SetButtonEnable(c._reduceTime, building.GetUseTimeFunctionInfo() is not null);
    }

    private void SetGoodsInfo(UnitBuilding building)
    {
        UIBuildingInfo_Contents c = _contents!;
        eUnitFunctionType kind = building.GetFunctionType();
        SetActive(c._multi, kind == eUnitFunctionType.produce_multiple);
        SetActive(c._produceRandom?._go, kind == eUnitFunctionType.produce_random_product);
        SetActive(c._produceGoods?._go, kind is not eUnitFunctionType.produce_multiple and not eUnitFunctionType.produce_random_product);
        SetActive(c._ramdomProduceReward, false);
        switch (kind)
        {
            case eUnitFunctionType.produce_multiple:
                SetProduceMultipleInfo(building);
                break;
            case eUnitFunctionType.produce_random_product:
                SetProduceRandomInfo(building);
                break;
            default:
                SetProduceGoodsInfo(building);
                break;
        }
    }

    /// <summary>The multiple-produce row of the building's level as goods.</summary>
    private void SetProduceMultipleInfo(UnitBuilding building)
    {
        DataForm.BuildingMultipleProduce? row = DBTableData.GetTable<DataTable.BuildingMultipleProduce>().GetData(building._ProductNo, building._Level);
        DrawGoods(_contents!._produceMulti, row?.ToGoods() ?? new GoodsBase(), eIconType.White, true);
    }

    /// <summary>The random product; its reward list only where the table has rows for the building.</summary>
    private void SetProduceRandomInfo(UnitBuilding building) =>
        SetActive(_contents!._ramdomProduceReward, IsEnableShowReward(building._ProductNo));

    public static bool IsEnableShowReward(int productNo) => DBTableData.GetTable<DataTable.RandomProduceReward>().IsEnableShowReward(productNo);

    /// <summary>What one collection gives, buffs included.</summary>
    private void SetProduceGoodsInfo(UnitBuilding building)
    {
        if (_contents!._produceGoods is not { } slot) return;
        GoodsBase goods = GameInfo.Instance?._Buff.GetReward(building) ?? new GoodsBase();
        SetActive(slot._go, DrawOneGoods(slot._sprite, slot._label, goods, eIconType.White, true));
        slot._grid?.Reposition();
    }

    // Actions.

    public void OnClickDescMultipleProduce()
    {
        if (Building is not { } building) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Reward_Multiple_Produce, new UIPopupProductInfoData { _productNo = building._ProductNo, _productID = building._ProductID });
        OnClickClose();
    }

    public void OnClickDescRandomProduce()
    {
        if (Building is not { } building) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Reward_List, new UIPopupRewardListData
        {
            _rewards = GetRandomRewards(building._ProductNo),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, RewardListButton), _enable = true },
        });
        OnClickClose();
    }

    /// <summary>One goods record per random reward row of the building, in table order.</summary>
    public static List<GoodsBase> GetRandomRewards(int productNo) =>
        DBTableData.GetTable<DataTable.RandomProduceReward>().GetReward(productNo).ConvertAll(static row => row.ToGoods());

    public void OnClickUpgrade()
    {
        Building?.Upgrade();
        OnClickClose();
    }

    public void OnClickReduceTime()
    {
        Building?.ReduceTime();
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
