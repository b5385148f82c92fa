namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// The back key: in the frame it goes down, every message popup closes and the exit popup opens. It sits on
/// the screen manager's object, which lives for the whole run, so it works in every scene.
/// </summary>
public class UIBackKeyDown : Behaviour
{
    protected override void Update()
    {
        if (!Application.IsBackKeyDown || UIManager.IsNull) return;
        UIManager.Instance.CloseAllMessagePopup();
        UIManager.Instance.OpenPopup(eUIType.Popup_Exit);
    }
}
