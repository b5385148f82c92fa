namespace Pastorio.Core;

/// <summary>The common popups; their texts are text addresses, the OK button being Info 5 of type 0.</summary>
public static partial class Utils
{
    private static readonly Seam<Action> LeavingForTitle = new(nameof(Utils) + "." + nameof(LeavingFarmForTitle));

    /// <summary>
    /// Runs when the account turns out to be signed in on another device, before the title scene loads:
    /// the start-up code drops the chat, the unit shadows, the maintenance warnings and the random event here.
    /// </summary>
    public static Action LeavingFarmForTitle { get => LeavingForTitle.Current; set => LeavingForTitle.Current = value; }

    /// <summary>The platform account id of the maker's game-master account (a setting).</summary>
    public static string GameMasterAccountId => IClientSettings.Current.GameMasterAccountId;

    /// <summary>The platform account id of the partner's game-master account (a setting).</summary>
    public static string PartnerAccountId => IClientSettings.Current.PartnerAccountId;

    /// <summary>An alert: title Popup key/0, message Popup key/1 with the value as {0}, an OK button running the callback.</summary>
    public static void OpenAlertPopup(int keyNo, string? value, Action? callback)
    {
        var message = SafeFormat(TextData.GetText(eTextCategory.Popup, keyNo, 1), value);
        OpenAlert(TextData.GetText(eTextCategory.Popup, keyNo, 0), message, callback);
    }

    /// <summary>The not-enough-goods alert for the first kind of goods the player lacks for the price.</summary>
    public static void OpenNotEnougnGoodsPopup(GoodsBase price) => OpenNotEnougnGoodsPopup(GetNotEnoughGoodsType(price), price._productNo);

