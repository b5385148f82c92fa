/*
 * Plays the chat screens against local game and chat servers, so a request and its effect lie some
 * frames apart. The constructor logs in to both servers; the tests then act on the widgets and
 * wait with StepUntil for the reply to arrive. Checks placed before such a wait show that the
 * screen does not run ahead of the server, and checks after it often compare the client's state
 * with the server's own.
 */
using static Pastorio.Game.Tests.UI.Community.ChatScreensFixture;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The chat screens against the local game and chat servers: typed lines, emoticons and megaphone lines
/// show when the chat server sends them, a channel change when it confirms it, and the colour popup's
/// purchase and choice go through the game server.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ChatRoadTests : IDisposable
{
    /// <summary>
    /// These kinds are recorded instead of drawn, which is how the tests count alerts and questions
    /// and reach a question's data.
    /// </summary>
    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_User_Profile);

    /// <summary>
    /// The order matters: the login comes before the request for the chat server's details, and
    /// those are stored in the chat state before the socket connects. The final wait holds each
    /// test back until a server status exists, since the channel label and the tests read it.
    /// </summary>
    public ChatRoadTests()
    {
        LoadTexts();
        _road.LoginAs("8008");
        var reply = _road.Call<Response_GetChatServerInfo>(new Request_GetChatServerInfo())!;
        ChatState.UpdateInfo(reply.ChatServerInfo, reply.MemberChatInfo);
        SocketManager.Instance!.ConnectChatServer();
        _road.StepUntil(() => ChatState.GetServerStatus() != null, "the chat login");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The server's own record of the logged-in player, looked up anew on each use; changes to it
    /// do not pass through the client.
    /// </summary>
    private Pastorio.LocalServer.Players.PlayerState Player => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    private UIChatting Open()
    {
        Manager.OpenPopup(eUIType.Chatting);
        _road.Step();
        return Assert.IsType<UIChatting>(Manager.GetUI(eUIType.Chatting));
    }

    /// <summary>
    /// Gives null while no line is drawn, so the wait conditions below can test it with a null-safe
    /// access.
    /// </summary>
    private static ChatInfo? Last(UIChatting screen) => Drawn(screen).LastOrDefault();

    [Fact]
    public void A_sent_line_and_an_emoticon_show_only_once_the_chat_server_sends_them_back()
    {
        UIChatting screen = Open();
        int before = screen._textList.Count;
        // The codes typed here are gone in the line that comes back, which reads "hello all".
        screen._contents!._input!.Text = "hello [b]all[/b]";
        screen._contents._send!._button!.Click();
        Assert.Equal(string.Empty, screen._contents._input.Text);
        Assert.Equal(before, screen._textList.Count); // nothing drawn here
        _road.StepUntil(() => Last(screen)?._contents._message == "hello all", "the line back from the chat server");
        ChatInfo line = Last(screen)!;
        // The test typed a message and no name, so the sender shown must have come with the
        // returned line.
        Assert.Equal((CharInfo.Instance._Status.UserNo, CharInfo.Instance._Status.NickName), (line._profile._userNo, line._profile._nickname)); // named by the server

        screen.OnUseEmoticon();
        // Index 4 in the panel sends the text "emo_4"; the line that draws it swaps its message
        // widget for the sprite of that name.
        screen._contents._emoticonList[4].Click();
        Assert.False(screen._contents._emoticonPanel!.ActiveSelf);
        _road.StepUntil(() => Last(screen)?._contents._message == "emo_4", "the emoticon back from the chat server");
        UIChattingText emoticon = LineOf(screen, Last(screen)!);
        Assert.True(emoticon._emoticon!.GameObject.ActiveSelf && !emoticon._message!.GameObject.ActiveSelf);
        Assert.Equal("Chatting_emoticon_emo_4", emoticon._emoticon.SpriteName);
    }

    [Fact]
    public void A_new_channel_shows_on_the_channel_button_only_once_the_chat_server_confirms_it()
    {
        UIChatting screen = Open();
        Pastorio.Engine.UI.Label label = screen._contents!._changeChannel!._label!;
        Assert.Equal("Ch. 1", label.Text);
        screen._contents._changeChannel._button!.Click();
        _road.Run(0.1f);
        var popup = Assert.IsType<UIPopupChannel>(Manager.GetUI(eUIType.Popup_Channel));
        popup._input!.Text = "7";
        popup._ok!._button!.Click();
        Assert.Equal((1, "Ch. 1"), (ChatState.GetServerStatus()!._groupNo, label.Text)); // asked, not yet confirmed
        _road.StepUntil(() => label.Text == "Ch. 7", "the confirmed channel");
        // Reads the channel from the server's single chat session, so the label is not the only
        // witness of the change.
        Assert.Equal(7, Assert.Single(_road.Server.Chat!.Sessions).Channel);
    }

    [Fact]
    public void A_megaphone_message_uses_one_megaphone_and_comes_back_as_a_megaphone_line()
    {
        // Server and client each get their own record of two megaphones. With a shared object, one
        // side's deduction would show on both, and the last two checks would prove nothing.
        var megaphones = new FunctionalObjectData { ObjectNo = 65334, FunctionNo = 330, Amount = 2 };
        Player.Farm.FunctionalObjects.Add(megaphones);
        GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 65334, FunctionNo = 330, Amount = 2 }]);
        UIChatting screen = Open();
        screen._contents!._megaphone!._button!.Click();
        _road.Run(0.1f);
        var popup = Assert.IsType<UIChattingMegaphone>(Manager.GetUI(eUIType.ChattingMegaphone));
        Assert.Equal("(1/2)", popup._contents!._amount!.Text);
        popup._contents._input!.SetText("emo_3 sale", notify: true);
        popup._contents._send!._button!.Click();
        // Two answers are awaited in turn: the reply that closes the popup, and then the line
        // itself, which reaches the chat window as a megaphone line.
        _road.StepUntil(() => !Manager.IsExistUI(eUIType.ChattingMegaphone), "the megaphone reply");
        _road.StepUntil(() => Last(screen)?._type._chatType == ChatDefine.eChatType.Megaphone, "the megaphone line");
        Assert.Equal("emo_3 sale", Last(screen)!._contents._message);
        Assert.Equal(1, megaphones.Amount);
        Assert.Equal(1, GameInfo.Instance._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.ChattingMegaphone)!.Amount);
    }

    [Fact]
    public void The_colour_popup_buys_only_what_the_player_can_pay_and_reports_the_choice_on_every_close()
    {
        // Raises the price in the client's chat state beyond what the starter player can pay,
        // before the popup opens and reads it for its button.
        ChatState.GetMemberInfo()!.TextTypePrice = 100000;
        Manager.OpenPopup(eUIType.ChattingChangeTextType);
        _road.Run(0.1f);
        var popup = Assert.IsType<UIChattingTextType>(Manager.GetUI(eUIType.ChattingChangeTextType));
        UIChattingTextType_Contents c = popup._contents!;
        Assert.Equal(("100000", "Chatting_color_m_10000", true, false), (c._buy!._label!.Text, c._purchaseSprite!.SpriteName, c._defaultToggle!.Value, c._purchaseToggle!.Value));
        // Empties the request log after the login traffic, so the kinds checked below come from
        // this popup.
        _road.Server.ClearReceivedRequests();
        c._buy._button!.Click();
        _road.Run(0.2f);
        // One alert, no question and no purchase request: the refusal is decided on the client,
        // before anything is asked or sent.
        Assert.Equal(1, _road.Screens.Events.Count(e => e == ("open", eUIType.Popup_Alert)));
        Assert.Equal(0, _road.Screens.Events.Count(e => e == ("open", eUIType.Popup_Question)));
        Assert.DoesNotContain(eProtocol.ChangePurchaseTextType, _road.Kinds);

        c._close!._button!.Click(); // nothing changed: the choice is reported all the same
        _road.StepUntil(() => !Manager.IsExistUI(eUIType.ChattingChangeTextType), "the reply to the choice");
        Assert.Contains(eProtocol.ChangeCurrentTextType, _road.Kinds);
        Assert.Equal(10000, ChatState.GetMemberInfo()!.CurrentTextType);
    }

    /// <summary>
    /// The price stays as the server gave it, so the buy button leads to the question instead of
    /// the alert. Buying and choosing are separate steps: the purchase fills in the colour and
    /// unlocks its toggle, and closing the popup sends the choice.
    /// </summary>
    [Fact]
    public void A_bought_colour_is_the_server_s_choice_and_choosing_it_makes_it_the_chat_s_colour()
    {
        Manager.OpenPopup(eUIType.ChattingChangeTextType);
        _road.Run(0.1f);
        var popup = Assert.IsType<UIChattingTextType>(Manager.GetUI(eUIType.ChattingChangeTextType));
        UIChattingTextType_Contents c = popup._contents!;
        c._buy!._button!.Click();
        _road.Run(0.1f);
        var question = Assert.IsType<UIPopupQuestionData>(Opened(eUIType.Popup_Question));
        question._okButton!._action!(question);
        // The purchase type is 0 until the reply arrives, which makes it the signal to wait for.
        // Which colour it becomes is left to the server, so the test keeps the value instead of
        // expecting a fixed one.
        _road.StepUntil(() => popup._purchaseType != 0, "the purchase");
        int bought = popup._purchaseType;
        Assert.Equal(bought, ChatState.GetMemberInfo()!.PurchaseTextType);
        Assert.Equal("Chatting_color_m_" + bought, c._purchaseSprite!.SpriteName);
        Assert.True(c._purchaseToggle!.IsEnabled);

        c._purchaseToggle.Set(true, notify: true);
        c._close!._button!.Click();
        _road.StepUntil(() => !Manager.IsExistUI(eUIType.ChattingChangeTextType), "the reply to the choice");
        // The choice must arrive on both sides: in the client's chat state and in the server's
        // record of the player.
        Assert.Equal(bought, ChatState.GetMemberInfo()!.CurrentTextType);
        Assert.Equal(bought, Player.Social.Chat.CurrentTextType);
    }
}
