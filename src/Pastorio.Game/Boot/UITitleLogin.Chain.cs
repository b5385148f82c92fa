namespace Pastorio.Boot;

public sealed partial class UITitleLogin
{
    public const string BundleIdentifier = "com.orvane.pastorio.razide3.vovudizo.google.global.android.common";

    private const int GuestQuestionKey = 111;
    private const int AuthFailKey = 1000001;
    private const int GuestFailKey = 1000000;
    private const int StoreUpdateKey = 187;
    private const int MaintenanceKey = 109;
    private const int AccountDeletedKey = 212;
    private const int AccountDeletedCode = 1801;
    private const int NoticeButtonShowType = -14;
    private const int QuorvelContinue = 2;

    public override void DestroyUI()
    {
        if (Utils.TitleLoginSignOut == OnBlockLogOut) Utils.TitleLoginSignOut = null;
        base.DestroyUI();
    }

    public void RequestLumoAuth()
    {
        Utils.TitleLoginSignOut = OnBlockLogOut;
        if (BootServices.Platform.Auth(GameObject, nameof(OnLumoAuth)) != 0) BootServices.Platform.Logout(GameObject, nameof(OnLumoLogOut));
    }

    public void OnLumoAuth(string msg)
    {
        var answer = PlatformAnswer.Read(msg);
        if (answer.ErrorCode == PlatformAnswer.Cancelled)
        {
            SetLogin(false);
            return;
        }

        if (answer.ErrorCode != 0)
        {
            Utils.OpenAlertPopup(AuthFailKey, null, OnExitApp);
            return;
        }

        CharInfo.Instance._Lumo.SetLumoLoginInfo(answer.SessionKey, answer.Uid, answer.Did);
        BootServices.Platform.SetPushUid(answer.Uid);
        RequestLogin(eProtocol.Zib2LoginMember);
    }

