/*
 * Runs a chat server without a game server and speaks its packet protocol over local TCP
 * connections. A test issues a login key, logs a ChatTestClient in with it, then sends frames and
 * reads the answers. Reads take frames strictly in order of arrival, so a frame left unread turns
 * up in the next read. Where nothing should arrive, a ping is sent and its pong must be the next
 * frame.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Chat;

/// <summary>
/// xUnit creates a new instance for each test case and awaits InitializeAsync before it and
/// DisposeAsync after it, so sessions, issued keys and login counts do not carry over.
/// </summary>
public sealed class ChatServerTests : IAsyncLifetime
{
    /// <summary>
    /// The server and the tests' ChatBodyCodec calls must share this key, or the message bodies
    /// cannot be read.
    /// </summary>
    private const string Key = "Local.chat-key16";
    private ChatServer _server = null!;

    /// <summary>The town chat group of each user number, as the game server answers it: Ann and Cat live in town 55.</summary>
    private static int TownGroupOf(int userNo) => userNo is 10001 or 10003 ? 55 : 0;

    /// <summary>
    /// The server asks the callback for a user's town group. The id 3 is what the tickets carry,
    /// and the login test uses 99 as a wrong one.
    /// </summary>
    public async Task InitializeAsync() => _server = await ChatServer.StartAsync(new ChatServerOptions { ChatKey = Key, GameServerId = 3 }, TownGroupOf);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>Whether the key and the game server id are the issued ones, the address dialled, what the server answers.</summary>
    [Theory]
    [InlineData(true, true, "127.0.0.1", ChatDefine.ePacketID.LoginV2Res)]
    [InlineData(true, true, "::1", ChatDefine.ePacketID.LoginV2Res)]
    [InlineData(false, true, "127.0.0.1", ChatDefine.ePacketID.Error)]
    [InlineData(true, false, "127.0.0.1", ChatDefine.ePacketID.Error)]
    public async Task The_login_is_checked_against_the_issued_key_and_server_id(bool goodKey, bool goodServer, string address, ChatDefine.ePacketID answer)
    {
        // Without IPv6 the case ends here and is reported as passed.
        if (address == "::1" && !System.Net.Sockets.Socket.OSSupportsIPv6) return;
        ChatServerInfo ticket = _server.IssueLoginKey(10001, "Ann", -1);
        using ChatTestClient client = await ChatTestClient.ConnectAsync(_server, address);
        // If this ping were answered, its pong would be the next frame and the check of the login
        // answer would fail.
        client.Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, -1, 0, 1)); // ignored before a login
        // Flipping the lowest bit always gives a key other than the issued one, for example 6
        // becomes 7.
        client.Send(ChatDefine.ePacketID.LoginV2Req, p => ChatPacketWriter.WriteLoginV2Req(p, -1,
            goodServer ? ticket.game_server_id : 99, goodKey ? ticket.login_key : ticket.login_key ^ 1, 2, 55));

        byte[] reply = (await client.NextAsync())!;
        Assert.Equal(answer, ChatPacketReader.ReadId(reply));
        if (answer == ChatDefine.ePacketID.Error)
        {
            Assert.True(ChatPacketReader.TryReadError(reply, out int code));
            // A wrong key and a wrong server id give the same code, 202.
            Assert.Equal(202, code);
            // Null also stands for a timeout, so Closed is checked next to show that the server
            // ended the connection.
            Assert.Null(await client.NextAsync());
            Assert.True(client.Closed);
            Assert.Empty(_server.Sessions);
            return;
        }
        Assert.True(ChatPacketReader.TryReadLoginV2Res(reply, out long chatUserNo, out int channel, out int lang, out int town));
        // A fresh login starts in channel 1. The 2 is the language sent in the request; 55 is both
        // the town sent and the one TownGroupOf gives for user 10001.
        Assert.Equal((ChatServer.FirstChatUserNo, 1, 2, 55), (chatUserNo, channel, lang, town));
        ChatSessionInfo session = Assert.Single(_server.Sessions);
        // The ping sent before the login was not counted.
        Assert.Equal((10001, 0), (session.UserNo, session.PingCount));
    }

    [Fact]
    public async Task A_second_login_with_the_same_key_closes_the_first_with_201_and_keys_are_kept_per_player()
    {
        // The key belongs to the game user number: asking again for 10001 returns the same key,
        // while 10002 gets another although both pass -1.
        ChatServerInfo ticket = _server.IssueLoginKey(10001, "Ann", -1);
        Assert.Equal(ticket.login_key, _server.IssueLoginKey(10001, "Ann", -1).login_key); // the same key after a reconnect
        Assert.NotEqual(ticket.login_key, _server.IssueLoginKey(10002, "Bob", -1).login_key); // every guest is -1: keys tell them apart
        (ChatTestClient first, _) = await ChatTestClient.LoginAsync(_server, ticket);
        (ChatTestClient second, byte[] reply) = await ChatTestClient.LoginAsync(_server, ticket);
        using (first)
        using (second)
        {
            Assert.Equal(ChatDefine.ePacketID.LoginV2Res, ChatPacketReader.ReadId(reply));
            // The older connection loses: it first gets the error frame and is then closed, while
            // the newer login has been accepted.
            byte[] kicked = (await first.NextAsync())!;
            Assert.True(ChatPacketReader.TryReadError(kicked, out int code));
            Assert.Equal(201, code);
            Assert.Null(await first.NextAsync());
            Assert.True(first.Closed);
            Assert.Single(_server.Sessions);
            // Counts logins, not open sessions: two logins were made and one session remains.
            Assert.Equal(2, _server.LoginCount);
        }
    }

    [Fact]
    public async Task Lines_go_to_the_channel_or_town_group_including_the_sender_with_the_identity_of_the_session()
    {
        (ChatTestClient ann, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10001, "Ann", 71), guildNo: 55);
        (ChatTestClient bob, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10002, "Bob", 72));
        (ChatTestClient cat, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10003, "Cat", 73), guildNo: 55);
        using (ann)
        using (bob)
        using (cat)
        {
            // Cat moves to channel 2 but stays in town 55, which separates the two routes. A
            // channel line from Ann should reach Ann and Bob, a town line Ann and Cat.
            cat.Send(ChatDefine.ePacketID.GroupChangeReq, p => ChatPacketWriter.WriteLinkRequest(p, 73, 0, 2));
            // Reading the answer before Ann speaks makes sure the move is in force when her line
            // is relayed.
            Assert.True(ChatPacketReader.TryReadGroupChangeRes((await cat.NextAsync())!, out int result, out int channel));
            Assert.Equal((1, 2), (result, channel));

            // User number, nickname and channel UID are false on purpose. Listeners must see
            // 10001, "Ann" and 71 from the login instead, with only the text taken from this
            // record.
            var forged = new ChatMessageInfo { UserNo = 1, NickName = "GM", ChannelUID = 99, ChatType = 1, TextType = 10000, Msg = "hello" };
            byte[] body = ChatBodyCodec.Encode(forged, Key);
            ann.Send(ChatDefine.ePacketID.UserChatReq, p => ChatPacketWriter.WriteUserChatReq(p, 71, 0, body));
            foreach (ChatTestClient listener in new[] { ann, bob })
            {
                (ChatDefine.ePacketID id, ChatMessageInfo? line) = await listener.NextLineAsync(Key);
                Assert.Equal(ChatDefine.ePacketID.UserChatNotify, id);
                Assert.Equal((10001, "Ann", 71L, "hello"), (line!.UserNo, line.NickName, line.ChannelUID, line.Msg));
            }

            // No identity is filled in here, yet the line must arrive under Ann's nickname. Cat
            // hears it from another channel, because the town group decides who gets it.
            var townLine = new ChatMessageInfo { ChatType = 2, TextType = 10003, Msg = "town" };
            ann.Send(ChatDefine.ePacketID.UserGuildChatV2Req, p => ChatPacketWriter.WriteUserGuildChatV2Req(p, 71, 0, ChatBodyCodec.Encode(townLine, Key)));
            foreach (ChatTestClient member in new[] { ann, cat })
            {
                (ChatDefine.ePacketID id, ChatMessageInfo? line) = await member.NextLineAsync(Key);
                Assert.Equal((ChatDefine.ePacketID.UserGuildChatNotify, "town", "Ann"), (id, line!.Msg, line.NickName));
            }
            // Ann is checked first because her pong proves that her two lines have been handled.
            // Otherwise Cat's or Bob's pong could come ahead of a line sent to them wrongly.
            Assert.True(await ann.NothingBeforePongAsync()); // both lines are relayed
            Assert.True(await cat.NothingBeforePongAsync()); // the channel line stayed in channel 1
            Assert.True(await bob.NothingBeforePongAsync()); // the town line stayed in town group 55
        }
    }

    /// <summary>A requested channel and whether the server takes it.</summary>
    [Theory]
    [InlineData(9999, true)]
    [InlineData(10000, false)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public async Task Channel_changes_are_answered_with_the_result_and_the_channel_in_force(int requested, bool changed)
    {
        (ChatTestClient client, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10001, "Ann", -1));
        using (client)
        {
            client.Send(ChatDefine.ePacketID.GroupChangeReq, p => ChatPacketWriter.WriteLinkRequest(p, -1, 0, requested));
            Assert.True(ChatPacketReader.TryReadGroupChangeRes((await client.NextAsync())!, out int result, out int channel));
            // Channels 0 to 9999 are the accepted range at its edges. Asking for 9999 gives (1,
            // 9999); asking for 10000 gives (0, 1), as the client stays in the channel it got at
            // login.
            Assert.Equal(changed ? (1, requested) : (0, 1), (result, channel));
        }
    }

    [Fact]
    public async Task A_frame_length_below_the_header_drops_the_client()
    {
        (ChatTestClient client, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10001, "Ann", -1));
        using (client)
        {
            // Sent raw because Send writes the packet's true size into the header and so cannot
            // produce a bad length.
            client.SendRaw([0x00, 0x03, 0x03, 0xEB]);
            // The first read already ends in null, so no error frame comes before the close.
            Assert.Null(await client.NextAsync());
            Assert.True(client.Closed);
        }
    }

    [Fact]
    public async Task Test_hooks_send_notices_functions_and_errors_to_logged_in_sessions()
    {
        (ChatTestClient client, _) = await ChatTestClient.LoginAsync(_server, _server.IssueLoginKey(10001, "Ann", -1));
        using (client)
        {
            _server.SendServerNotice("maintenance soon");
            (ChatDefine.ePacketID id, ChatMessageInfo? notice) = await client.NextLineAsync(Key);
            // NextLineAsync picks the decoding from the packet id, and a server notice is decoded
            // with a different flag from player lines.
            Assert.Equal((ChatDefine.ePacketID.ServerChatNotify, "maintenance soon", 4), (id, notice!.Msg, notice.ChatType));

            _server.SendFunction(ChatDefine.eFunctionType.GetItem, new FunctionChatParam { NickName = "Ann", SourceNo = 5, TargetNo = 6 });
            var function = (FunctionChatMessageInfo)(await client.NextLineAsync(Key)).Message!;
            // The two sixes are unrelated: the first is the chat type of a function line, the last
            // the TargetNo passed in above.
            Assert.Equal((6, 1, 6), (function.ChatType, function.Function!.Type, function.Function.Param!.TargetNo));

            // The session is picked by game user number, and the code arrives just as given.
            _server.SendError(203, userNo: 10001);
            Assert.True(ChatPacketReader.TryReadError((await client.NextAsync())!, out int code));
            Assert.Equal(203, code);
        }
    }
}
