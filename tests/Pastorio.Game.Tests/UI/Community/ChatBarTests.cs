/*
 * Runs the chat bar on a chat history filled by hand, with no server. Lines go in through the
 * fixture's Line and Add, and the bar's routine picks them up when the game steps a frame, so each
 * check follows a Step.
 */
using static Pastorio.Game.Tests.UI.Community.ChatScreensFixture;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>The chat bar: the newest line by receive time, a routine that runs while the bar is shown, and its tap.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChatBarTests : IDisposable
{
    private readonly ChatScreensFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    private UIChattingBar Open()
    {
        Manager.OpenPopup(eUIType.ChattingBar);
        _chat.Game.Step();
        return Assert.IsType<UIChattingBar>(Manager.GetUI(eUIType.ChattingBar));
    }

    /// <summary>
    /// Receive times decide, not the order of arrival: a second line at 5000 does not replace the
    /// first, while one at 5001 does. The later line is a notification, so it also shows that the
    /// bar does not filter by type.
    /// </summary>
    [Fact]
    public void The_bar_shows_a_newer_line_only_when_it_was_received_later_and_shows_every_chat_type()
    {
        ChatState.SetTownChat(true); // the bar ignores the town flag
        ChatInfo first = Add(Line("first", recvTime: 5000));
        UIChattingBar bar = Open();
        Assert.Same(first, bar._info);
        Assert.Equal("Ann : ", bar._message!._name!.VisibleText);

        Add(Line("same time", recvTime: 5000));
        _chat.Game.Step();
        Assert.Same(first, bar._info);

        ChatInfo later = Add(Line("notice", ChatDefine.eChatType.Notification, 1, string.Empty, recvTime: 5001));
        _chat.Game.Step();
        Assert.Same(later, bar._info);
        Assert.Equal("notice", bar._message._message!.VisibleText);
    }

    [Fact]
    public void Hiding_the_bar_stops_its_routine_showing_it_starts_it_again_and_a_tap_opens_the_chat_window()
    {
        UIChattingBar bar = Open();
        Assert.True(bar.IsRunning);
        Manager.HideMenuUI();
        _chat.Game.Step();
        Assert.False(bar.IsRunning);
        // This line would be shown at once by a running bar. That the record stays null proves the
        // routine has stopped, and the same line appearing after ShowMenuUI proves that the
        // restarted routine catches up on what it missed.
        ChatInfo hidden = Add(Line("while hidden", recvTime: 9000));
        _chat.Game.Step();
        Assert.Null(bar._info);

        Manager.ShowMenuUI();
        _chat.Game.Step();
        Assert.True(bar.IsRunning);
        Assert.Same(hidden, bar._info);

        bar._button!._button!.Click();
        _chat.Game.Step();
        Assert.False(Manager.IsExistUI(eUIType.ChattingBar));
        Assert.IsType<UIChatting>(Manager.GetUI(eUIType.Chatting));
    }
}
