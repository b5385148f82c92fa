namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// One growing plot (opened as <c>FarmInfo</c>, or <c>FarmInfoByGreenHouse</c> while the greenhouse is open):
/// the crop, its buffed harvest, the growth gauge, the time left and the finish-now price, recomputed every
/// second from the farm state's record; finish now for premium currency, or cancel the crop. It stays open
/// when the crop ripens.
/// </summary>
public class UIFarmInfo : UIGrowthInfo
{
    public FarmData? _farm;
    public UnitBuilding_Farm? _building;
    public DataForm.SeedShop? _seed;

    protected override int GrowthInterval => _farm?.GrowthInterval ?? 0;

    protected override float TotalSeconds => (_seed?.GrowthTime ?? 0) * 60f;

    protected override UnitBuilding? Unit => _building;

    protected override int CancelMessageType => 1;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null) return;
        _farm = GameInfo.Instance?._Farm.GetFarm(_data._productID);
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID) as UnitBuilding_Farm;
        _seed = _farm is null ? null : DBTableData.GetTable<DataTable.SeedShop>().GetData(_farm.SeedNo);
    }

    public override void SetInfo()
    {
        if (_farm is null) return;
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(_farm.SeedNo);
        DrawObject(_contents._image, _farm.SeedNo, 1f, 1, true);
        if (GameInfo.Instance is { } game) DrawGoods(_contents._reward, game._Buff.GetReward(_farm), eIconType.Black, true);
    }

    protected override void InstantlyGrowth(UnitBuilding unit) => (unit as UnitBuilding_Farm)?.InstantlyGrowth();

    protected override void ConfirmCancel(UIBaseData data) => OnCancelSeed(data);

    public void OnCancelSeed(UIBaseData data)
    {
        int id = _data?._productID ?? 0;
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.CancelFarm(id);
    }
}
