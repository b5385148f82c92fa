namespace Pastorio.UI.Screens.Options;

/// <summary>
/// Binds the guest to a platform account: the platform's sign-in to the account, the server's move of the
/// guest's farm to it (228), the platform's bind of the guest id, then back to the title, which logs in with
/// the account. The screen is a backdrop behind the platform's pages and shows only alerts.
/// </summary>
public class UIBindUserAccount : UIBase
{
    public const int CancelSignInKey = TextPopup.FailBindUserAccount;
    public const int PlatformFailKey = 1000000;
    public const int CancelBindKey = 1000001;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        OnStartBind();
    }

    /// <summary>The platform asks the player to sign in to the account to bind to; the answer goes to <see cref="OnAcquireGuest"/>.</summary>
    public void OnStartBind()
    {
        if (Auth() is not { } auth) return;
        auth.GuestAcquireUid(GameObject, nameof(OnAcquireGuest));
    }

    /// <summary>The sign-in's answer: 0 asks the server to move the guest's farm; a cancellation closes; anything else quits.</summary>
    public void OnAcquireGuest(string msg)
    {
        var answer = PlatformAnswer.Read(msg);
        switch (answer.ErrorCode)
        {
            case 0:
                HttpManager.Instance?.Request(new Request_ZibGuestBind
                {
                    Zib_uid = answer.Uid,
                    Zib_did = answer.Did,
                    Guest_Zib_uid = CharInfo.Instance._Lumo.UniqueGuestUserID,
                }, OnCompleteGuestBind);
                break;
            case PlatformAnswer.Cancelled:
                Utils.OpenAlertPopup(CancelSignInKey, null, OnClose);
                break;
            default:
                Utils.OpenAlertPopup(PlatformFailKey, null, OnExitApp);
                break;
        }
    }

    /// <summary>The server's move: a failed reply closes the screen (its alert is shown); otherwise the platform binds the guest id.</summary>
    public void OnCompleteGuestBind(Response_ZibGuestBind? reply)
    {
        if (reply is null || Auth() is not { } auth)
        {
            OnClose();
            return;
        }

        auth.GuestBind(CharInfo.Instance._Lumo.UniqueGuestUserID ?? string.Empty, reply.Zib_uid ?? string.Empty, GameObject, nameof(OnBindGuest));
    }

    /// <summary>The platform's bind: 0 forgets the stored guest id and confirms; a cancellation closes; anything else quits.</summary>
    public void OnBindGuest(string msg)
    {
        var answer = PlatformAnswer.Read(msg);
        switch (answer.ErrorCode)
        {
            case 0:
                PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty, true);
                Utils.OpenAlertPopup(TextPopup.CompleteGuestBind, null, OnMoveTitle);
                break;
            case PlatformAnswer.Cancelled:
                LogUnboundFarm();
                Utils.OpenAlertPopup(CancelBindKey, null, OnClose);
                break;
            default:
                LogUnboundFarm();
                Utils.OpenAlertPopup(PlatformFailKey, null, OnExitApp);
                break;
        }
    }

    /// <summary>Leaves for the title scene, which logs in with the bound account, once the position report is answered.</summary>
    public void OnMoveTitle() => IGameScenes.Current.LeaveForBinding(OnCompleteSetAnimalsPos);

    /// <summary>Loads the title scene whatever the position report answered.</summary>
    public void OnCompleteSetAnimalsPos() => IGameScenes.Current.LoadTitle();

    public void OnClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnExitApp() => Application.Quit();

    private static LumoAuth? Auth() => LumoManager.IsNull ? null : LumoManager.Instance?._LumoAuth;

    // No ids: the guest id alone authenticates the guest account.
    private static void LogUnboundFarm() =>
        Log.Warning("The server moved the guest's farm to the account, but the platform did not bind the guest; the two are out of step.");
}
