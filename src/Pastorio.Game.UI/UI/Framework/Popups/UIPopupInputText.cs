using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The text input: a field limited to the record's character count, with a count of the visible characters;
/// OK hands the typed text without markup back in the record, the other button leaves it as it was.
/// </summary>
public class UIPopupInputText : UIBaseScale
{
    public UIPopup_Input_Text_Contents? _contents;
    public UIPopupInputTextData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupInputTextData>(baseData);
        if (_data is not null && _contents?._input is { } input) input.CharacterLimit = _data._limit;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        MessagePopups.Set(_contents._title, _data._title);
        MessagePopups.Set(_contents._message, _data._message);
        MessagePopups.Set(_contents._okButton?._label, _data._okButton?._name);
        MessagePopups.Set(_contents._noButton?._label, _data._noButton?._name);
        RefreshCount();
    }

    public override void SetupTouchEvent()
    {
        MessagePopups.OnClick(_contents?._okButton, OnClickOK);
        MessagePopups.OnClick(_contents?._noButton, OnClickNO);
        if (_contents?._input is { } input) input.Changed += OnChangeText;
    }

    public void OnChangeText(InputField field) => RefreshCount();

    public void OnClickOK()
    {
        if (_data is not null) _data._text = Markup.Strip(_contents?._input?.Text);
        MessagePopups.Run(this, _data?._okButton, _data);
    }

    public void OnClickNO() => MessagePopups.Run(this, _data?._noButton, _data);

    private void RefreshCount()
    {
        if (_contents?._textLimit is not { } count || _data is null) return;
        int visible = InputField.CountCharacters(Markup.Strip(_contents._input?.Text));
        count.Text = string.Format("({0}/{1})", visible, _data._limit);
    }
}