    public void RequestGuestLogin()
    {
        BootServices.Platform.GuestAuth(GameObject, nameof(OnGuestAuth), PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty));
        _contents?._loginFail?.SetActive(false);
    }

    public void OnGuestAuth(string msg)
    {
        var answer = PlatformAnswer.Read(msg);
        if (answer.ErrorCode == PlatformAnswer.Cancelled)
        {
            SetLogin(false);
            return;
        }

        if (answer.ErrorCode != 0)
        {
            Utils.OpenAlertPopup(GuestFailKey, null, OnExitApp);
            return;
        }

        string guestUid;
        switch (answer.Type)
        {
            case "guest/auth" when !answer.IsAuth:
                // The module no longer knows the stored guest: forget it, and the next request creates one.
                PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty, true);
                RequestGuestLogin();
                return;
            case "guest/auth":
                guestUid = PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty);
                break;
            case "guest/create":
                guestUid = answer.GuestUid;
                break;
            default:
                return;
        }

        CharInfo.Instance._Lumo.SetLumoGuestLoginInfo(guestUid, answer.Did);
        BootServices.Platform.SetPushUid(guestUid);
        RequestLogin(eProtocol.Zib2LoginMember);
    }

    /// <summary>
    /// The development login with a bare account number (kind 5). It exists only in debug builds and only
    /// against a loopback server; anywhere else it refuses and returns false.
    /// </summary>
    public bool RequestEditorAuth(long accountUid)
    {
        if (!IsEditorLoginAllowed(GameConfig.Current)) return false;
        CharInfo.Instance._Lumo.SetLumoLoginInfo(string.Empty, accountUid.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty);
        RequestLogin(eProtocol.Simul2LoginMember);
        return true;
    }

    public static bool IsEditorLoginAllowed(GameConfig config)
    {
#if DEBUG
        return config.HasServer && LoopbackHost.IsLoopback(config.ServerHost);
#else
        return false;
#endif
    }

    private void RequestLogin(eProtocol kind)
    {
        var lumo = CharInfo.Instance._Lumo;
        var guest = CharInfo.Instance.IsGuestUser();
        HttpManager.Instance?.Request(new Request_Login
        {
            Protocol = kind,
            GameLang = BootServices.Title.GetLanguage().ToString(),
            ServerVersion = StoredServerVersion(),
            BundleVersion = ConstValues.CustomValue._bundleVersion,
            BundleIdentifier = BundleIdentifier,
            Zib_uid = lumo.UniqueUserID,
            Zib_did = lumo.UniqueDeviceID,
            Zib_sessionkey = lumo.SessionKey,
            Guest_Zib_uid = lumo.UniqueGuestUserID,
            GuestUser = guest ? 1 : 0,
            MacAddr = string.Empty,
            Token = string.Empty,
            Device = BootServices.Platform.GetDeviceModel(),
            DeviceVersion = BootServices.Platform.GetOsVersion(),
            Retina = 1,
        }, OnCompleteLogin);
    }

    public void OnCompleteLogin(Response_Login? reply)
    {
        if (reply is null)
        {
            if (!UIManager.Instance.IsExistUI(eUIType.Popup_Alert) && !UIManager.Instance.IsExistUI(eUIType.Popup_Maintenance)) OnClickLogout();
            return;
        }

        var member = reply.MemberData;
        if (member is not null) CharInfo.Instance.SetVisitInfo(member.UserNo, member.MainMapNo);
        CharInfo.Instance.UpdateCharInfo(member);
        BootServices.Title.TryRequestDeepLink();
        BootServices.Title.InitGameInfo();
        HttpManager.Instance?.Request(new Request_GetExInfo(), OnCompleteGetExInfo);
    }

    public void OnCompleteGetExInfo(Response_GetExInfo? reply)
    {
        if (reply is null) return;
        GameInfo.Instance?._HttpList.Update(reply.HttpList);
        ShowQuorvel();
    }

    public void ShowQuorvel() => BootServices.Platform.ShowQuorvel(CharInfo.Instance._Status.Quorvel, this);

    public void onQuorvelResult(int result)
    {
        if (result == QuorvelContinue) CheckPatchVersion();
    }

    public void CheckPatchVersion() =>
        HttpManager.Instance?.Request(new Request_CheckPatchVersion
        {
            ServerVersion = StoredServerVersion(),
            BundleVersion = ConstValues.CustomValue._bundleVersion,
            BundleIdentifier = CharInfo.Instance._Status.BundleIdentifier,
            Zib_uid = CharInfo.Instance._Lumo.UniqueUserID,
            IsNewBundle = 0,
            IsFileCheck = 0,
        }, OnCompleteCheckPatchVersion);

    public void OnCompleteCheckPatchVersion(Response_CheckPatchVersion? reply)
    {
        if (reply is null) return;
        if (reply.BundleUpdate is { } update)
        {
            Utils.OpenAlertPopup(StoreUpdateKey, null, () => OpenStoreAddress(update.UpdateURL));
            return;
        }

        if (reply.VersionData?.Maintenance == 1)
        {
            Utils.OpenAlertPopup(MaintenanceKey, null, OnExitApp);
            return;
        }

        if (reply.AssetBundleFiles is { Count: > 0 })
        {
            ResponseDataContainer.Instance?.AddData(eProtocol.CheckPatchVersion, reply);
            UIManager.Instance.OpenPopup(eUIType.PatchDownload);
            UIManager.Instance.ClosePopup(eUIType.Title_Login);
            return;
        }

        RequestInAppProducts();
    }

    /// <summary>Opens the store page only when the server sent an absolute http or https address.</summary>
    public static bool OpenStoreAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("The store-update address is not an http or https address; nothing is opened.");
            return false;
        }

        Application.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    private void RequestInAppProducts() =>
        HttpManager.Instance?.Request(new Request_InAppProducts
        {
            BundleIdentifier = CharInfo.Instance._Status.BundleIdentifier,
        }, OnCompleteInAppProducts);

    public void OnCompleteInAppProducts(Response_InAppProducts? reply)
    {
        if (reply is null) return;
        BootServices.Platform.VerifyInApp(reply.Products);
        ShowPastorioNotice();
    }

    public void ShowPastorioNotice()
    {
        if (Utils.IsToday(ePrefsKey.Last_Notice_Date))
        {
            SetLogin(true);
            return;
        }

        HttpManager.Instance?.Request(new Request_Notice
        {
            Version = StoredServerVersion(),
            Lang = BootServices.Title.GetLanguage().ToString(),
            BundleVersion = ConstValues.CustomValue._bundleVersion,
            BundleIdentifier = CharInfo.Instance._Status.BundleIdentifier,
        }, OnCompleteNotice);
    }

    public void OnCompleteNotice(Response_Notice? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.Notice, reply);
        UIManager.Instance.OpenPopup(eUIType.Notice);
        SetLogin(true);
    }

    public void OnExitApp() => Application.Quit();
}
