/*
 * Asks the player to confirm a team and passes the answer on through the two actions carried in
 * the data. SetupData stores that data, SetUIProperty draws the team and texts from it, and both
 * buttons end in Press. What an answer leads to is decided by the action, not by this popup.
 */
namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The question before an adventure starts, with the chosen team.</summary>
public class UIPopupSendAdventure : UIBaseScale
{
    public UIPopupAdventure_Contents? _contents;
    public UIAdventureSelectAnimalData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIAdventureSelectAnimalData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _data is null) return;
        c.SetSlots(this, _data._animal1, _data._animal2, _data._animal3);
        if (c._title is not null) c._title.Text = _data._title ?? string.Empty;
        if (c._message is not null) c._message.Text = _data._message ?? string.Empty;
        if (c._button1?._label is not null) c._button1._label.Text = _data._button1?._name ?? string.Empty;
        if (c._button2?._label is not null) c._button2._label.Text = _data._button2?._name ?? string.Empty;
    }

    public override void SetupTouchEvent()
    {
        _contents?._button1?._button?.OnClick.Set(OnClickButton1);
        _contents?._button2?._button?.OnClick.Set(OnClickButton2);
    }

    public void OnClickButton1() => Press(_data?._button1);

    public void OnClickButton2() => Press(_data?._button2);

    /// <summary>
    /// The action runs before the popup closes and receives the same data object the popup was
    /// opened with, team included. With no data, button or action the press only closes the popup.
    /// </summary>
    private void Press(UIPopupButton? button)
    {
        if (_data is not null) button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
