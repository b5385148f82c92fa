namespace Pastorio.UI.Screens.Buildings;

/// <summary>The building description whose two buttons act for a shop (install or buy): button 1 also follows its record's flag.</summary>
public class UIPopupDescBuildingInShop : UIPopupDescBuilding
{
    public override void SetButton()
    {
        base.SetButton();
        if (_contents is null || _data is null) return;
        SetButtonEnable(_contents._button1, _data._button1?._enable ?? false);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
