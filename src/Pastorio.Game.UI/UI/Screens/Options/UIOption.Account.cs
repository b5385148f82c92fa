namespace Pastorio.UI.Screens.Options;

/// <summary>
/// The account services of the options: the check of every data file, the reset of the account and the
/// deletion of a guest account behind the confirmation word, and the social link with its one reward.
/// </summary>
public partial class UIOption
{
    /// <summary>The data version the file check compares from: the first, so that every file is listed.</summary>
    public const string FileCheckServerVersion = ConstValues.CustomValue._serverVersion;

    /// <summary>The confirmation word's input takes at most this many characters.</summary>
    public const int ConfirmWordLimit = 8;

    /// <summary>The bundle the guest deletion names.</summary>
    public const string DeleteBundleIdentifier = "com.orvane.pastorio.normal.vovudizo.google.global.android.common";

    /// <summary>The social service the link goes to.</summary>
    public const string SocialService = "facebook";

    /// <summary>The social connect's failures that have a message of their own (Popup 1000002 of the code as type).</summary>
    public const int FirstConnectFailCode = 1701;
    public const int LastConnectFailCode = 1703;

    public void OnClickFileCheck() => OpenQuestion(TextPopup.CheckReDownloadErrorFile, OnDownloadPatchFile);

    /// <summary>Asks for every data file from the first data version.</summary>
    public void OnDownloadPatchFile() =>
        HttpManager.Instance?.Request(new Request_CheckPatchVersion
        {
            ServerVersion = FileCheckServerVersion,
            BundleVersion = ConstValues.CustomValue._bundleVersion,
            BundleIdentifier = CharInfo.Instance._Status.BundleIdentifier,
            Zib_uid = CharInfo.Instance._Lumo.UniqueUserID,
            IsNewBundle = 0,
            IsFileCheck = 0,
        }, OnCompleteCheckVersion);

