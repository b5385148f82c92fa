/*
 * Runs a real chat server per test and drives it with test clients, to check that one client's
 * silence, flooding, false claims or oversized lines stay its own problem. StartAsync starts a
 * server whose limits a test can shorten, whose town lookup reads _towns and whose log lines feed
 * both _log and _logged. Say sends a chat line; LoggedAsync waits for a log line. Since the server
 * works alongside the test, a test proves that nothing arrived by a ping round trip, and waits for
 * events before it counts sessions. The last test starts the whole local server twice to check the
 * stored history.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using System.Threading.Channels;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Chat;

/// <summary>What one chat client cannot do to the others: stall them, hold connections open, read another town, kill its own session.</summary>
public sealed class ChatGuardTests
{
    /// <summary>
    /// The tests encode their lines with the key the server is given, so both sides can read each
    /// other's bodies.
    /// </summary>
    private const string Key = "Local.chat-key16";

    /// <summary>
    /// Town of each player, as the server is told it. A player not listed, such as 10002, gets 0,
    /// which stands for no town; removing an entry takes a player out while the link stays open.
    /// </summary>
    private readonly Dictionary<int, int> _towns = new() { [10001] = 55, [10003] = 55 };
    /// <summary>
    /// Every line logged, for counting; the callback adds under a lock because the server may log
    /// from several threads.
    /// </summary>
    private readonly List<string> _log = [];
    /// <summary>
    /// The same lines as a queue a test can wait on; a line logged before the wait begins is kept
    /// and not missed.
    /// </summary>
    private readonly Channel<string> _logged = Channel.CreateUnbounded<string>();

    private Task<ChatServer> StartAsync(Action<ChatServerOptions>? set = null)
    {
        var options = new ChatServerOptions { ChatKey = Key };
        // Runs before the server starts, so a test's limits hold from the first connection.
        set?.Invoke(options);
        // The lookup reads _towns when the server asks, not once at the start, so a change made
        // during a test can be seen.
        return ChatServer.StartAsync(options, userNo => _towns.GetValueOrDefault(userNo), log: line =>
        {
            lock (_log) _log.Add(line);
            _logged.Writer.TryWrite(line);
        });
    }

    /// <summary>Waits for the server to log a line that matches; a session leaves the server's lists before its closing line.</summary>
    private async Task LoggedAsync(Func<string, bool> match, string what)
    {
        // One limit for the whole wait, not one per line, so a stream of other lines cannot
        // prolong it.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            // Lines that do not match are taken off the queue for good; a test with several waits
            // has to ask in the order the lines come.
            while (!match(await _logged.Reader.ReadAsync(limit.Token)))
            {
            }
        }
        catch (OperationCanceledException)
        {
            Assert.Fail(what);
        }
    }

    private static void Say(ChatTestClient client, string text, bool town = false)
    {
        // The town flag has to switch the chat type, the text type and the packet together, as a
        // town line differs from a channel line in all three.
        byte[] body = ChatBodyCodec.Encode(new ChatMessageInfo { ChatType = town ? 2 : 1, TextType = town ? 10003 : 10000, Msg = text }, Key);
        if (town) client.Send(ChatDefine.ePacketID.UserGuildChatV2Req, p => ChatPacketWriter.WriteUserGuildChatV2Req(p, 0, 0, body));
        else client.Send(ChatDefine.ePacketID.UserChatReq, p => ChatPacketWriter.WriteUserChatReq(p, 0, 0, body));
    }

    [Fact]
    public async Task A_client_that_never_reads_does_not_delay_another_clients_echo_and_is_closed()
    {
        await using ChatServer server = await StartAsync(o =>
        {
            // A short queue and small buffers, here and at the stalled client, so that unread
            // lines back up within a few thousand sends.
            o.SendQueueLength = 16;
            o.SendBufferBytes = 4096;
        });
        (ChatTestClient stalled, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10002, "Still", 2), receiveBufferBytes: 4096);
        (ChatTestClient talker, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1));
        using (stalled)
        using (talker)
        {
            var slowest = TimeSpan.Zero;
            // Goes on until the server drops the stalled client; the 3000 rounds only keep the
            // test from running forever if it never does.
            for (int i = 0; i < 3000 && server.Sessions.Any(s => s.UserNo == 10002); i++)
            {
                var watch = Stopwatch.StartNew();
                // The 200 dots give each line some bulk, so the stalled link fills sooner.
                Say(talker, "line " + i + new string('.', 200));
                (_, ChatMessageInfo? echo) = await talker.NextLineAsync(Key, timeoutMs: 5000);
                // Only the front of the line is compared, as the dots follow it. The number shows
                // that the echo belongs to this round and not to an earlier one.
                Assert.Equal("line " + i, echo?.Msg?[..("line " + i).Length]);
                if (watch.Elapsed > slowest) slowest = watch.Elapsed;
            }
            // Tells the two ways out of the loop apart: the client was dropped, and the rounds did
            // not just run out.
            Assert.DoesNotContain(server.Sessions, s => s.UserNo == 10002);
            // The slowest single echo counts, since an average would hide one long stall at the
            // moment the queue filled.
            Assert.True(slowest < TimeSpan.FromSeconds(2), "an echo took " + slowest);
            await LoggedAsync(l => l.Contains("user 10002", StringComparison.Ordinal) && l.Contains("send queue", StringComparison.Ordinal),
                "the stalled client's closing is not logged");

            // the talker's link is as good as before
            talker.Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, 1, 0, 7));
            Assert.Equal(ChatDefine.ePacketID.PingRes, ChatPacketReader.ReadId((await talker.NextAsync())!));
        }
    }

    /// <summary>What a connection does, and the limits it runs into.</summary>
    public static TheoryData<string> Silences => ["no login", "a frame begun and never finished", "a logged-in link gone quiet"];

    /// <summary>
    /// The limit under test is the only short one. The login and frame limits run from moments the client does
    /// not see (the server taking the connection, the server reading the bytes), so they are a millisecond; the
    /// silence after a login runs from the login the client saw answered, on a standing clock moved past it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Silences))]
    public async Task A_connection_that_stops_short_is_closed_after_its_limit(string what)
    {
        var clock = new ServerClock();
        // Only the idle case stands the clock still. The other two limits have to run out by
        // themselves, so their clock keeps running.
        if (what == "a logged-in link gone quiet") clock.Stop();
        var limit = TimeSpan.FromMinutes(1);
        await using ChatServer server = await StartAsync(o =>
        {
            o.Clock = clock;
            o.LoginTimeout = what == "no login" ? TimeSpan.FromMilliseconds(1) : limit;
            o.FrameTimeout = what == "a frame begun and never finished" ? TimeSpan.FromMilliseconds(1) : limit;
            o.IdleTimeout = limit;
        });
        // The login case must not log in, while the other two need a finished login so that the
        // login limit no longer applies.
        ChatTestClient client = what == "no login"
            ? await ChatTestClient.ConnectAsync(server)
            : (await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1))).Client;
        using (client)
        {
            if (what == "a frame begun and never finished")
            {
                // a frame that declares 32,767 bytes and sends 10 of them
                client.SendRaw([0x7F, 0xFF, 0x03, 0xEF, 1, 2, 3, 4, 5, 6]);
            }
            if (what == "a logged-in link gone quiet")
            {
                // One millisecond short of the minute, where the link must still be open.
                clock.Advance(limit - TimeSpan.FromMilliseconds(1));
                Assert.True(await client.NothingBeforePongAsync(), "closed before the limit");
                // The ping just answered may have restarted the silence, so a whole limit is added
                // and not just the missing millisecond.
                clock.Advance(limit);
            }
            // A null with Closed set means the server ended the link; the long timeout only
            // matters when it does not.
            Assert.Null(await client.NextAsync(timeoutMs: 30_000));
            Assert.True(client.Closed);
            // The closing line comes after the session has left the list, so the test waits for it
            // before it counts the log below.
            await LoggedAsync(_ => true, "no log line");
            Assert.Empty(server.Sessions);
        }
        // One line in all: a closing is logged once, and nothing else is logged on the way.
        Assert.Single(_log);
    }

    [Fact]
    public async Task A_link_that_pings_within_the_idle_limit_stays_open()
    {
        var clock = new ServerClock();
        clock.Stop();
        await using ChatServer server = await StartAsync(o =>
        {
            o.Clock = clock;
            o.IdleTimeout = TimeSpan.FromMilliseconds(400);
        });
        (ChatTestClient client, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1));
        using (client)
        {
            // Six steps of 200 ms make 1200 ms, three times the limit, but no gap between pings
            // exceeds 200 ms. The link survives only if each ping restarts the idle time.
            for (int i = 0; i < 6; i++)
            {
                clock.Advance(TimeSpan.FromMilliseconds(200));
                client.Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, 1, 0, i));
                Assert.Equal(ChatDefine.ePacketID.PingRes, ChatPacketReader.ReadId((await client.NextAsync())!));
            }
            Assert.Single(server.Sessions);
        }
    }

    [Fact]
    public async Task Logins_over_the_session_cap_are_told_the_server_is_full_and_closed_and_a_freed_place_lets_the_next_in()
    {
        await using ChatServer server = await StartAsync(o => o.MaxSessions = 3);
        // three links end here: the refused one, the older link of the player who logs in again, and the one let go;
        // their endings may be told in any order, so the test waits for all three before it counts on the freed place
        int endings = 0;
        // Without this option the rest of the test could run inside the server's own event call
        // and hold it up.
        var thirdEnded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        server.ConnectionEnded += () =>
        {
            // Endings may be raised from several threads at once; the atomic count makes sure that
            // exactly one of them sees 3.
            if (Interlocked.Increment(ref endings) == 3) thirdEnded.TrySetResult();
        };
        var open = new List<ChatTestClient>();
        try
        {
            // Users 10001 to 10003 take all three places.
            for (int i = 0; i < 3; i++) open.Add((await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001 + i, "P" + i, i + 1))).Client);
            (ChatTestClient over, byte[] refused) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10009, "Late", 9));
            using (over)
            {
                // The refused player gets an error packet as the answer to the login, and only
                // then is the link closed.
                Assert.True(ChatPacketReader.TryReadError(refused, out int code));
                Assert.Equal((int)ChatDefine.eErrorType.InvalidMaxUser, code);
                Assert.Null(await over.NextAsync());
                Assert.True(over.Closed);
            }
            // a player already in takes the place of his older link, full or not
            (ChatTestClient again, byte[] relogin) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "P0", 1));
            open.Add(again);
            Assert.Equal(ChatDefine.ePacketID.LoginV2Res, ChatPacketReader.ReadId(relogin));

            // This is user 10002. The link at index 0 was already replaced by the second login of
            // 10001, so letting that one go would free no place.
            open[1].Dispose();
            await thirdEnded.Task.WaitAsync(TimeSpan.FromSeconds(30)); // the server has let the link go
            (ChatTestClient next, byte[] reply) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10009, "Late", 9));
            open.Add(next);
            Assert.Equal(ChatDefine.ePacketID.LoginV2Res, ChatPacketReader.ReadId(reply));
            // Full again, with 10001 on the newer link, 10003 and 10009.
            Assert.Equal(3, server.Sessions.Count);
        }
        finally
        {
            foreach (ChatTestClient client in open) client.Dispose();
        }
    }

    [Fact]
    public async Task Connections_that_never_log_in_cannot_keep_a_login_out_the_oldest_waiting_one_is_closed()
    {
        await using ChatServer server = await StartAsync(o => o.MaxPendingConnections = 3);
        var waiting = new List<ChatTestClient>();
        try
        {
            // These fill the budget without logging in, so the player's connection is the fourth
            // and pushes out the first of them.
            for (int i = 0; i < 3; i++) waiting.Add(await ChatTestClient.ConnectAsync(server));

            (ChatTestClient player, byte[] reply) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1));
            using (player) Assert.Equal(ChatDefine.ePacketID.LoginV2Res, ChatPacketReader.ReadId(reply));
            Assert.Null(await waiting[0].NextAsync());
            Assert.True(waiting[0].Closed);
            await LoggedAsync(line => line.Contains("too many connections waited for their login", StringComparison.Ordinal), "the closing of the oldest waiting connection was not logged");

            // a logged-in session leaves the budget: three more may wait beside it, and the next pushes out the oldest of them
            using ChatTestClient fourth = await ChatTestClient.ConnectAsync(server);
            (ChatTestClient second, byte[] secondReply) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10002, "Bob", 2));
            using (second) Assert.Equal(ChatDefine.ePacketID.LoginV2Res, ChatPacketReader.ReadId(secondReply));
            // Waiting by now were the second, the third and the fourth; Bob's connection was one
            // too many, so the oldest of these goes.
            Assert.Null(await waiting[1].NextAsync());
            Assert.True(waiting[1].Closed);
            // Null comes back after a silence as well as after a closing, so Closed is checked
            // next to show that this link is only quiet.
            Assert.Null(await waiting[2].NextAsync(300));
            Assert.False(waiting[2].Closed);
        }
        finally
        {
            foreach (ChatTestClient client in waiting) client.Dispose();
        }
    }

    [Fact]
    public async Task A_player_outside_a_town_can_neither_join_its_group_nor_read_its_lines()
    {
        // Ann and Cat belong to town 55 according to _towns; Eve does not, though all three name
        // 55 at login.
        await using ChatServer server = await StartAsync();
        (ChatTestClient ann, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1), guildNo: 55);
        (ChatTestClient eve, byte[] eveLogin) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10002, "Eve", 2), guildNo: 55);
        (ChatTestClient cat, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10003, "Cat", 3), guildNo: 55);
        using (ann)
        using (eve)
        using (cat)
        {
            Assert.True(ChatPacketReader.TryReadLoginV2Res(eveLogin, out _, out _, out _, out int eveTown));
            Assert.Equal(0, eveTown); // the group she named at login is not hers
            // The request to change groups is followed by a ping on the same link. The first
            // answer being the ping's shows that the request was handled and got no reply.
            eve.Send(ChatDefine.ePacketID.GuildNumChangeReq, p => ChatPacketWriter.WriteLinkRequest(p, 2, 0, 55));
            eve.Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, 2, 0, 1));
            Assert.Equal(ChatDefine.ePacketID.PingRes, ChatPacketReader.ReadId((await eve.NextAsync())!));
            Assert.Equal(0, server.Sessions.Single(s => s.UserNo == 10002).TownGroup);

            Say(ann, "town secret", town: true);
            Assert.Equal("town secret", (await cat.NextLineAsync(Key)).Message!.Msg);
            // The sender gets her own line back too; it has to be read here, or the check for
            // silence below would trip over it.
            Assert.Equal("town secret", (await ann.NextLineAsync(Key)).Message!.Msg);
            Assert.True(await ann.NothingBeforePongAsync()); // the line is relayed
            Assert.True(await eve.NothingBeforePongAsync(), "eve read the town line");

            // Cat leaves the town: her open link no longer hears it, and she cannot speak in it
            _towns.Remove(10003);
            Say(ann, "after cat left", town: true);
            Assert.Equal("after cat left", (await ann.NextLineAsync(Key)).Message!.Msg);
            Say(cat, "still here?", town: true);
            Assert.True(await ann.NothingBeforePongAsync()); // her line is relayed
            // Cat's ping follows her line on the same link, so once it is answered the line has
            // been dealt with. Only then does Ann's silence, checked next, prove that it went
            // nowhere.
            Assert.True(await cat.NothingBeforePongAsync(), "cat read the town or her own line went out");
            Assert.True(await ann.NothingBeforePongAsync(), "cat spoke in the town she left");
        }
    }

    [Fact]
    public async Task A_line_too_long_to_relay_is_refused_with_a_notice_and_the_senders_session_goes_on()
    {
        await using ChatServer server = await StartAsync();
        (ChatTestClient ann, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10001, "Ann", 1));
        (ChatTestClient bob, _) = await ChatTestClient.LoginAsync(server, server.IssueLoginKey(10002, "Bob", 2));
        using (ann)
        using (bob)
        {
            // 20,000 '<' written as they are: the body fits a frame, but re-encoded each one takes six bytes
            string json = "{\"ChatType\":1,\"TextType\":10000,\"Msg\":\"" + new string('<', 20_000) + "\"}";
            // Encrypted by hand and not through Say, so that the '<' characters reach the server
            // unescaped. Re-encoded they take 6 x 20,000 = 120,000 bytes, far over the 32,767 a
            // frame's signed 16-bit length can state.
            byte[] body = Encoding.ASCII.GetBytes(Crypto.EncryptAES(json, Key));
            byte[] frame = new byte[ChatPacketWriter.UserChatHeaderSize + body.Length];
            // The length covers header and body and is big-endian, like the id at 2 and the body
            // length at 20; the other header bytes stay 0. The checked cast throws if the frame
            // itself would not fit.
            BinaryPrimitives.WriteInt16BigEndian(frame, checked((short)frame.Length));
            BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(2), (short)ChatDefine.ePacketID.UserChatReq);
            BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(20), (short)body.Length);
            body.CopyTo(frame, ChatPacketWriter.UserChatHeaderSize);
            ann.SendRaw(frame);

            (ChatDefine.ePacketID id, ChatMessageInfo? notice) = await ann.NextLineAsync(Key);
            // The sender gets a server notice in place of the echo, so she learns that the line
            // did not go out.
            Assert.Equal((ChatDefine.ePacketID.ServerChatNotify, ChatServer.LineTooLong), (id, notice?.Msg));
            ann.Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, 1, 0, 9));
            Assert.Equal(ChatDefine.ePacketID.PingRes, ChatPacketReader.ReadId((await ann.NextAsync())!));
            Assert.True(await bob.NothingBeforePongAsync(), "the refused line was relayed");
            Assert.Equal(2, server.Sessions.Count);
            Assert.Empty(_log);
        }
    }

    [Fact]
    public async Task Relayed_lines_are_kept_in_the_history_across_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("pastorio-chat-").FullName;
        try
        {
            // Both runs use these options and so the same database file; the first server is
            // disposed before the second starts, which makes this a restart.
            var options = new LocalServerOptions { DatabasePath = Path.Combine(folder, "chat.db") };
            await using (RunningLocalServer local = await LocalServer.StartAsync(options))
            {
                (ChatTestClient ann, _) = await ChatTestClient.LoginAsync(local.Chat!, local.Chat!.IssueLoginKey(10001, "Ann", 1));
                using (ann)
                {
                    foreach (string text in new[] { "first", "second" })
                    {
                        // This server brings its own chat key, so the class's Key would not fit
                        // here.
                        byte[] body = ChatBodyCodec.Encode(new ChatMessageInfo { ChatType = 1, TextType = 10000, Msg = text }, local.Keys.ChatKey);
                        ann.Send(ChatDefine.ePacketID.UserChatReq, p => ChatPacketWriter.WriteUserChatReq(p, 1, 0, body));
                        // Waits for the answer to each line, so both are handled, in order, before
                        // the client and the server shut down.
                        await ann.NextAsync();
                    }
                }
            }
            await using (RunningLocalServer again = await LocalServer.StartAsync(options))
            {
                IReadOnlyList<string> lines = again.Chat!.History!.Recent(townGroup: 0, channel: 1, count: 10);
                // The history gives back the stored lines oldest first, as JSON.
                Assert.Equal(["first", "second"], lines.Select(l => ProtocolJson.Deserialize<ChatMessageInfo>(l)!.Msg));
                // The client sent no nickname with its lines; the one stored comes from the login,
                // so the server adds the sender itself.
                Assert.All(lines, l => Assert.Contains("\"NickName\":\"Ann\"", l, StringComparison.Ordinal));
            }
        }
        finally
        {
            // Runs after both servers are disposed, so neither still has the database open.
            Directory.Delete(folder, recursive: true);
        }
    }
}
