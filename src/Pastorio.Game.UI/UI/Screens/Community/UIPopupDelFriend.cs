/*
 * Shows a title, a message and two captioned buttons from the opener's record, which SetupData has
 * to store before SetUIProperty reads it. A click on either choice passes that record to the
 * button's action through Run and then closes the popup. The close button closes it without
 * running an action.
 */
namespace Pastorio.UI.Screens.Community;

/// <summary>The choice between removing and blocking a friend: each button runs its action with the record, then the popup closes.</summary>
public class UIPopupDelFriend : UIBaseScale
{
    public UIPopup_Del_Friend_Contents? _contents;
    public UIPopupDelFriendData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupDelFriendData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetMessage();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        _contents?._button1?._button?.OnClick.Set(OnClickButton1);
        _contents?._button2?._button?.OnClick.Set(OnClickButton2);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
    }

    public void SetMessage()
    {
        if (_contents?._title is { } title) title.Text = _data?._title ?? string.Empty;
        if (_contents?._message is { } message) message.Text = _data?._message ?? string.Empty;
    }

    public void SetButton()
    {
        if (_contents?._button1?._label is { } one) one.Text = _data?._button1?._name ?? string.Empty;
        if (_contents?._button2?._label is { } two) two.Text = _data?._button2?._name ?? string.Empty;
    }

    public void OnClickButton1() => Run(_data?._button1);

    public void OnClickButton2() => Run(_data?._button2);

    /// <summary>
    /// Without a record, or with a button that has no action, nothing is invoked but the popup
    /// still closes. The action runs before the close, so an exception in it leaves the close
    /// unreached.
    /// </summary>
    private void Run(UIPopupButton? button)
    {
        if (_data is not null) button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
