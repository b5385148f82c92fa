/*
 * Drives the chat link with hand-made server packets and checks what reaches the chat state, the
 * history and the reconnect timer. The constructor installs the key and texts, sets the player's
 * number and prepares a link that stays offline. Receive then passes bytes to the link and steps
 * the game once, and the assertions read the outcome afterwards. Most scenarios log in first,
 * because the server and client status exist only after a login reply.
 */
using static Pastorio.Game.Tests.Net.Chat.ChatTestKit;

namespace Pastorio.Game.Tests.Net.Chat;

/// <summary>The link's handling of received packets, fed to its frame splitter without a network.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChatLinkTests : IDisposable
{
    private const int Me = 10001;
    private const int Other = 777;
    private readonly ScreensGame _game = new();

    public ChatLinkTests()
    {
        // Notify bodies are encrypted, and the link decrypts them with the configured key, so this
        // must be the same Key the tests encrypt with.
        _game.Use(() => GameConfig.Current, new GameConfig { ChatKey = Key });
        LoadChatTexts();
        CharInfo.Instance._Status.UserNo = Me;
        Link.ConnectServer(); // no chat server record: a link that never dials out
    }

    private static SocketManager Link => SocketManager.Instance!;

    private static Pastorio.State.Social.Chat ChatState => GameInfo.Instance!._Chat;

    private static List<ChatInfo> Lines => ChatManager.Instance!.GetMessageList();

    public void Dispose() => _game.Dispose();

    /// <summary>Delivers the frames as one read and runs a frame, whose fixed steps hand them to the history.</summary>
    private void Receive(params byte[][] frames)
    {
        byte[] bytes = [.. frames.SelectMany(f => f)];
        Link.ReceiveData(bytes, bytes.Length);
        _game.Host.Step(1f / 30f);
    }

    [Fact]
    public void The_login_reply_makes_fresh_status_and_a_channel_notice()
    {
        // With no login there is no client status, and both questions are answered with false.
        Assert.False(ChatState.IsMute());
        Assert.False(ChatState.IsTownChat());
        ChatState.SetMute(true); // before the first login: nothing changes, no notice
        _game.Host.Step(1f / 30f);
        Assert.Empty(Lines);

        Receive(LoginRes(900001, 12, 3, 55));

        ChatServerStatus server = ChatState.GetServerStatus()!;
        Assert.Equal((900001L, 12, 3, 55), (server._userNo, server._groupNo, server._langCode, server._townGroupNo));
        ChatClientStatus client = ChatState.GetClientStatus()!;
        Assert.Equal((false, false, ChatDefine.eChatCurrentState.connect), (client._isMute, client._isTownChat, client._state));
        // The ping number is drawn at random, so only its range can be checked.
        Assert.InRange(client._pingNo, 1, 10000);
        Assert.Equal("notice 4 channel 12", Assert.Single(Lines)._contents._message);

        ChatState.SetMute(true);
        ChatState.SetTownChat(true);
        Receive(LoginRes(900002, 1)); // a new login starts unmuted and out of town chat
        Assert.False(ChatState.IsMute());
        Assert.False(ChatState.IsTownChat());
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 5, false)]
    [InlineData(2, 5, false)]
    public void A_channel_change_is_taken_only_with_result_1(int result, int channel, bool changed)
    {
        Receive(LoginRes(900001, 1));
        // The row with channel 1 asks for 8 instead, because the login already put the player in
        // channel 1 and a change to it would prove nothing. The rejected rows ask for 5 and must
        // leave channel 1 in force, with the login notice as the sole line.
        Receive(GroupChanged(result, channel == 1 ? 8 : channel));
        Assert.Equal(changed ? 8 : 1, ChatState.GetServerStatus()!._groupNo);
        Assert.Equal(changed ? 2 : 1, Lines.Count);
    }

    /// <summary>muted, sender blocked, what arrives, whether it reaches the history.</summary>
    [Theory]
    [InlineData(false, false, "line", true)]
    [InlineData(false, true, "line", false)]
    [InlineData(true, false, "line", false)]
    [InlineData(false, true, "town", false)]
    [InlineData(true, false, "town", false)]
    [InlineData(false, true, "deport", true)]
    [InlineData(true, false, "deport", true)]
    [InlineData(false, false, "server", true)]
    [InlineData(false, true, "server", true)]
    [InlineData(true, false, "server", false)]
    [InlineData(true, false, "function", false)]
    public void Mute_and_block_filters(bool muted, bool blocked, string what, bool delivered)
    {
        Receive(LoginRes(900001, 1));
        if (muted) ChatState.SetMute(true);
        if (blocked) GameInfo.Instance!._Block.Update([new BlockUserInfo { TargetUserNo = Other, NickName = "user777" }]);
        // Muting adds a notice of its own. This step lets it arrive before the lines are counted,
        // so it is not mistaken for the delivered message.
        _game.Host.Step(1f / 30f);
        int before = Lines.Count;

        ChatMessageInfo line = what switch
        {
            "town" => Line(Other, ChatDefine.eChatType.Town),
            "deport" => new TownDeportChatMessageInfo { UserNo = Other, ChatType = (int)ChatDefine.eChatType.DeportTown, DeportUserNo = 4242, DeportNickName = "Bob" },
            "function" => new FunctionChatMessageInfo { UserNo = Other, ChatType = (int)ChatDefine.eChatType.Function, Function = new FunctionChatInfo { Type = 1 } },
            _ => Line(Other, what == "server" ? ChatDefine.eChatType.Notification : ChatDefine.eChatType.Normal),
        };
        // Town lines and deport notices share a packet id, yet a mute or block stops the first and
        // not the second, so the outcome depends on the message's chat type as well. A server
        // notice ignores the block list but not the mute.
        ChatDefine.ePacketID id = what switch
        {
            "server" or "function" => ChatDefine.ePacketID.ServerChatNotify,
            "town" or "deport" => ChatDefine.ePacketID.UserGuildChatNotify,
            _ => ChatDefine.ePacketID.UserChatNotify,
        };
        Receive(Notify(id, line));

        Assert.Equal(delivered ? before + 1 : before, Lines.Count);
        // The line's parameter is the deported user's number, 4242, not that of the sender.
        if (what == "deport" && delivered) Assert.Equal(("notice 11 Bob deported", 4242), (Lines[^1]._contents._message, Lines[^1]._function._param));
    }

    /// <summary>Error code, whether the link closes, whether it connects again 10 seconds later.</summary>
    [Theory]
    [InlineData(201, true, false)]
    [InlineData(202, true, false)]
    [InlineData(203, true, true)]
    [InlineData(204, true, true)]
    [InlineData(205, true, true)]
    [InlineData(206, false, false)]
    public void Server_errors_show_their_notice_and_close_or_reconnect(int code, bool closes, bool reconnects)
    {
        Receive(LoginRes(900001, 1));
        // The link never dialled out, so it is marked connected by hand; otherwise the check that
        // an error closes it would pass without any closing.
        Link.SetConnect(true);
        Socket first = Link.CurrentSocket!;

        Receive(Error(code));

        Assert.True(IsNotice(Lines[^1], code));
        Assert.Equal(!closes, Link.IsConnect());
        // The reconnect is a delayed call, visible as pending right after the error. Once the 300
        // frames of 1/30 second have run, it shows as a different socket object.
        Assert.Equal(reconnects, Link.IsInvoking(Link.ConnectChatServer));
        _game.Host.Run(300, 1f / 30f); // 10 seconds
        Assert.Equal(reconnects, !ReferenceEquals(first, Link.CurrentSocket));
        if (closes) Assert.False(first.IsConnected);
    }

    [Fact]
    public void A_length_below_the_header_is_a_broken_link_noticed_once_and_reconnected()
    {
        Receive(LoginRes(900001, 1));
        Socket first = Link.CurrentSocket!;
        // The declared length is 2, below the four header bytes.
        byte[] broken = [0x00, 0x02, 0x03, 0xEA, 0x00, 0x00];

        // The login reply between the broken pieces names channel 2, so reading on past the bad
        // length would show up as a changed channel. The second broken piece and the separate read
        // after it must not add another notice.
        Receive(broken, LoginRes(1, 2), broken);
        Receive(broken);

        Assert.Single(Lines, l => IsNotice(l, 205));
        Assert.Equal(0, Link.GetHeldByteCount());
        Assert.Equal(1, ChatState.GetServerStatus()!._groupNo); // nothing after the broken length was read
        // One frame more than 10 seconds, so the delayed reconnect has run.
        _game.Host.Run(301, 1f / 30f);
        Assert.NotSame(first, Link.CurrentSocket);
        Receive(LoginRes(900003, 4)); // the new link frames from a clean start
        Assert.Equal(4, ChatState.GetServerStatus()!._groupNo);
    }

    [Fact]
    public void A_body_that_does_not_decrypt_or_is_not_json_is_skipped_and_reading_goes_on()
    {
        Receive(LoginRes(900001, 1));
        // Well framed: length 10, the UserChatNotify id and a body length of 4 that fits. It fails
        // only when the body is decrypted.
        byte[] garbage = [0x00, 0x0A, 0x03, 0xF2, 0x00, 0x04, (byte)'Q', (byte)'U', (byte)'J', (byte)'D'];
        var notJson = new byte[64];
        // This body decrypts properly and fails at the JSON step instead. WriteNotify returns the
        // packet's size, which the header needs, so the header is written second.
        int size = ChatPacketWriter.WriteNotify(notJson, System.Text.Encoding.ASCII.GetBytes(Crypto.EncryptAES("not json {", Key)));
        ChatPacketWriter.WriteHeader(notJson, size, ChatDefine.ePacketID.UserChatNotify);

        Receive(garbage, notJson[..size], Notify(ChatDefine.ePacketID.UserChatNotify, Line(Other, msg: "after")));

        Assert.Equal("after", Lines[^1]._contents._message);
        // The login notice and "after" make two, so neither bad body left a line behind.
        Assert.Equal(2, Lines.Count);
    }

    [Fact]
    public void A_line_too_long_for_one_packet_is_refused_with_a_notice()
    {
        Receive(LoginRes(900001, 1));
        Link.Send(new string('x', 1000));
        _game.Host.Step(1f / 30f);
        // The 1000-character line is accepted without a notice, and the login notice stays alone
        // because nothing echoes the line back offline.
        Assert.Single(Lines);

        Link.Send(new string('x', 1600));
        // Town chat sends a different packet, so the limit is tried on both kinds, and each
        // refusal adds its own 205 notice.
        ChatState.SetTownChat(true);
        Link.Send(new string('y', 1600));
        _game.Host.Step(1f / 30f);
        Assert.Equal(2, Lines.Count(l => IsNotice(l, 205)));
    }
}
