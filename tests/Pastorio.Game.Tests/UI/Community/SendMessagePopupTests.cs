/*
 * Tests the message popup by typing into its input, running its change handler and then sending or
 * closing. Open supplies button actions that write to a list, so a test sees which action ran and
 * with what text.
 */
namespace Pastorio.Game.Tests.UI.Community;

/// <summary>The message input popup: the limit on the text as typed, the counter and the send rule on the text without its codes.</summary>
[Collection(EngineCollection.Name)]
public sealed class SendMessagePopupTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    /// <summary>
    /// The probe is removed before the game it was installed into is shut down, the reverse of
    /// their creation.
    /// </summary>
    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private (UIPopupSendMessage Popup, UIPopupSendMessageData Data, List<string> Calls) Open(int limit)
    {
        var calls = new List<string>();
        var data = new UIPopupSendMessageData
        {
            _maxCharCount = limit,
            _message = "Say hello",
            _okButton = new UIPopupButton { _action = d => calls.Add("ok:" + ((UIPopupSendMessageData)d)._sendMessage) },
            _noButton = new UIPopupButton { _action = _ => calls.Add("no") },
        };
        UIManager.Instance.OpenPopup(eUIType.Popup_Send_Message, data);
        _game.Run(0.2f);
        return (Assert.IsType<UIPopupSendMessage>(UIManager.Instance.GetUI(eUIType.Popup_Send_Message)), data, calls);
    }

    /// <summary>
    /// The send rule needs four visible characters: three are refused, four accepted. In the last
    /// case the codes use up the limit: [b] 3, ab 2, [/b] 4 and c 1 make 10, so the rest is cut and
    /// the counter shows 3.
    /// </summary>
    [Theory]
    [InlineData("abc", 40, "abc", "(3/40)", false)]
    [InlineData("abcd", 40, "abcd", "(4/40)", true)]
    [InlineData("[FF0000]abc[-]", 40, "[FF0000]abc[-]", "(3/40)", false)]
    [InlineData("[FF0000]abcd[-]", 40, "[FF0000]abcd[-]", "(4/40)", true)]
    [InlineData("[b]ab[/b]cdefgh", 10, "[b]ab[/b]c", "(3/10)", false)]
    public void Codes_count_toward_the_limit_but_not_the_counter_or_the_send_rule(string typed, int limit, string kept, string counter, bool sendable)
    {
        (UIPopupSendMessage popup, UIPopupSendMessageData data, List<string> calls) = Open(limit);
        popup._input!.Text = typed;
        popup.OnChangeText();

        Assert.Equal(kept, popup._input.Text);
        Assert.Equal(counter, popup._textCount!.Text);
        Assert.Equal(sendable, popup._send!._button!.IsEnabled);
        // The handler is called even when the button is off, so the popup itself must refuse: no
        // action runs, no message is stored and it stays open.
        popup.OnClickSend();
        _game.Run(0.1f);
        Assert.Equal(sendable ? ["ok:" + kept] : [], calls);
        Assert.Equal(sendable ? kept : null, data._sendMessage);
        Assert.Equal(!sendable, UIManager.Instance.IsExistUI(eUIType.Popup_Send_Message));
    }

    [Fact]
    public void Close_runs_the_no_action_with_nothing_typed_and_the_prompt_shows()
    {
        (UIPopupSendMessage popup, _, List<string> calls) = Open(80);
        Assert.Equal("Say hello", popup._message!.Text);
        Assert.Equal("(0/80)", popup._textCount!.Text);
        Assert.False(popup._send!._button!.IsEnabled);
        // Closing goes through the button's own click, which also checks that it is wired to the
        // no action.
        popup._close!._button!.Click();
        _game.Run(0.1f);
        Assert.Equal(["no"], calls);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Send_Message));
    }
}