    public static void OpenNotEnougnGoodsPopup(eGoodsType type, int productNo)
    {
        if (type == eGoodsType.None)
        {
            return;
        }

        var message = SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.NotEnoughGoods, (int)type), TextData.GetProductName(productNo));
        OpenAlert(TextData.GetText(eTextCategory.Popup, TextPopup.NotEnoughGoods, 0), message, null);
    }

    public static void OpenGetRewardPopup(GoodsBase reward, Action? callback) =>
        OpenGetRewardPopup(ConvertGoodsList(reward), callback);

    /// <summary>The reward-list popup; nothing opens (and the callback never runs) for no rewards.</summary>
    public static void OpenGetRewardPopup(List<GoodsBase>? rewards, Action? callback)
    {
        if (rewards is null || rewards.Count == 0)
        {
            return;
        }

        IPopupScreens.Current.OpenRewardList(TextData.GetText(eTextCategory.Popup, TextPopup.GetReward, 1), rewards, ButtonName(0), callback);
    }

    /// <summary>Asks whether to bind the guest account; yes opens the account-binding screen.</summary>
    public static void OpenBindGuestPopup() => IPopupScreens.Current.OpenQuestion(
        TextData.GetText(eTextCategory.Popup, TextPopup.CheckGuestBind, 0),
        TextData.GetText(eTextCategory.Popup, TextPopup.CheckGuestBind, 1),
        ButtonName(2),
        static () => IPopupScreens.Current.OpenBindUserAccount(),
        ButtonName(3),
        null);

    /// <summary>Closes the message popups and tells the player the account is in use elsewhere; OK returns to the title.</summary>
    public static void OpenNotEqualDIDPopup()
    {
        IPopupScreens.Current.CloseAllMessagePopup();
        IPopupScreens.Current.OpenAlert(
            TextData.GetText(eTextCategory.Popup, TextPopup.DifferentDID, 0),
            TextData.GetText(eTextCategory.Popup, TextPopup.DifferentDID, 1),
            0,
            ButtonName(2),
            ReturnToTitle);
    }

    /// <summary>The building description popup: button Info 5/1, and Info 5/6 disabled.</summary>
    public static void OpenBuildingDescPopup(int productNo) => IPopupScreens.Current.OpenBuildingDesc(productNo, ButtonName(1), ButtonName(6));

    /// <summary>The server-error text of the number in an alert titled "Error"; nothing for a number without text.</summary>
    public static void OpenProtocolErrorPopup(int errorNo)
    {
        var text = TextData.GetText(eTextCategory.ServerError, errorNo, 0);
        if (text.Length == 0)
        {
            return;
        }

        IPopupScreens.Current.OpenAlert("Error", text, errorNo, ButtonName(0), null);
    }

    /// <summary>The account-block notice of a failed login reply, then the platform sign-out.</summary>
    public static void OpenMemberBlockPopup(string replyText)
    {
        var block = ReadLoginFail(replyText)?.BlockInfo;
        var title = TextData.GetText(eTextCategory.Info, TextInfo.RestrictionsGame, 0);
        var message = SafeFormat(
            TextData.GetText(eTextCategory.Info, TextInfo.RestrictionsGame, 1),
            block?.BeginDate,
            block?.EndDate,
            block is null ? string.Empty : TextData.GetText(eTextCategory.ServerError, block.Code, 0));
        OpenExitPopup(title, message, 0);
        RequestLumoLogout();
    }

    /// <summary>An alert whose OK button quits the application.</summary>
    public static void OpenExitPopup(string title, string message, int errorNo)
    {
        IPopupScreens.Current.OpenAlert(title, message, errorNo, ButtonName(0), Application.Quit);
    }

    /// <summary>The maintenance notice of a failed login reply; the short notice when the reply carries none.</summary>
    public static void OpenMaintenancePopup(string replyText)
    {
        var notice = ReadLoginFail(replyText)?.MaintenanceNotice;
        if (notice is null)
        {
            OpenShortMaintenancePopup();
            return;
        }

        IPopupScreens.Current.OpenMaintenance(notice.Contents, notice.EndDateSecond);
    }

    public static void OpenShortMaintenancePopup() => OpenExitPopup(
        TextData.GetText(eTextCategory.Popup, TextPopup.SystemMaintenance, 0),
        TextData.GetText(eTextCategory.Popup, TextPopup.SystemMaintenance, 1),
        0);

    /// <summary>Asks the title login screen, when it is open, to sign the account out of the platform.</summary>
    public static void RequestLumoLogout()
    {
        if (IPopupScreens.Current.IsOpen(eUIType.Title_Login))
        {
            TitleLoginSignOut?.Invoke();
        }
    }

    /// <summary>The title login screen's sign-out, installed by that screen while it is open.</summary>
    public static Action? TitleLoginSignOut { get; set; }

    /// <summary>The displayed name of a user; the game master's depends on its platform account.</summary>
    public static string? GetUserNickName(long userNo, string? uid, string? nickname)
    {
        if (!IsGameMaster(userNo))
        {
            return nickname;
        }

        if (GameMasterAccountId.Length > 0 && string.Equals(uid, GameMasterAccountId, StringComparison.Ordinal))
        {
            return "ORVANE";
        }

        if (PartnerAccountId.Length > 0 && string.Equals(uid, PartnerAccountId, StringComparison.Ordinal))
        {
            return "TAPJOY";
        }

        return "Zariraz";
    }

    /// <summary>True when the farm on show is the player's own.</summary>
    public static bool IsMyFarm() => CharInfo.Instance.IsMyFarm();

    public static bool IsHideNewFunction() => CharInfo.Instance._Status.HideNewFunction == 1;

    private static void ReturnToTitle()
    {
        LeavingFarmForTitle();
        IGameScenes.Current.ReturnToTitle();
    }

    private static Response_Login_Fail? ReadLoginFail(string replyText)
    {
        try
        {
            return ProtocolJson.Deserialize<Response_Login_Fail>(replyText);
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Warning("A failed login reply could not be read: " + ex.Message);
            return null;
        }
    }

    /// <summary>A one-button alert without an error number.</summary>
    internal static void OpenAlert(string title, string message, Action? onClick) =>
        IPopupScreens.Current.OpenAlert(title, message, 0, ButtonName(0), onClick);

    /// <summary>A button label: Info 5 of the given type.</summary>
    private static string ButtonName(int type) => TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, type);
}
