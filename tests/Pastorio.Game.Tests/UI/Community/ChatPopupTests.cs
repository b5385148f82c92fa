/*
 * Drives the channel and megaphone popups through their input fields and buttons on the
 * server-less chat fixture. What a popup then does is read from the button state, the recorded
 * alert, or whether the popup is still open.
 */
using static Pastorio.Game.Tests.UI.Community.ChatScreensFixture;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>The channel and megaphone popups without a server: the channel rule and the megaphone count and send rule.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChatPopupTests : IDisposable
{
    private readonly ChatScreensFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// Runs a tenth of a second after opening, then fails if the open screen is of another type
    /// than asked for.
    /// </summary>
    private T Open<T>(eUIType type) where T : UIBase
    {
        Manager.OpenPopup(type);
        _chat.Game.Run(0.1f);
        return Assert.IsType<T>(Manager.GetUI(type));
    }

    /// <summary>
    /// The cases sit at both ends of the range, 0 and 9999, and just outside it; "99999999999" does
    /// not fit an int and must be refused rather than throw. The popup closes for refused input
    /// too, so the alert is what tells the two outcomes apart.
    /// </summary>
    [Theory]
    [InlineData("9999", true)]
    [InlineData("0", true)]
    [InlineData("10000", false)]
    [InlineData("-1", false)]
    [InlineData("12a", false)]
    [InlineData("", false)]
    [InlineData("99999999999", false)]
    public void A_channel_is_a_whole_number_from_0_to_9999_and_anything_else_gives_alert_14(string typed, bool accepted)
    {
        var popup = Open<UIPopupChannel>(eUIType.Popup_Channel);
        popup._input!.Text = typed;
        popup._ok!._button!.Click();
        _chat.Game.Step();
        Assert.False(Manager.IsExistUI(eUIType.Popup_Channel));
        Assert.Equal(accepted ? 0 : 1, _chat.Openings(eUIType.Popup_Alert));
        if (!accepted) Assert.Equal("bad channel", Assert.IsType<UIPopupAlertData>(Opened(eUIType.Popup_Alert))._message);
        Assert.Equal(accepted, UIPopupChannel.TryReadChannel(typed, out int channel));
        if (accepted) Assert.Equal(int.Parse(typed, System.Globalization.CultureInfo.InvariantCulture), channel);
    }

    /// <summary>
    /// Colour and style codes do not count: "[FF0000]a[-]" has one visible character and is
    /// refused, "[b]a[/b]b" has two and passes. The send button follows the text alone, so "ab"
    /// enables it even with no megaphone held.
    /// </summary>
    [Theory]
    [InlineData(0, "a", "(1/0)", false)]
    [InlineData(0, "ab", "(1/0)", true)]
    [InlineData(3, "[FF0000]a[-]", "(1/3)", false)]
    [InlineData(3, "[b]a[/b]b", "(1/3)", true)]
    public void The_megaphone_counts_the_held_megaphones_and_sends_only_more_than_one_visible_character(int held, string typed, string count, bool sendable)
    {
        if (held > 0) GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 65334, FunctionNo = 330, Amount = held }]);
        var popup = Open<UIChattingMegaphone>(eUIType.ChattingMegaphone);
        UIChattingMegaphone_Contents c = popup._contents!;
        Assert.Equal(count, c._amount!.Text);
        Assert.False(c._send!._button!.IsEnabled);
        // With notify set, the field reports the change as typing would, and the button is updated
        // by that report.
        c._input!.SetText(typed, notify: true);
        Assert.Equal(sendable, c._send._button.IsEnabled);
    }
}
