namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// One ship out for a fish: the fish, its buffed catch times the catch size of the ship's level when the
/// popup opened, the gauge, the time left and the finish-now price, recomputed every second from the ship
/// state's record; bring the ship back at once for premium currency, or cancel the trip.
/// </summary>
public class UIShipInfo : UIGrowthInfo
{
    public ShipData _ship = new();
    public UnitBuilding_Ship? _building;
    public DataForm.FishShop? _fish;

    /// <summary>The catch size of the ship's level at opening.</summary>
    public int _multiple = 1;

    protected override int GrowthInterval => _ship.GrowthInterval;

    protected override float TotalSeconds => (_fish?.GrowthTime ?? 0) * 60f;

    protected override UnitBuilding? Unit => _building;

    protected override int CancelMessageType => 2;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null) return;
        _ship = GameInfo.Instance?._Ship.GetShip(_data._productID) ?? new ShipData();
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID) as UnitBuilding_Ship;
        _fish = DBTableData.GetTable<DataTable.FishShop>().GetData(_ship.FishNo);
        _multiple = UIFishShop.GetMultiple(_building);
    }

    public override void SetInfo()
    {
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(_ship.FishNo);
        DrawObject(_contents._image, _ship.FishNo, 1f, 1, true);
        if (GameInfo.Instance is { } game) DrawGoods(_contents._reward, Utils.GetMultiplePrice(game._Buff.GetReward(_ship), _multiple), eIconType.Black, true);
    }

    protected override void InstantlyGrowth(UnitBuilding unit) => (unit as UnitBuilding_Ship)?.InstantlyGrowth();

    protected override void ConfirmCancel(UIBaseData data) => OnCancelFish(data);

    public void OnCancelFish(UIBaseData data)
    {
        int id = _data?._productID ?? 0;
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.CancelShip(id);
    }
}
