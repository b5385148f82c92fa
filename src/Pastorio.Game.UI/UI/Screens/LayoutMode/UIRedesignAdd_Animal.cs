namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>The overlay over an animal being added; its exit drops the unconfirmed animal.</summary>
public class UIRedesignAdd_Animal : UIRedesignAdd
{
    public UnitAnimal? _unit;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _unit = UnitManager.IsNull ? null : UnitManager.Instance.FindAnimal(RestoreType);
    }

    public override void SetFollow()
    {
        base.SetFollow();
        Follow(_unit);
    }

    public override void OnClickExit()
    {
        ExitBase();
        if (!UnitManager.IsNull) UnitManager.Instance.CancelAddAnimal(RestoreType);
    }

    /// <summary>Closes (keeping the mode for a bought or taken-out animal, else leaving it), then the animal sends its request.</summary>
    public override void OnClickConfirm()
    {
        if (RestoreType is eRestoreType.shop or eRestoreType.take_out or eRestoreType.take_out_restroom or eRestoreType.take_out_flamingo) OnClose();
        else ExitBase();
        _unit?.Restore();
    }
}
