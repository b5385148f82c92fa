/*
 * Fills the zoo building popup from the building and detail row that the base class looks up in
 * SetupData, so that call has to come first. The income comes from the detail row by function
 * kind, through GetZooGoods. The upgrade itself is left to the building.
 */
namespace Pastorio.UI.Screens.Buildings;

/// <summary>The popup of a zoo income building: its name, level and picture, the income of one collection and the upgrade.</summary>
public class UIBuildingInfoByZoo : UIBuildingInfoBase
{
    public UIBuildingInfoByZoo_Contents? _contents;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        // Null when the id matched no building and also when the building is no longer alive.
        if (Building is not { } building)
        {
            UIBuildingInfo.CloseMissing(this);
            return;
        }
        if (c._name is not null) c._name.Text = UIBuildingInfo.GetHeader(building);
        DrawObject(c._image, building._ProductNo, 1f, building._Level, true);
        SetProduceGoodsInfo(building);
        SetButtonEnable(c._upgrade, building.IsEnableUpgrade());
    }

    public override void SetupTouchEvent()
    {
        _contents?._upgrade?._button?.OnClick.Set(OnClickUpgrade);
        _contents?._exit?._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>Experience for the station and the experience producer, gold for the gold producer, nothing for the rest.</summary>
    public static GoodsBase GetZooGoods(eUnitFunctionType kind, DataForm.BuildingDetailData? detail)
    {
        // A PassiveValue of 30 becomes 30 _exp for zoo_station or 30 _gold for zoo_produce_gold;
        // without a detail row the value is 0.
        int value = detail?.PassiveValue ?? 0;
        return kind switch
        {
            eUnitFunctionType.zoo_station or eUnitFunctionType.zoo_produce_exp => new GoodsBase { _exp = value },
            eUnitFunctionType.zoo_produce_gold => new GoodsBase { _gold = value },
            _ => new GoodsBase(),
        };
    }

    private void SetProduceGoodsInfo(UnitBuilding building)
    {
        if (_contents?._produceGoods is not { } slot) return;
        GoodsBase goods = GetZooGoods(building.GetFunctionType(), _detailData);
        // The slot's visibility follows the answer of DrawOneGoods, and the grid is laid out only
        // after that is settled.
        SetActive(slot._go, DrawOneGoods(slot._sprite, slot._label, goods, eIconType.White, true));
        slot._grid?.Reposition();
    }

    public void OnClickUpgrade()
    {
        // Skipped if the building has gone meanwhile; the popup closes either way.
        Building?.Upgrade();
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
