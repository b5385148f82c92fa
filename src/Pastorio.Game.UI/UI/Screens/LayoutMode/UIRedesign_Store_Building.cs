namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>The toolbar of the building storage's storing mode: captions only, and an end that also closes this toolbar.</summary>
public class UIRedesign_Store_Building : UIRedesign
{
    public override void SetUIProperty() => SetNonExcuteLabel(_nonExcuteLabel);

    public override void OnClickEnd()
    {
        if (IsExistDisableMoveBuilding()) return;
        EndRedesign();
        UIManager.Instance.ClosePopup(eUIType.Redesign_Store_Building);
    }
}
