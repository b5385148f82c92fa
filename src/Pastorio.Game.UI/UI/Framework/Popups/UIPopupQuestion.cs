/*
 * Asks the player to choose between two buttons whose captions and actions come from one record.
 * SetupData keeps that record, SetUIProperty copies its texts into the labels, and both click
 * handlers pass it to MessagePopups.Run with their own button.
 */
namespace Pastorio.UI.Framework.Popups;

/// <summary>The two-button question: each button runs its action with the record, then closes the question.</summary>
public class UIPopupQuestion : UIBaseScale
{
    public UIPopup_Question_Contents? _contents;
    public UIPopupQuestionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupQuestionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        MessagePopups.Set(_contents._title, _data._title);
        MessagePopups.Set(_contents._message, _data._message);
        MessagePopups.Set(_contents._okButton?._label, _data._okButton?._name);
        MessagePopups.Set(_contents._noButton?._label, _data._noButton?._name);
    }

    public override void SetupTouchEvent()
    {
        MessagePopups.OnClick(_contents?._okButton, OnClickOK);
        MessagePopups.OnClick(_contents?._noButton, OnClickNO);
    }

    /// <summary>
    /// Without a record or an action, Run skips the action but still closes the popup.
    /// </summary>
    public void OnClickOK() => MessagePopups.Run(this, _data?._okButton, _data);

    public void OnClickNO() => MessagePopups.Run(this, _data?._noButton, _data);
}
