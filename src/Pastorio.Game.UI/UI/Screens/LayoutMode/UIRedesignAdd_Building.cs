namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>The overlay over a building being added; it rotates the building, and its exit frees the footprint and drops it.</summary>
public class UIRedesignAdd_Building : UIRedesignAdd
{
    public UnitBuilding? _unit;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _unit = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(RestoreType);
    }

    public override void SetFollow()
    {
        base.SetFollow();
        Follow(_unit);
    }

    public override void OnClickRotate()
    {
        if (_unit is not null) _unit.SetFlip(!_unit._BuildingInfo._Flip);
    }

    public override void OnClickExit()
    {
        ExitBase();
        _unit?.RemoveTileInfo(_unit._TilePosition);
        if (!UnitManager.IsNull) UnitManager.Instance.CancelAddBuilding(RestoreType);
    }

    /// <summary>Closes (keeping the mode for a bought or listed building, else leaving it), then the building sends its request.</summary>
    public override void OnClickConfirm()
    {
        if (RestoreType is eRestoreType.shop or eRestoreType.take_out) OnClose();
        else ExitBase();
        _unit?.Restore();
    }
}
