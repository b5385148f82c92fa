/*
 * Checks the chat window against the chat history as the single source of lines, without a server.
 * Tests add records, open the window and step frames, then compare the drawn line objects with the
 * history or read the widgets of one line. Popups the window opens are recorded by the fixture, so
 * a test reads their count and data instead of their screens. Changes to the chat state reach the
 * window on a later frame, hence the Step or Run before most checks.
 */
using static Pastorio.Game.Tests.UI.Community.ChatScreensFixture;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The chat window on the chat history alone: which lines are drawn and when, how a line reads, what a
/// tap opens, the send rule, the town switch and mute.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ChatWindowTests : IDisposable
{
    /// <summary>
    /// Adds the three popups behind the window's buttons to the kinds the fixture records, so that
    /// their openings can be counted.
    /// </summary>
    private readonly ChatScreensFixture _chat = new(eUIType.ChattingMegaphone, eUIType.Popup_Channel, eUIType.ChattingChangeTextType);

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// Lines arriving as the scenario says (how many at opening, then how many a frame, for how many frames,
    /// every third a town line): after every frame the window shows the newest of the history's shown
    /// records, at most 100, in the history's order, each on one line object, and remembers no record the
    /// history dropped.
    /// </summary>
    [Theory]
    [InlineData("30 at opening", 30, 0, 5, false)]
    [InlineData("150 over time, one a frame", 0, 1, 150, false)]
    [InlineData("150 over time, seven a frame", 10, 7, 20, false)]
    [InlineData("town chat on", 20, 2, 10, true)]
    public void Every_frame_shows_the_newest_shown_records_once_each_and_at_most_100(string scenario, int atOpening, int perFrame, int frames, bool town)
    {
        // The scenario does nothing but name the case in the test list; this assertion keeps the
        // parameter in use.
        Assert.NotEmpty(scenario);
        // The player needs a town here, since the town switch does nothing without one.
        GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 5 });
        ChatState.SetTownChat(town);
        int made = 0;
        ChatInfo Next() => Line("line " + made, made++ % 3 == 2 ? ChatDefine.eChatType.Town : ChatDefine.eChatType.Normal);
        for (int i = 0; i < atOpening; i++) Add(Next());
        UIChatting screen = _chat.OpenChatting();
        var seen = new List<List<ChatInfo>>();
        // Frame 0 checks the window as it stands after opening, before any new line arrives; each
        // later round adds its lines and steps one frame.
        for (int frame = 0; frame <= frames; frame++)
        {
            if (frame > 0)
            {
                for (int i = 0; i < perFrame; i++) Add(Next());
                _chat.Game.Step();
            }
            // The expected lines are worked out from the history anew in each round, so whatever
            // the history has dropped by then is no longer expected.
            List<ChatInfo> shown = [.. History.GetMessageList().Where(l => !town || l._type._chatType == ChatDefine.eChatType.Town)];
            List<ChatInfo> drawn = Drawn(screen);
            // With 150 shown records the first 50 are skipped and the newest 100 expected; below
            // 100, Max keeps the skip at 0.
            Assert.Equal(shown.Skip(Math.Max(0, shown.Count - 100)), drawn);
            // Counts by reference, so one record drawn on two line objects fails even where the
            // texts would match.
            Assert.Equal(drawn.Count, drawn.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.True(screen._chatList.Count <= 100 && screen._chatList.All(r => History.GetMessageList().Contains(r)), "the drawn records are cut to the history's");
            Assert.All(screen._textList, l => Assert.True(l.ActiveSelf));
            seen.Add(drawn);
        }
        if (perFrame == 0) Assert.All(seen, drawn => Assert.Equal(seen[0], drawn)); // drawn in the first frame and never again
        Assert.Equal(100, screen._pool.Count); // no line object is ever made beyond the pool's
    }

    [Fact]
    public void Switching_town_chat_back_draws_the_whole_history_again_and_outside_a_town_the_switch_does_nothing()
    {
        // Even numbers are town lines, which leaves l0, l2 and l4 when the town switch is on.
        for (int i = 0; i < 6; i++) Add(Line("l" + i, i % 2 == 0 ? ChatDefine.eChatType.Town : ChatDefine.eChatType.Normal));
        UIChatting screen = _chat.OpenChatting();
        screen.OnClickTownChat(); // no town: nothing
        _chat.Game.Step();
        Assert.False(ChatState.IsTownChat());
        Assert.Equal(6, screen._textList.Count);

        GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 5 });
        screen.OnClickTownChat();
        // The click clears the lines and swaps the headers at once; the matching lines are drawn
        // in the next frame, so the check of the drawn lines has to wait for a Step.
        Assert.Empty(screen._textList);
        Assert.True(screen._contents!._townHeader!.ActiveSelf && !screen._contents._normalHeader!.ActiveSelf);
        _chat.Game.Step();
        Assert.Equal(["l0", "l2", "l4"], Drawn(screen).Select(l => l._contents._message));
        screen.OnClickTownChat();
        _chat.Game.Step();
        Assert.Equal(History.GetMessageList(), Drawn(screen));
        Assert.True(screen._contents._normalHeader!.ActiveSelf && !screen._contents._townHeader.ActiveSelf);
    }

    /// <summary>How a line reads: the name, the text as it shows (codes applied), or the emoticon.</summary>
    [Theory]
    [InlineData(ChatDefine.eChatType.Normal, 20001, "Ann", "hello", "Ann : ", "hello", null)]
    [InlineData(ChatDefine.eChatType.Normal, 20001, "[b]Eve[/b]", "hi [FF0000]red[-] [url=x]go[/url]", "[b]Eve[/b] : ", "hi [FF0000]red[-] [url=x]go[/url]", null)]
    [InlineData(ChatDefine.eChatType.Town, 20001, "Ann", "[c]x[/c]", "Ann : ", "[c]x[/c]", null)]
    [InlineData(ChatDefine.eChatType.Megaphone, 20001, "Ann", "emo_3", "Ann : ", "emo_3", null)]
    [InlineData(ChatDefine.eChatType.Normal, 20001, "Ann", "emo_3", "Ann : ", null, "Chatting_emoticon_emo_3")]
    [InlineData(ChatDefine.eChatType.TownChatHistory, 20001, "Ann", "[00FF00]old[-]", "Ann : ", "[00FF00]old[-]", null)]
    [InlineData(ChatDefine.eChatType.TownChatHistory, 1, "", "[00FF00]old[-]", " ", "old", null)]
    [InlineData(ChatDefine.eChatType.Notification, 1, "", "[FF0000]Server[-] up", " ", "Server up", null)]
    [InlineData(ChatDefine.eChatType.ChannelNotification, 0, "", "channel 3", " ", "channel 3", null)]
    public void A_line_shows_a_player_s_name_and_text_as_typed_and_the_game_s_texts_with_their_codes(
        ChatDefine.eChatType type, int userNo, string nickname, string message, string name, string? shown, string? emoticon)
    {
        // Added before the window opens, so the line is drawn in the opening frame.
        ChatInfo info = Add(Line(message, type, userNo, nickname));
        UIChatting screen = _chat.OpenChatting();
        UIChattingText line = LineOf(screen, info);
        string code = Code(info._type._textColorType);

        Assert.Equal(name, line._name!.VisibleText);
        // VisibleText leaves out applied codes while Text holds them, so this finds the colour
        // code in front of a named sender. Without a name the label is a blank with no colour
        // code.
        Assert.StartsWith(nickname.Length == 0 ? " " : code, line._name.Text, StringComparison.Ordinal);
        Assert.Equal(shown != null, line._message!.GameObject.ActiveSelf);
        Assert.Equal(emoticon != null, line._emoticon!.GameObject.ActiveSelf);
        if (shown != null)
        {
            // A player's codes stay readable as typed, while those in the game's texts take effect
            // and vanish. The two TownChatHistory rows carry the same message and differ by
            // sender: Ann's shows "[00FF00]old[-]", user 1's shows "old".
            Assert.Equal(shown, line._message.VisibleText);
            Assert.StartsWith(code, line._message.Text, StringComparison.Ordinal);
        }
        else
        {
            // The number beside an emoticon counts from one, so "emo_3" is labelled "4". The same
            // text in a megaphone line stays plain text.
            Assert.Equal((emoticon, "4"), (line._emoticon.SpriteName, line._emoticonNo!.Text));
        }
        Assert.Equal("Chatting_icon_" + (int)type, line._mark!.SpriteName);
        // The mark shrinks to a width of 2 when no sprite exists for the chat type, so that the
        // name does not start behind an empty gap.
        Assert.Equal(line._mark.HasSprite ? 30f : 2f, line._mark.Width);
    }

    [Fact]
    public void The_touch_area_is_fitted_to_the_line_a_tenth_of_a_second_after_drawing()
    {
        ChatInfo info = Add(Line("a fairly long line of chat that takes room"));
        UIChatting screen = _chat.OpenChatting();
        UIChattingText line = LineOf(screen, info);
        // Runs past the tenth of a second after which the touch area is fitted; checked straight
        // after opening, the collider could still have its old size.
        _chat.Game.Run(0.15f);
        Vector2 size = line.GetChattingTextSize();
        // Rules out an unmeasured line, since a size of zero on both sides would pass the
        // comparison below.
        Assert.True(size.X > 100f && size.Y > 10f);
        Assert.Equal(size, line._collider!.Size);
        // The text runs right and down from its origin, so the collider's centre lies half the
        // size along each axis: a text of 120 by 20 puts it at (60, -10).
        Assert.Equal(new Vector3(size.X / 2f, -size.Y / 2f, 0f), line._collider.Transform.LocalPosition);
    }

    /// <summary>What a tapped line opens: the profile of another player, the animal card of an item gain about an animal, else nothing.</summary>
    [Theory]
    [InlineData("another player", ChatDefine.eChatType.Normal, 20001, ChatDefine.eFunctionType.None, 0, eUIType.Popup_User_Profile)]
    [InlineData("another player's town line", ChatDefine.eChatType.Town, 20002, ChatDefine.eFunctionType.None, 0, eUIType.Popup_User_Profile)]
    [InlineData("one's own line", ChatDefine.eChatType.Normal, Self, ChatDefine.eFunctionType.None, 0, eUIType.None)]
    [InlineData("the game master's", ChatDefine.eChatType.Notification, 1, ChatDefine.eFunctionType.None, 0, eUIType.None)]
    [InlineData("user 0", ChatDefine.eChatType.ChannelNotification, 0, ChatDefine.eFunctionType.None, 0, eUIType.None)]
    [InlineData("an item gain about an animal", ChatDefine.eChatType.Function, 1, ChatDefine.eFunctionType.GetItem, 10003, eUIType.Popup_Desc_Animal)]
    [InlineData("an item gain about a building", ChatDefine.eChatType.Function, 1, ChatDefine.eFunctionType.GetItem, 20001, eUIType.None)]
    public void A_tapped_line_opens_what_its_sender_and_kind_allow(string what, ChatDefine.eChatType type, int userNo, ChatDefine.eFunctionType function, int param, eUIType opens)
    {
        // The case's description doubles as the message. The function fields are set before Add,
        // so the line is complete when it is drawn.
        ChatInfo info = Line(what, type, userNo, "Bob");
        info._function._type = function;
        info._function._param = param;
        Add(info);
        UIChatting screen = _chat.OpenChatting();
        LineOf(screen, info)._button!.Click();
        _chat.Game.Step();

        // Both kinds are counted in each case, so an expected None means that neither opened, and
        // an expected popup must not bring the other with it.
        foreach (eUIType kind in new[] { eUIType.Popup_User_Profile, eUIType.Popup_Desc_Animal })
            Assert.Equal(kind == opens ? 1 : 0, _chat.Openings(kind));
        if (Opened(eUIType.Popup_User_Profile) is UIPopupUserProfileData profile)
            Assert.Equal((userNo, "Bob", "77" + userNo, true), (profile._userNo, profile._nickName, profile._zib_uid, profile._closeButton != null));
        // The card's product is the line's parameter, 10003 for the animal. Its Close button
        // works, while Buy is shown but disabled.
        if (Opened(eUIType.Popup_Desc_Animal) is UIPopupDescProductData card)
            Assert.Equal((param, "Close", true, "Buy", false), (card._productNo, card._button1!._name, card._button1._enable, card._button2!._name, card._button2._enable));
    }

    /// <summary>
    /// The length is counted without codes: "[b][/b]" has no visible character and "[FF0000]a[-]"
    /// has one, so both are refused, while "ab" just passes.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("[FF0000]a[-]", true)]
    [InlineData("[b][/b]", true)]
    [InlineData("ab", false)]
    public void A_text_of_fewer_than_2_visible_characters_is_refused_with_the_too_short_alert(string typed, bool refused)
    {
        UIChatting screen = _chat.OpenChatting();
        screen._contents!._input!.Text = typed;
        screen._contents._send!._button!.Click();
        _chat.Game.Step();
        Assert.Equal(refused ? 1 : 0, _chat.Openings(eUIType.Popup_Alert));
        if (refused) Assert.Equal("at least 2", Assert.IsType<UIPopupAlertData>(Opened(eUIType.Popup_Alert))._message);
        // A refused text stays in the field for the player to extend.
        Assert.Equal(refused ? typed : string.Empty, screen._contents._input.Text); // a sent text leaves the field
    }

    [Fact]
    public void The_mute_toggle_is_set_at_opening_without_firing_and_switching_it_adds_the_notice_and_disables_channel_and_megaphone()
    {
        // Muting adds a notice to the history itself, so the count is taken after it has settled.
        // If setting the toggle at opening fired its handler, a second notice would raise the
        // count.
        ChatState.SetMute(true);
        _chat.Game.Run(0.1f);
        int lines = History.GetMessageCount();
        UIChatting screen = _chat.OpenChatting();
        _chat.Game.Run(0.1f);
        UIChatting_Contents c = screen._contents!;
        Assert.True(c._mute!.Value);
        Assert.Equal(lines, History.GetMessageCount()); // no second notice
        // False for the whole "or" means that both buttons are disabled; the enabled check further
        // down needs "and" for the same reason.
        Assert.False(c._changeChannel!._button!.IsEnabled || c._megaphone!._button!.IsEnabled);

        // With notify set, the toggle acts as if tapped, so the mute state, the notice and the two
        // buttons all follow from its handler.
        c._mute.Set(false, notify: true);
        _chat.Game.Run(0.1f);
        Assert.False(ChatState.IsMute());
        Assert.Equal("unmuted", History.GetLastMessage()!._contents._message);
        Assert.True(c._changeChannel._button.IsEnabled && c._megaphone!._button!.IsEnabled);
        c._mute.Set(true, notify: true);
        _chat.Game.Run(0.1f);
        Assert.Equal("muted", History.GetLastMessage()!._contents._message);
        Assert.False(c._changeChannel._button.IsEnabled || c._megaphone._button.IsEnabled);
    }

    [Fact]
    public void The_buttons_open_their_popups_and_the_megaphone_alerts_without_one_held()
    {
        // Nothing is held at first, so the megaphone button leads to the alert, while the channel
        // and colour buttons open their popups in the same frame.
        UIChatting screen = _chat.OpenChatting();
        UIChatting_Contents c = screen._contents!;
        c._megaphone!._button!.Click();
        c._changeChannel!._button!.Click();
        c._textColor!._button!.Click();
        _chat.Game.Step();
        Assert.Equal((1, 0, 1, 1), (_chat.Openings(eUIType.Popup_Alert), _chat.Openings(eUIType.ChattingMegaphone), _chat.Openings(eUIType.Popup_Channel), _chat.Openings(eUIType.ChattingChangeTextType)));
        // One megaphone is enough to turn the same button from the alert to the popup, with the
        // window still open.
        GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 65334, FunctionNo = 330, Amount = 1 }]);
        c._megaphone._button.Click();
        _chat.Game.Step();
        Assert.Equal(1, _chat.Openings(eUIType.ChattingMegaphone));
    }

    [Fact]
    public void The_channel_label_and_colour_icon_follow_the_chat_state_and_closing_brings_the_chat_bar_back()
    {
        // The first values come from the fixture, which logs the player in to channel 1 with text
        // type 10000.
        UIChatting screen = _chat.OpenChatting();
        UIChatting_Contents c = screen._contents!;
        Assert.Equal(("Ch. 1", "Chatting_color_s_10000"), (c._changeChannel!._label!.Text, c._textColor!._icon!.SpriteName));
        // The state is changed behind the window's back, with no call to the screen, so the new
        // label and icon after one frame show that it reads the state while open.
        ChatState.ChangeGroupNo(42);
        ChatState.GetMemberInfo()!.CurrentTextType = 10102;
        _chat.Game.Step();
        Assert.Equal(("Ch. 42", "Chatting_color_s_10102"), (c._changeChannel._label.Text, c._textColor._icon.SpriteName));

        // Closing must also open the chat bar again; otherwise the player would be left without a
        // way back into the chat.
        c._close!._button!.Click();
        _chat.Game.Step();
        Assert.False(Manager.IsExistUI(eUIType.Chatting));
        Assert.IsType<UIChattingBar>(Manager.GetUI(eUIType.ChattingBar));
    }
}
