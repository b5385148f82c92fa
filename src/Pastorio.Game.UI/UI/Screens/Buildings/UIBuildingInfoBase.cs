namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// What the building info popups share: the opening data, the building it names (found on the map by its
/// product id) and that building's detail row. <see cref="Building"/> is the building while it is still alive.
/// </summary>
public abstract class UIBuildingInfoBase : UIBaseScale
{
    public UnitBuilding? _building;
    public UIPopupProductInfoData? _data;
    public DataForm.BuildingDetailData? _detailData;

    protected UnitBuilding? Building => _building is { } building && building.IsAlive() ? building : null;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null || UnitManager.IsNull) return;
        _building = UnitManager.Instance.FindBuilding(_data._productID);
        _detailData = _building?.GetBuildingDetailData();
    }
}
