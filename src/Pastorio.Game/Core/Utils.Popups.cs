using Pastorio.Boot;
using Pastorio.Protocol;
using Pastorio.State;
using Pastorio.UI.Framework;
using Pastorio.World.Effects;
using Pastorio.World.Units;

namespace Pastorio.Core;

/// <summary>The common popups; their texts are text addresses, the OK button being Info 5 of type 0.</summary>
public static partial class Utils
{
    /// <summary>
    /// Runs when the account turns out to be signed in on another device, before the title scene loads:
    /// the chat, maintenance and random-event owners hook their clean-up here.
    /// </summary>
    public static event Action? LeavingFarmForTitle;

    /// <summary>The platform account id of the maker's game-master account (a setting).</summary>
    public static string GameMasterAccountId { get; set; } = string.Empty;

    /// <summary>The platform account id of the partner's game-master account (a setting).</summary>
    public static string PartnerAccountId { get; set; } = string.Empty;

    /// <summary>An alert: title Popup key/0, message Popup key/1 with the value as {0}, an OK button running the callback.</summary>
    public static void OpenAlertPopup(int keyNo, string? value, Action<UIBaseData>? callback)
    {
        var message = SafeFormat(TextData.GetText(eTextCategory.Popup, keyNo, 1), value);
        OpenAlert(TextData.GetText(eTextCategory.Popup, keyNo, 0), message, OkButton(callback));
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
        OpenAlert(TextData.GetText(eTextCategory.Popup, TextPopup.NotEnoughGoods, 0), message, OkButton(null));
    }

    public static void OpenGetRewardPopup(GoodsBase reward, Action<UIBaseData>? callback) =>
        OpenGetRewardPopup(ConvertGoodsList(reward), callback);

    /// <summary>The reward-list popup; nothing opens (and the callback never runs) for no rewards.</summary>
    public static void OpenGetRewardPopup(List<GoodsBase>? rewards, Action<UIBaseData>? callback)
    {
        if (rewards is null || rewards.Count == 0)
        {
            return;
        }

        UIManager.Instance.OpenPopup(eUIType.Popup_Get_Reward, new UIPopupRewardListData
        {
            _message = TextData.GetText(eTextCategory.Popup, TextPopup.GetReward, 1),
            _rewards = rewards,
            _button = OkButton(callback),
        });
    }

    /// <summary>Asks whether to bind the guest account; yes opens the account-binding screen.</summary>
    public static void OpenBindGuestPopup() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = TextData.GetText(eTextCategory.Popup, TextPopup.CheckGuestBind, 0),
        _message = TextData.GetText(eTextCategory.Popup, TextPopup.CheckGuestBind, 1),
        _okButton = Button(2, _ => UIManager.Instance.OpenPopup(eUIType.Bind_User_Account)),
        _noButton = Button(3, null),
    });

    /// <summary>Closes the message popups and tells the player the account is in use elsewhere; OK returns to the title.</summary>
    public static void OpenNotEqualDIDPopup()
    {
        UIManager.Instance.CloseAllMessagePopup();
        OpenAlert(
            TextData.GetText(eTextCategory.Popup, TextPopup.DifferentDID, 0),
            TextData.GetText(eTextCategory.Popup, TextPopup.DifferentDID, 1),
            Button(2, _ => ReturnToTitle()));
    }

    public static void OpenBuildingDescPopup(int productNo)
    {
        var second = Button(6, null);
        second._enable = false;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Building, new UIPopupDescProductData
        {
            _productNo = productNo,
            _button1 = Button(1, null),
            _button2 = second,
        });
    }

    /// <summary>The server-error text of the number in an alert titled "Error"; nothing for a number without text.</summary>
    public static void OpenProtocolErrorPopup(int errorNo)
    {
        var text = TextData.GetText(eTextCategory.ServerError, errorNo, 0);
        if (text.Length == 0)
        {
            return;
        }

        OpenAlert("Error", text, OkButton(null));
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
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = title,
            _message = message,
            _productNo = errorNo,
            _button = OkButton(_ => Application.Quit()),
        });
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

        UIManager.Instance.OpenPopup(eUIType.Popup_Maintenance, new UIPopupMaintenanceData
        {
            _message = notice.Contents,
            _interval = notice.EndDateSecond,
        });
    }

    public static void OpenShortMaintenancePopup() => OpenExitPopup(
        TextData.GetText(eTextCategory.Popup, TextPopup.SystemMaintenance, 0),
        TextData.GetText(eTextCategory.Popup, TextPopup.SystemMaintenance, 1),
        0);

    /// <summary>Asks the title login screen, when it is open, to sign the account out of the platform.</summary>
    public static void RequestLumoLogout()
    {
        if (UIManager.Instance.IsExistUI(eUIType.Title_Login))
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
        LeavingFarmForTitle?.Invoke();
        UnitShadowManager.Instance.GetBack();
        if (SceneManager.IsRegistered(eSceneName.Title.ToString()))
        {
            SceneLoader.Instance.LoadScene(eSceneName.Title);
        }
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

    private static void OpenAlert(string title, string message, UIPopupButton button) =>
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData { _title = title, _message = message, _button = button });

    private static UIPopupButton OkButton(Action<UIBaseData>? action) => Button(0, action);

    private static UIPopupButton Button(int type, Action<UIBaseData>? action) => new()
    {
        _name = TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, type),
        _action = action,
        _enable = true,
    };
}
