/*
 * Turns plain texts, handlers and reward lists into the popup data objects that UIManager opens.
 * Every call goes to UIManager or Utils when it is made and nothing is remembered here, so a popup
 * is opened, found and closed purely by its eUIType. Button handlers are wrapped by the Button
 * helper, except the fatal alert's, which Utils receives as it is.
 */
namespace Pastorio.UI.Framework;

/// <summary>The common popups and the request road's busy popup and fatal alert, opened through the screen manager.</summary>
public sealed class PopupScreens : IPopupScreens, IRequestScreens
{
    /// <summary>
    /// The private constructor leaves this as the one instance, and it has no instance fields, so
    /// callers share no state through it.
    /// </summary>
    public static readonly PopupScreens Instance = new();

    private PopupScreens()
    {
    }

    /// <summary>
    /// The error number travels in the data's _productNo field.
    /// </summary>
    public void OpenAlert(string title, string message, int errorNo, string buttonName, Action? onClick) =>
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = title,
            _message = message,
            _productNo = errorNo,
            _button = Button(buttonName, onClick),
        });

    public void OpenQuestion(string title, string message, string okName, Action? onOk, string noName, Action? onNo) =>
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = title,
            _message = message,
            _okButton = Button(okName, onOk),
            _noButton = Button(noName, onNo),
        });

    public void OpenRewardList(string message, List<GoodsBase> rewards, string buttonName, Action? onClick) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Get_Reward, new UIPopupRewardListData
        {
            _message = message,
            _rewards = rewards,
            _button = Button(buttonName, onClick),
        });

    public void OpenBindUserAccount() => UIManager.Instance.OpenPopup(eUIType.Bind_User_Account);

    public void OpenBuildingDesc(int productNo, string button1, string button2)
    {
        // Button returns an enabled record, so the second one is switched off before it goes into
        // the data.
        var second = Button(button2, null);
        second._enable = false;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Building, new UIPopupDescProductData
        {
            _productNo = productNo,
            _button1 = Button(button1, null),
            _button2 = second,
        });
    }

    public void OpenMaintenance(string? message, int interval) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Maintenance, new UIPopupMaintenanceData { _message = message, _interval = interval });

    public void CloseAllMessagePopup() => UIManager.Instance.CloseAllMessagePopup();

    public bool IsOpen(eUIType type) => UIManager.Instance.IsExistUI(type);

    public void OpenBusy() => UIManager.Instance.OpenPopup(eUIType.Connect);

    /// <summary>
    /// Must name the same type as OpenBusy, or the busy popup would stay up.
    /// </summary>
    public void CloseBusy() => UIManager.Instance.ClosePopup(eUIType.Connect);

    public void OpenFatalAlert(Action onExit) => Utils.OpenAlertPopup(TextPopup.FailRequest, string.Empty, onExit);

    /// <summary>
    /// A null handler stays a null action rather than a wrapper that would throw when invoked;
    /// otherwise the wrapper drops the argument it is given.
    /// </summary>
    private static UIPopupButton Button(string name, Action? onClick) => new()
    {
        _name = name,
        _action = onClick is null ? null : _ => onClick(),
        _enable = true,
    };
}