    /// <summary>
    /// The file check's reply: another player's pending-purchase record is cleared (the current player's
    /// stays for the shop's restore check); listed files go to the patch download, which reads the parked reply.
    /// </summary>
    public void OnCompleteCheckVersion(Response_CheckPatchVersion? reply)
    {
        if (reply is null) return;
        PlayerPrefsKey.ClearInappPrefsKeyOfOtherPlayer(CharInfo.Instance._Status.UserNo);
        if (reply.AssetBundleFiles is not { Count: > 0 }) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.CheckPatchVersion, reply);
        UIManager.Instance.ClosePopup(_Type);
        if (UIManager.Instance.IsExistUI(eUIType.Title_Login)) UIManager.Instance.ClosePopup(eUIType.Title_Login);
        UIManager.Instance.OpenPopup(eUIType.PatchDownload);
    }

    public void OnClickReset() => OpenQuestion(TextPopup.CheckInitMember, CheckInputCaution);

    /// <summary>The confirmation word before the reset.</summary>
    public void CheckInputCaution() => OpenConfirmWord(TextData.GetText(eTextCategory.Popup, TextPopup.InitMember, 0), OnInitMember);

    /// <summary>Resets the account when the word is "Pastorio" exactly.</summary>
    public void OnInitMember(UIBaseData data)
    {
        if (!CheckConfirmWord(data)) return;
        HttpManager.Instance?.Request(new Request_InitMember(), OnCompleteInit);
    }

    /// <summary>The reset's member record; the screen stays open.</summary>
    public void OnCompleteInit(Response_InitMember? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    public void OnClickDeleteAccount() => OpenQuestion(TextPopup.CheckDeleteAccount, CheckDeleteAccountCaution);

    /// <summary>The confirmation word before the guest deletion.</summary>
    public void CheckDeleteAccountCaution() => OpenConfirmWord(TextData.GetText(eTextCategory.Popup, TextPopup.CheckDeleteAccount, 0), OnDeleteAccount);

    /// <summary>Deletes the guest account when the word is "Pastorio" exactly.</summary>
    public void OnDeleteAccount(UIBaseData data)
    {
        if (!CheckConfirmWord(data)) return;
        HttpManager.Instance?.Request(new Request_ZibGuestDelete
        {
            BundleIdentifier = DeleteBundleIdentifier,
            Guest_Zib_did = LumoManager.IsNull ? string.Empty : LumoManager.Instance?._ActiveUser.GetDID() ?? string.Empty,
            Guest_Zib_uid = PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty),
        }, OnCompleteDeleteAccount);
    }

    /// <summary>
    /// The deletion's reply: an error number keeps the guest (alert 1000007); otherwise the login becomes an
    /// empty guest login and the login screen starts afresh.
    /// </summary>
    public void OnCompleteDeleteAccount(Response_ZibGuestDelete? reply)
    {
        if (reply is null) return;
        if (reply.ErrorNo != 0)
        {
            Utils.OpenAlertPopup(TextPopup.FailDeleteAccount, null, null);
            return;
        }

        CharInfo.Instance._Lumo.SetLumoGuestLoginInfo(string.Empty, string.Empty);
        UIManager.Instance.ClosePopup(_Type);
        UIManager.Instance.ClosePopup(eUIType.Title_Login);
        UIManager.Instance.OpenPopup(eUIType.Title_Login);
        // after the login screen opened again, so that the alert shows above it
        Utils.OpenAlertPopup(TextPopup.CompleteDeleteAccount, null, null);
    }

    /// <summary>A guest is asked to bind an account first; otherwise the platform's social connect.</summary>
    public void OnClickFacebook()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }

        if (LumoManager.IsNull || LumoManager.Instance?._LumoDialog is not { } dialog) return;
        dialog.OpenSocialDialog(SocialService, GameObject, nameof(OnCloseSocialDialog));
    }

    /// <summary>The social connect's answer: its own failures show their message; a link to the service asks for the reward.</summary>
    public void OnCloseSocialDialog(string msg)
    {
        var answer = PlatformAnswer.Read(msg);
        if (answer.ErrorCode is >= FirstConnectFailCode and <= LastConnectFailCode)
        {
            OpenConnectFailPopup(answer.ErrorCode);
            return;
        }

        if (answer.ErrorCode == 0 && answer.Service == SocialService) RequestConnectReward();
    }

    /// <summary>The connect-failure alert: Popup 1000002, the code as the message's type.</summary>
    public static void OpenConnectFailPopup(int errorCode) => IPopupScreens.Current.OpenAlert(
        TextData.GetText(eTextCategory.Popup, TextPopup.FailConnectSNS, 0),
        TextData.GetText(eTextCategory.Popup, TextPopup.FailConnectSNS, errorCode),
        0,
        TextData.GetText(eTextCategory.Info, 5, 0),
        null);

    public void RequestConnectReward() =>
        HttpManager.Instance?.Request(new Request_FacebookInterlockedReward { UserNo = CharInfo.Instance._Status.UserNo }, OnCompleteConnect);

    /// <summary>The link's reward: the member record, then the reward popup of the premium currency credited.</summary>
    public void OnCompleteConnect(Response_FacebookInterlockedReward? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Utils.OpenGetRewardPopup(new GoodsBase { _cash = reply.RewardInfo?.RewardCash ?? 0 }, null);
    }

    /// <summary>The word check: "Pastorio" exactly passes; anything else shows alert 85.</summary>
    public static bool CheckConfirmWord(UIBaseData? data)
    {
        if (Utils.IsEqualPastorioString((data as UIPopupInputTextData)?._text)) return true;
        Utils.OpenAlertPopup(TextPopup.NotEqualPastorio, null, null);
        return false;
    }

    /// <summary>The question of Popup key (title type 0, message type 1), its yes running the action.</summary>
    private static void OpenQuestion(int key, Action onOk) => IPopupScreens.Current.OpenQuestion(
        TextData.GetText(eTextCategory.Popup, key, 0),
        TextData.GetText(eTextCategory.Popup, key, 1),
        TextData.GetText(eTextCategory.Info, 5, 2),
        onOk,
        TextData.GetText(eTextCategory.Info, 5, 3),
        null);

    /// <summary>The text input for the confirmation word: the title given, message Popup 150/1, OK Info 5/0 running the action, cancel Info 5/1.</summary>
    private static void OpenConfirmWord(string title, Action<UIBaseData> onOk) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Input_Text, new UIPopupInputTextData
        {
            _title = title,
            _message = TextData.GetText(eTextCategory.Popup, TextPopup.InitMember, 1),
            _limit = ConfirmWordLimit,
            _okButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 0), _action = onOk, _enable = true },
            _noButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 1), _enable = true },
        });
}
