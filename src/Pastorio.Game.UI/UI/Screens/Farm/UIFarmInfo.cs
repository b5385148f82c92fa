using System.Globalization;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// One growing plot (opened as <c>FarmInfo</c>, or <c>FarmInfoByGreenHouse</c> while the greenhouse is open):
/// the crop, its buffed harvest, the growth gauge, the time left and the finish-now price, recomputed every
/// second from the farm state's record; finish now for premium currency, or cancel the crop. It stays open
/// when the crop ripens.
/// </summary>
public class UIFarmInfo : UIBaseScale, ITimer
{
    public UIFarmInfo_Contents _contents = null!;
    public FarmData? _farm;
    public UnitBuilding_Farm? _building;
    public DataForm.SeedShop? _seed;
    public UIPopupProductInfoData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null) return;
        _farm = GameInfo.Instance?._Farm.GetFarm(_data._productID);
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID) as UnitBuilding_Farm;
        _seed = _farm is null ? null : DBTableData.GetTable<DataTable.SeedShop>().GetData(_farm.SeedNo);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetInfo();
        SetGrowthIntervalInfo();
        SetButtonInfo();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._growth._button?.OnClick.Set(OnClickGrowth);
        _contents._cancelSeed._button?.OnClick.Set(OnClickCancelSeed);
        _contents._close._button?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdate(int second)
    {
        SetGrowthIntervalInfo();
        SetButtonInfo();
    }

    public void SetInfo()
    {
        if (_farm is null) return;
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(_farm.SeedNo);
        DrawObject(_contents._image, _farm.SeedNo, 1f, 1, true);
        if (GameInfo.Instance is { } game) DrawGoods(_contents._reward, game._Buff.GetReward(_farm), eIconType.Black, true);
    }

    public void SetGrowthIntervalInfo()
    {
        if (_farm is null) return;
        float total = (_seed?.GrowthTime ?? 0) * 60f;
        _contents._produceGauge?.Set(Math.Min(1f, total <= 0f ? 1f : (total - _farm.GrowthInterval) / total));
        if (_contents._produceTime is not null) _contents._produceTime.Text = GetIntervalString(Math.Max(0, _farm.GrowthInterval));
    }

    /// <summary>The finish-now price of the time left, with thousands separators.</summary>
    public int GetPrice() => Utils.GetCompleteCash(_farm?.GrowthInterval ?? 0);

    public void SetButtonInfo()
    {
        if (_contents._price is not null) _contents._price.Text = GetPrice().ToString("n0", CultureInfo.InvariantCulture);
    }

    public void OnClickGrowth()
    {
        if (_building is null || _building.IsRequest()) return;
        UIGreenHouse.AskInCash(GetPrice(), 8, OnInstantlyGrowth);
    }

    public void OnInstantlyGrowth(UIBaseData data)
    {
        UnitBuilding_Farm? building = _building;
        OnClickClose();
        building?.InstantlyGrowth();
    }

    public void OnClickCancelSeed()
    {
        if (_building is null || _building.IsRequest()) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 56, 0),
            _message = GetText(eTextCategory.Popup, 56, 1),
            _okButton = UIGreenHouse.Confirm(OnCancelSeed),
            _noButton = UIGreenHouse.Cancel(),
        });
    }

    public void OnCancelSeed(UIBaseData data)
    {
        int id = _data?._productID ?? 0;
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.CancelFarm(id);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
