using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Options;

/// <summary>
/// The back key's question whether to leave the game, with the platform's page of more games. Leaving
/// from the field first tidies up the farm and quits on the reply of the position report; anywhere else
/// the game quits at once.
/// </summary>
public class UIPopupExit : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
    }

    /// <summary>Leave: the one leave-the-field step, the quit as what follows it.</summary>
    public void OnClickExit() => IGameScenes.Current.LeaveFieldForGood(QuitApplication);

    /// <summary>The platform's page of more games; its close comes back through <see cref="OnClosePopup"/>.</summary>
    public void OnClickMore()
    {
        if (LumoManager.IsNull || LumoManager.Instance?._LumoDialog is not { } dialog) return;
        dialog.OpenDialog(LumoDialog.eDialogType.Game, GameObject, nameof(OnClosePopup));
    }

    /// <summary>Stay.</summary>
    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>The platform closed its page: the popup goes with it.</summary>
    public void OnClosePopup(string result) => OnClickClose();

    /// <summary>Quits whatever the position report answered.</summary>
    public static void QuitApplication() => Application.Quit();
}
