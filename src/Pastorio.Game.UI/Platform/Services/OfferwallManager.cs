namespace Pastorio.Platform.Services;

/// <summary>
/// Shows the offerwall of the offerwall SDK. The offerwall knows the player by the platform device id; the
/// game server keeps which user number that device id is bound to (the account below, set by the loading
/// scene on every user-data load), and the player is asked to rebind it before the wall opens when it is
/// bound to someone else. Kept for the whole run.
/// </summary>
public class OfferwallManager : SingletonMono<OfferwallManager>
{
    public const string PlacementName = "MainScreen_Right";
    public static readonly IReadOnlyList<string> AdUnits = ["offerwall"];

    public bool _init;
    public string _did = string.Empty;
    public int _userNo;
    public string _nickname = string.Empty;

    /// <summary>Forgets that the SDK started, so that the title scene's <see cref="Init"/> runs again.</summary>
    public void Clear() => _init = false;

    /// <summary>Starts the SDK once: the first availability report marks it started.</summary>
    public void Init()
    {
        if (_init) return;
        OfferwallSdk.ValidateIntegration();
        OfferwallSdk.SetUserId(PlatformDeviceId());
        OfferwallSdk.SetClientSideCallbacks(false);
        ClearOfferwallAccount();
        OfferwallSdk.Init(GetAppKey(), AdUnits, GameObject.Name);
    }

    /// <summary>Keeps the account's device id, user number and nickname; a missing record changes nothing.</summary>
    public void SetOfferwallAccount(OfferwallInfo? info)
    {
        if (info == null) return;
        _did = info.DID ?? string.Empty;
        _userNo = info.UserNo;
        _nickname = info.NickName ?? string.Empty;
    }

    /// <summary>Opens the wall for the player, after the rebind question when the account is someone else's; nothing while the SDK has none.</summary>
    public void ShowOfferwall()
    {
        if (!OfferwallSdk.IsOfferwallAvailable()) return;
        if (!IsOfferwallAccount())
        {
            ChangeOfferwallAccount();
            return;
        }
        var userNo = CharInfo.Instance._Status.UserNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        OfferwallSdk.SetOfferwallCustomParams(new Dictionary<string, string>(StringComparer.Ordinal) { ["userNo"] = userNo });
        OfferwallSdk.ShowOfferwall(GetPlacementName());
    }

    /// <summary>Asks whether to bind the offerwall to this player; yes sends the rebind.</summary>
    public void ChangeOfferwallAccount()
    {
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = TextData.GetText(eTextCategory.Popup, TextPopup.CheckBindOfferwall, 0),
            _message = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                TextData.GetText(eTextCategory.Popup, TextPopup.CheckBindOfferwall, 1), CharInfo.Instance._Status.NickName),
            _okButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnChangeAccount },
            _noButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnChangeAccount(UIBaseData data) => HttpManager.Instance?.Request(new Request_SetOfferwallAccount
    {
        DID = PlatformDeviceId(),
        UserNo = CharInfo.Instance._Status.UserNo,
    }, OnCompleteChangeAccount);

    /// <summary>The rebind's reply: the bound account is kept and the wall opens; a refused reply ends here.</summary>
    public void OnCompleteChangeAccount(Response_SetOfferwallAccount? reply)
    {
        if (reply is null) return;
        SetOfferwallAccount(reply.OfferwallAccount);
        ShowOfferwall();
    }

    /// <summary>Whether the offerwall account is bound to the signed-in player.</summary>
    public bool IsOfferwallAccount() => _userNo == CharInfo.Instance._Status.UserNo;

    public void ClearOfferwallAccount()
    {
        _userNo = 0;
        _did = string.Empty;
        _nickname = string.Empty;
    }

    public bool IsAlreadyInit() => _init;

    public string GetAppKey() => GameConfig.Current.OfferwallAppKey;

    public string GetPlacementName() => PlacementName;

    public string GetDID() => _did;

    public int GetUserNo() => _userNo;

    public string GetNickName() => _nickname;

    /// <summary>The SDK's events, "event[\tdetail]": only an availability report does something (it marks the SDK started).</summary>
    public void OnOfferwallEvent(string text)
    {
        var tab = (text ?? string.Empty).IndexOf('\t', StringComparison.Ordinal);
        var name = tab < 0 ? text ?? string.Empty : text![..tab];
        if (name == OfferwallSdk.AvailabilityChanged) _init = true;
    }

    protected override void OnApplicationPause(bool paused) => OfferwallSdk.OnPause(paused);

    /// <summary>The platform device id (the active-user module's) by which the offerwall and the server's binding know the device.</summary>
    public static string PlatformDeviceId() => SingletonMono<LumoManager>.IsNull ? string.Empty : LumoManager.Instance?._ActiveUser.GetDID() ?? string.Empty;
}
