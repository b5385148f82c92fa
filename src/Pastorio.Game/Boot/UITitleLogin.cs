namespace Pastorio.Boot;

/// <summary>
/// The title login screen: signs in through the platform account (or as a guest), logs in to the game
/// server, fetches the plain-HTTP list, shows the notice view, checks the versions, fetches the in-app
/// products and the daily notice, and then shows the start button. Each step starts from the success of
/// the one before. The chain's requests and answers are in the other part of this class.
/// </summary>
public sealed partial class UITitleLogin : UIBase, IQuorvelCallback
{
    public const string WelcomeFormat = "WELCOME\n'{0}'";
    public const string ClientVersionFormat = "Client v{0}";
    public const string ServerVersionFormat = "Server v{0}";

    /// <summary>The network sprites: unreachable, through the carrier, through a local network.</summary>
    public const string NetworkNone = "32";
    public const string NetworkCarrier = "33";
    public const string NetworkLocal = "31";

    public UITitleLogin_Contents? _contents;

    /// <summary>Whether the last <see cref="SetLogin"/> showed a complete login.</summary>
    public bool? LoginShown { get; private set; }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents?._nonExcuteLabel);
        RequestLumoAuth();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._start?.OnClick.Set(OnClickStart);
        _contents._login?.OnClick.Set(OnClickLogin);
        _contents._guestLogin?.OnClick.Set(OnClickCheckGuestLogin);
        _contents._logout?.OnClick.Set(OnClickLogout);
        _contents._notice?.OnClick.Set(OnClickNotice);
        _contents._option?.OnClick.Set(OnClickOption);
        _contents._profile?.OnClick.Set(OnClickLumoProfile);
    }

    // The desktop is always reachable through its local network.
    protected override void Update()
    {
        if (_contents?._network is { } network && network.SpriteName != NetworkLocal) network.SpriteName = NetworkLocal;
    }

    /// <summary>Shows the success group (true) or the login group (false) and, after a login, the welcome and the versions.</summary>
    public void SetLogin(bool success)
    {
        LoginShown = success;
        if (_contents is null) return;
        if (success) _contents._loginSucess?.SetActive(true);
        else _contents._loginFail?.SetActive(true);
        _contents._facebookIcon?.SetActive(true);
        if (!success) return;
        if (_contents._welcomeLabel is { } welcome) welcome.Text = string.Format(WelcomeFormat, CharInfo.Instance._Status.NickName);
        if (_contents._bundleVersion is { } bundle) bundle.Text = string.Format(ClientVersionFormat, ConstValues.CustomValue._bundleVersion);
        if (_contents._serverVersion is { } server) server.Text = string.Format(ServerVersionFormat, StoredServerVersion());
    }

    /// <summary>Start: covers the screen, sets the visit to the player's own farm, opens the month's loading screen and loads the loading scene.</summary>
    public void OnClickStart()
    {
        _contents?._nonTouch?.SetActive(true);
        var status = CharInfo.Instance._Status;
        CharInfo.Instance.SetVisitInfo(status.UserNo, status.MainMapNo);
        UIManager.Instance.OpenPopup(Utils.GetLoadingType());
        SceneLoader.Instance.LoadScene(eSceneName.Loading);
    }

    public void OnClickLogin()
    {
        _contents?._loginFail?.SetActive(false);
        RequestLumoAuth();
    }

    public void OnClickCheckGuestLogin() =>
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = TextData.GetText(eTextCategory.Popup, GuestQuestionKey, 0),
            _message = TextData.GetText(eTextCategory.Popup, GuestQuestionKey, 1),
            _okButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 2), _action = _ => RequestGuestLogin(), _enable = true },
            _noButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 3), _enable = true },
        });

    public void OnClickLogout() => BootServices.Platform.Logout(GameObject, nameof(OnLumoLogOut));

    public void OnLumoLogOut(string msg)
    {
        CharInfo.Instance._Lumo.SetLumoLoginInfo(string.Empty, string.Empty, string.Empty);
        BootServices.Platform.SetPushUid(null);
        SetLogin(false);
    }

    public void OnClickNotice() => BootServices.Platform.ShowQuorvel(NoticeButtonShowType, this);

    public void OnClickOption() =>
        UIManager.Instance.OpenPopup(CharInfo.Instance.IsGuestUser() ? eUIType.Guest_Option : eUIType.Option);

    /// <summary>Opens the platform's profile page; a deletion there answers 1801.</summary>
    public void OnClickLumoProfile() => BootServices.Title.OpenProfile(GameObject, nameof(OnCompleteDeleteAccount));

    public void OnCompleteDeleteAccount(string msg)
    {
        if (PlatformAnswer.Read(msg).ErrorCode != AccountDeletedCode) return;
        Utils.OpenAlertPopup(AccountDeletedKey, null, null);
        BootServices.Platform.Logout(GameObject, nameof(OnLumoLogOut));
    }

    /// <summary>Logs the platform account out for the blocked-account popup; the answer does nothing.</summary>
    public void OnBlockLogOut() => BootServices.Platform.Logout(GameObject, nameof(OnBlockLumoLogOut));

    public void OnBlockLumoLogOut(string msg)
    {
    }

    private static string StoredServerVersion() =>
        PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, ConstValues.CustomValue._serverVersion);
}
