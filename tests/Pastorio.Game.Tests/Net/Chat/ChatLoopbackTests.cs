using static Pastorio.Game.Tests.Net.Chat.ChatTestKit;

namespace Pastorio.Game.Tests.Net.Chat;

/// <summary>The chat link against the local game and chat servers over loopback TCP.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChatLoopbackTests
{
    private const string Account = "7007";

    private static SocketManager Link => SocketManager.Instance!;

    private static Pastorio.State.Social.Chat ChatState => GameInfo.Instance!._Chat;

    private static List<ChatInfo> Lines => ChatManager.Instance!.GetMessageList();

    /// <summary>Logs in over HTTP, fetches the chat server record as the loading chain does and connects the chat.</summary>
    private static RoadHarness LoggedIn()
    {
        var road = new RoadHarness();
        LoadChatTexts();
        road.LoginAs(Account);
        Response_GetChatServerInfo reply = road.Call<Response_GetChatServerInfo>(new Request_GetChatServerInfo { Protocol = eProtocol.GetChatServerInfo })!;
        ChatState.UpdateInfo(reply.ChatServerInfo, reply.MemberChatInfo);
        Link.ConnectChatServer();
        road.StepUntil(() => ChatState.GetServerStatus() != null, "the chat login");
        return road;
    }

    private static ChatSessionInfo Session(RoadHarness road) => Assert.Single(road.Server.Chat!.Sessions);

    [Fact]
    public void Login_channel_change_lines_echoed_to_the_sender_town_lines_pings_and_mute()
    {
        using RoadHarness road = LoggedIn();
        ChatServer chat = road.Server.Chat!;
        Assert.True(Link.IsConnect());
        Assert.Equal((PlayerStore.FirstUserNo, ChatState.GetServerInfo()!.login_key), (Session(road).UserNo, Session(road).LoginKey));
        Assert.Equal((ChatServer.FirstChatUserNo, ChatServer.FirstChatUserNo), (Session(road).ChatUserNo, ChatState.GetUserNo())); // the first chat session's number, learnt by the client
        Assert.Equal("notice 4 channel 1", Lines[^1]._contents._message);

        Link.ChangeChatGroup(7);
        road.StepUntil(() => ChatState.GetServerStatus()!._groupNo == 7);
        Assert.Equal(7, Session(road).Channel);
        Assert.Equal("notice 4 channel 7", Lines[^1]._contents._message);

        Link.Send("hello");
        Link.Send("say (emo3) now");
        Link.Send("(emo3)");
        road.StepUntil(() => Lines[^1]._contents._message == "[emoticon 3]");
        Assert.Equal("say (emo3) now", Lines[^2]._contents._message); // only a whole code is replaced
        ChatInfo hello = Lines[^3];
        Assert.Equal(("hello", PlayerStore.FirstUserNo, "Farmer10001", Account), (hello._contents._message, hello._profile._userNo, hello._profile._nickname, hello._profile._zib_uid));
        Assert.Equal(ChatDefine.eChatType.Normal, hello._type._chatType);

        Link.ChangeTownChatGroup(55);
        road.StepUntil(() => Session(road).TownGroup == 55);
        ChatState.SetTownChat(true);
        Link.Send("town hi");
        road.StepUntil(() => Lines[^1]._contents._message == "town hi");
        Assert.Equal((ChatDefine.eChatType.Town, ChatDefine.eTextColorType.Town), (Lines[^1]._type._chatType, Lines[^1]._type._textColorType));

        Link.AddTimerAndSendPing();
        UITimer.Instance.Tick(1);
        road.StepUntil(() => Session(road).PingCount == 1);
        int pingNo = Session(road).LastPingNo;
        Assert.InRange(pingNo, 1, 9999); // the client draws its ping number from 1 to 9999 and sends the one it holds
        Assert.Equal(pingNo, ChatState.GetPingNum());

        ChatState.SetMute(true);
        Link.Send("muted line");
        Link.AddTimerAndSendPing();
        UITimer.Instance.Tick(1); // pings still go out while muted
        road.StepUntil(() => Session(road).PingCount == 2);
        road.Host.Run(10);
        Assert.True(IsNotice(Lines[^1], 7));
        Assert.DoesNotContain(Lines, l => l._contents._message == "muted line");

        chat.SendServerNotice("hear ye"); // dropped while muted
        chat.SendError(206); // an unknown code only adds its notice: it tells when the notice before it was read
        road.StepUntil(() => IsNotice(Lines[^1], 206));
        ChatState.SetMute(false);
        chat.SendServerNotice("welcome");
        road.StepUntil(() => Lines[^1]._contents._message == "welcome");
        Assert.DoesNotContain(Lines, l => l._contents._message == "hear ye");
    }

    [Fact]
    public void Pings_go_out_on_the_first_tick_then_every_10_counted_seconds_and_a_same_channel_change_sends_nothing()
    {
        using RoadHarness road = LoggedIn();
        Socket socket = Link.CurrentSocket!;
        Link.ConnectChatServer(); // with the link up (a map load): a ping at the next tick, no new login
        var counted = new List<int>();
        foreach ((int seconds, int pings) in new[] { (1, 1), (8, 1), (3, 2), (9, 2), (1, 3) })
        {
            UITimer.Instance.Tick(seconds);
            counted.Add(socket.PingTime);
            road.StepUntil(() => Session(road).PingCount >= pings);
        }
        Assert.Equal([0, 8, 0, 9, 0], counted);
        road.Host.Run(20);

        int channelNotices = Lines.Count(l => IsNotice(l, 4));
        Link.ChangeChatGroup(1); // the channel in force: nothing is sent
        Link.ChangeChatGroup(3); // answered in order after anything sent before it
        road.StepUntil(() => ChatState.GetServerStatus()!._groupNo == 3);
        Assert.Equal(channelNotices + 1, Lines.Count(l => IsNotice(l, 4)));
        // The server has read everything sent before the channel change it answered.
        Assert.Equal(3, Session(road).PingCount); // no ping more than the ticks asked for
        Assert.Equal(1, road.Server.Chat!.LoginCount);
        Assert.Same(socket, Link.CurrentSocket);
    }

    /// <summary>What the server does, the notice the client shows, whether it logs in again 10 seconds later.</summary>
    [Theory]
    [InlineData("drop", 205, true)]
    [InlineData("short length", 205, true)]
    [InlineData("error 202", 202, false)]
    [InlineData("error 204", 204, true)]
    public void The_link_notices_a_closed_or_broken_link_and_errors_at_once(string what, int notice, bool reconnects)
    {
        using RoadHarness road = LoggedIn();
        ChatServer chat = road.Server.Chat!;
        Socket first = Link.CurrentSocket!;

        switch (what)
        {
            case "drop": chat.DropConnections(); break;
            case "short length": chat.SendRaw([0x00, 0x00, 0x03, 0xF2]); break;
            default: chat.SendError(notice); break;
        }
        road.StepUntil(() => IsNotice(Lines[^1], notice), timeout: TimeSpan.FromSeconds(3)); // long before the one-second tick would see it
        Assert.False(Link.IsConnect());

        road.Host.Run(610); // a little over 10 seconds
        if (reconnects)
        {
            road.StepUntil(() => chat.LoginCount == 2 && Link.IsConnect());
            Assert.NotSame(first, Link.CurrentSocket);
        }
        else
        {
            road.Host.Run(30);
            Assert.Equal(1, chat.LoginCount);
            Assert.Same(first, Link.CurrentSocket);
        }
        Assert.Single(Lines, l => IsNotice(l, notice));
    }

    [Fact]
    public void Function_messages_from_the_server_reach_the_history()
    {
        using RoadHarness road = LoggedIn();
        road.Server.Chat!.SendFunction(ChatDefine.eFunctionType.GetItem, new FunctionChatParam { NickName = "Ann", SourceNo = 1, TargetNo = 2 });
        road.StepUntil(() => Lines[^1]._function._type == ChatDefine.eFunctionType.GetItem);
        Assert.StartsWith("notice 16 Ann", Lines[^1]._contents._message, StringComparison.Ordinal);

        ChatManager history = ChatManager.Instance!;
        int count = history.GetMessageCount();
        road.Server.Chat.SendFunction(ChatDefine.eFunctionType.Exit);
        road.StepUntil(() => road.Host.HasQuit);
        Assert.Equal(count, history.GetMessageCount());
    }

    /// <summary>The game server's town of the player in its GetTown reply (0: none), whether the deport takes effect.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(5, false)]
    public void A_deport_notice_naming_the_player_takes_effect_only_when_the_game_server_confirms_it(int serverTown, bool deported)
    {
        using RoadHarness road = LoggedIn(); // a signed-in session for the GetTown call
        road.Server.ClearReceivedRequests();
        road.Server.Handlers.Register(eProtocol.GetTown,
            _ => new Response_GetTown { TownInfo = serverTown == 0 ? null : new TownInfo { TownNo = serverTown } }, requiresSession: false);
        var town = new FakeTown(5);
        road.Use(() => ChatManager.TownTarget, town);
        ChatManager history = ChatManager.Instance!;
        history.AddMessage(new TownDeportChatMessageInfo { UserNo = 3, ChatType = (int)ChatDefine.eChatType.DeportTown, DeportUserNo = PlayerStore.FirstUserNo + 1 });
        history.AddMessage(new TownDeportChatMessageInfo { UserNo = 3, ChatType = (int)ChatDefine.eChatType.DeportTown, DeportUserNo = PlayerStore.FirstUserNo });
        road.StepUntilIdle();

        Assert.Equal(2, history.GetMessageList().Count(l => l._type._chatType == ChatDefine.eChatType.DeportTown)); // shown either way
        Assert.Single(road.Server.ReceivedRequests, r => r.Kind == eProtocol.GetTown);
        Assert.Equal(deported ? 1 : 0, town.Deports);
    }

    private sealed class FakeTown(int townNo) : IChatTownTarget
    {
        public int Deports { get; private set; }

        public int GetTownNo() => townNo;

        public void Deport() => Deports++;
    }
}
