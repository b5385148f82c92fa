namespace Pastorio.UI.Framework.Widgets;

/// <summary>Opens the help popup with the texts of its key.</summary>
public class UIHelpButton : Behaviour
{
    public int keyNo;

    public void OnClickHelp() =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Help, new UIPopupAlertData { _productNo = keyNo, _button = new UIPopupButton() });
}
