/*
 * Runs the popup in which a player writes a megaphone message. Set-up fills in the amount label
 * and the send button's state, and the input's change event then keeps that state in step with the
 * text. A click on send checks the text again and posts a request; its reply updates the player's
 * data and closes the popup.
 */
using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The megaphone popup: the typed text goes to the game server, which spends one of the player's
/// megaphones and has every player's chat show it as a megaphone line.
/// </summary>
public class UIChattingMegaphone : UIBaseScale
{
    /// <summary>Megaphones one message spends.</summary>
    public const int UseAmount = 1;

    public UIChattingMegaphone_Contents? _contents;

    /// <summary>
    /// The amount is written before the grid is repositioned, so the grid is laid out with the new
    /// text.
    /// </summary>
    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        SetMegaphoneAmount();
        c._amountGrid?.Reposition();
        SetButtonEnable(c._send, GetTextLength() > 1);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        if (c._input is { } input)
        {
            // Removing the handler first keeps it attached once, even if this method runs again.
            input.Changed -= OnInputChanged;
            input.Changed += OnInputChanged;
        }
        c._send?._button?.OnClick.Set(OnClickSend);
        c._close?._button?.OnClick.Set(OnClickClose);
    }

    public void SetMegaphoneAmount()
    {
        // A player without a megaphone entry counts as holding 0, which shows as "(1/0)".
        int held = GameInfo.Instance!._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.ChattingMegaphone)?.Amount ?? 0;
        if (_contents?._amount is { } label) label.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", UseAmount, held);
    }

    /// <summary>The typed text's length without its codes.</summary>
    public int GetTextLength() => Markup.Strip(_contents?._input?.Text).Length;

    /// <summary>
    /// Codes do not count, so at least two characters must remain after stripping: "A" leaves the
    /// button disabled, "Hi" enables it.
    /// </summary>
    public void OnChangeText() => SetButtonEnable(_contents?._send, GetTextLength() > 1);

    public void OnClickSend()
    {
        string text = Markup.Strip(_contents?._input?.Text);
        // Repeats the length rule on the text actually sent. When either check fails nothing is
        // requested, and the popup stays open with its text.
        if (text.Length <= 1 || !TextData.CheckProhibit(text)) return;
        HttpManager.Instance?.Request(new Request_UseMegaPhone { Msg = Utils.GetWriteString(text) }, OnCompleteUseMegaPhone);
    }

    public void OnCompleteUseMegaPhone(Response_UseMegaPhone? reply)
    {
        // A null reply leaves the player's data as it is, but the popup still closes.
        if (reply is not null) CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    private void OnInputChanged(InputField field) => OnChangeText();
}
