namespace Pastorio.UI.Screens.Buildings;

/// <summary>The production building popup for a building kept in the building storage: the same popup, and the building can be taken out onto the map.</summary>
public class UIBuildingInfoByStorage : UIBuildingInfo
{
    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._takeOut?._button?.OnClick.Set(OnClickTakeOut);
    }

    /// <summary>Every popup closes and the building comes out at the placement position, the field placing it.</summary>
    public void OnClickTakeOut()
    {
        if (Building is not { } building || UnitManager.IsNull) return;
        UIManager.Instance.CloseAllPopup();
        UnitManager.Instance.CheckTakeOutBuilding(building._ProductID, eRestoreType.take_out_storage);
        GameInfo.Instance?._FieldState.SetFieldState(eFieldState.AddBuilding);
    }
}
