/*
 * Takes a text from the player and returns it to the opener through the record's _sendMessage and
 * the _okButton action. SetUIProperty and each input change recompute the counter and the send
 * button from the stripped text, and OnClickSend repeats the length test before it hands the text
 * over. Closing runs the _noButton action instead.
 */
using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The community screens' text entry: the opener's limit applies to the text as typed, the counter and the
/// send rule to the text without its codes; OK hands the text as typed to the opener's action.
/// </summary>
public class UIPopupSendMessage : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _input;
    public Label? _message;
    public Label? _textCount;
    public UIContentsBase.Button? _send;
    public UIContentsBase.Button? _close;
    public UIPopupSendMessageData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSendMessageData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetTextCount();
        SetMessage();
        SetButtonEnable(_send, GetTextLength() > 3);
    }

    public override void SetupTouchEvent()
    {
        if (_input is not null)
        {
            // Removing the handler before adding it keeps one subscription if this method runs
            // again; otherwise a single change would call OnChangeText twice.
            _input.Changed -= OnInputChanged;
            _input.Changed += OnInputChanged;
        }
        _send?._button?.OnClick.Set(OnClickSend);
        _close?._button?.OnClick.Set(OnClickClose);
    }

    private void OnInputChanged(InputField field) => OnChangeText();

    public int GetTextLength() => Markup.Strip(_input?.Text).Length;

    public void SetTextCount()
    {
        int max = _data?._maxCharCount ?? 0;
        if (_input is not null) _input.CharacterLimit = max;
        // With a limit of 50 and ten characters left after stripping, the counter reads (10/50).
        if (_textCount is { } count) count.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", GetTextLength(), max);
    }

    public void SetMessage()
    {
        if (_message is { } label) label.Text = _data?._message ?? string.Empty;
    }

    public void OnChangeText()
    {
        SetTextCount();
        SetButtonEnable(_send, GetTextLength() > 3);
    }

    public void OnClickSend()
    {
        // Four stripped characters are the least that pass: a length of 3 returns here, just as it
        // disables the button in OnChangeText.
        if (GetTextLength() <= 3 || _send?._button is { IsEnabled: false }) return;
        string text = _input?.Text ?? string.Empty;
        if (text.Length < 4) return;
        if (_data is not null)
        {
            // The text is stored before the call because the action receives nothing but the
            // record.
            _data._sendMessage = text;
            _data._okButton?._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose()
    {
        if (_data is not null) _data._noButton?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
