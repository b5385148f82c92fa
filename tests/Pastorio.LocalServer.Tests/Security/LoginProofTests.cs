/*
 * Checks which logins, time stamps and signatures the server accepts, by sending requests with
 * hand-picked stamps to a server whose clock is set to Moment. InitializeAsync sets the clock and
 * starts the server with platform sessions checked and the development login off. Most tests then
 * call VictimAsync to get a signed-in player and try something in that player's name. A refusal is
 * checked by its error number, and where state could have changed, the player's data on the server
 * is compared as well. Tests that need other options start a second server and dispose of it
 * themselves.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Security;

/// <summary>Logins that must prove who they are, replays and stale time stamps, against a server on a set clock.</summary>
public sealed class LoginProofTests : IAsyncLifetime
{
    /// <summary>
    /// Milliseconds. The server clock starts here and requests are stamped as offsets from it, so
    /// the results do not depend on the machine's own time.
    /// </summary>
    private const long Moment = 1_767_000_000_000;
    /// <summary>
    /// The time stamp theory below tries 4 and 6 minutes, one on either side of this limit;
    /// changing it means changing those rows.
    /// </summary>
    private static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(5);

    private RunningLocalServer _server = null!;
    private readonly ServerClock _clock = new();

    public async Task InitializeAsync()
    {
        // The clock must be set before requests arrive, since a server standing at another time
        // would find stamps near Moment stale.
        _clock.Set(Moment);
        _server = await Start(developmentLogin: false);
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Servers started here share _clock, so advancing it moves the time for a second server in the
    /// same test too.
    /// </summary>
    private Task<RunningLocalServer> Start(bool developmentLogin) => LocalServer.StartAsync(new LocalServerOptions
    {
        StartChat = false,
        Clock = _clock,
        CheckPlatformSessions = true,
        TimeStampTolerance = Tolerance,
        DevelopmentLogin = developmentLogin,
    });

    /// <summary>
    /// Folds success into 0, so one expected number in the test data can stand for acceptance or
    /// for a particular refusal. The ErrorNo property is read only when the result is not a
    /// success.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>A victim with a farm of his own, signed in through the platform; answers his uid.</summary>
    private async Task<(TestClient Client, string Uid)> VictimAsync(RunningLocalServer server)
    {
        (string uid, string key) = server.Platform.SignIn("victim", "secret");
        // The client is handed back open; the caller owns it and disposes of it.
        var victim = new TestClient(server);
        JsonElement login = await victim.CallAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = key, Zib_did = "victim-phone" }, eProtocol.Zib2LoginMember, Moment);
        // Requests are signed with the client's user number, so it has to be taken from the login
        // reply before the client can act on its session.
        victim.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        return (victim, uid);
    }

    /// <summary>
    /// The texts are also the keys of the switch in the test below and must match its arms to the
    /// letter. A text without an arm falls into the last one and is sent as a bare uid.
    /// </summary>
    public static TheoryData<string, int> PlatformLogins => new()
    {
        { "the account's own session key", 0 },
        { "a wrong session key", ServerErrorNo.BadAccount },
        { "another account's session key", ServerErrorNo.BadAccount },
        { "no session key", ServerErrorNo.BadAccount },
        { "a guest id the platform created", 0 },
        { "a guest id the platform did not create", ServerErrorNo.BadAccount },
        { "the development login, switched off", ServerErrorNo.DevelopmentLoginOff },
    };

    [Theory]
    [MemberData(nameof(PlatformLogins))]
    public async Task A_login_opens_a_session_only_with_what_the_platform_issued_for_that_account(string what, int errorNo)
    {
        (TestClient victim, string victimUid) = await VictimAsync(_server);
        using (victim)
        {
            // The victim's member data is kept as text and compared after the attempt, in the
            // accepted cases too, so that signing in as someone else is shown to leave it alone.
            string victimBefore = ProtocolJson.Serialize(_server.Players.FindByUserNo(victim.UserNo)!.Member);
            (string uid, string key) = _server.Platform.SignIn("attacker", "secret");
            // The attacker has an account and a valid key of their own. Sending that key with the
            // victim's uid tests that a key is tied to its account and not merely known to the
            // platform.
            Request_Login login = what switch
            {
                "the account's own session key" => new() { Zib_uid = uid, Zib_sessionkey = key },
                "a wrong session key" => new() { Zib_uid = victimUid, Zib_sessionkey = "0123456789abcdef0123456789abcdef" },
                "another account's session key" => new() { Zib_uid = victimUid, Zib_sessionkey = key },
                "no session key" => new() { Zib_uid = victimUid, Zib_sessionkey = "" },
                "a guest id the platform created" => new() { GuestUser = 1, Guest_Zib_uid = _server.Platform.CreateGuest() },
                "a guest id the platform did not create" => new() { GuestUser = 1, Guest_Zib_uid = "ffffffffffffffffffffffffffffffff" },
                _ => new() { Zib_uid = victimUid },
            };
            login.Zib_did = "attacker-phone";
            // The development case differs by its protocol kind and not by a field, so the kind is
            // picked from the start of the text.
            eProtocol kind = what.StartsWith("the development", StringComparison.Ordinal) ? eProtocol.Simul2LoginMember : eProtocol.Zib2LoginMember;
            using var attacker = new TestClient(_server);
            JsonElement reply = await attacker.CallAsync(login, kind, Moment + 1);
            Assert.Equal(errorNo, ErrorNo(reply));
            if (errorNo != 0)
            {
                // no session was opened: nothing can be done in the victim's name
                JsonElement member = await attacker.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData, Moment + 2);
                // An error number alone would not show that the login left nothing behind, so a
                // request on the same client must be turned away for want of a session.
                Assert.Equal(ServerErrorNo.NoSession, ErrorNo(member));
            }
            Assert.Equal(victimBefore, ProtocolJson.Serialize(_server.Players.FindByUserNo(victim.UserNo)!.Member));
        }
    }

    [Fact]
    public async Task The_development_login_switched_on_opens_the_named_account_from_this_machine()
    {
        // This runs beside the server from InitializeAsync, and DisposeAsync ends only that one,
        // hence the await using here.
        await using RunningLocalServer server = await Start(developmentLogin: true);
        using var client = new TestClient(server);
        // No session key is sent: with the option on, naming the uid is enough for this kind of
        // login.
        JsonElement reply = await client.CallAsync(new Request_Login { Zib_uid = "700001", Zib_did = "d" }, eProtocol.Simul2LoginMember, Moment);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal("700001", reply.GetProperty("MemberData").GetProperty("zib_uid").GetString());
    }

    [Fact]
    public async Task The_same_signed_request_sent_again_is_refused_and_changes_nothing()
    {
        (TestClient victim, _) = await VictimAsync(_server);
        using (victim)
        {
            PlayerState player = _server.Players.FindByUserNo(victim.UserNo)!;
            var purchase = new Request_BuySeeds { MapNo = 1, Building_List = [3], SeedNo_List = [33102] };
            // The first sending has to succeed, otherwise the refusals below would prove nothing
            // about repetition.
            Assert.Equal(0, ErrorNo(await victim.CallAsync(purchase, eProtocol.BuySeeds, Moment + 10)));
            long gold = player.Member.Gold;

            // the very same bytes again, and again after a minute: the signature error, no second charge
            Assert.Equal(ServerErrorNo.BadSignature, ErrorNo(await victim.CallAsync(purchase, eProtocol.BuySeeds, Moment + 10)));
            // One minute is well inside the five-minute tolerance, so the stamp is still fresh and
            // the refusal must come from the server remembering the request. A stale stamp would
            // give StaleTimeStamp instead.
            _clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal(ServerErrorNo.BadSignature, ErrorNo(await victim.CallAsync(purchase, eProtocol.BuySeeds, Moment + 10)));
            Assert.Equal(gold, player.Member.Gold);

            // the same time stamp with another body is another request
            var other = new Request_BuySeeds { MapNo = 1, Building_List = [4], SeedNo_List = [33102] };
            // Only the field number differs, 4 in place of 3, so a repeat is not recognised by its
            // time stamp alone.
            Assert.Equal(0, ErrorNo(await victim.CallAsync(other, eProtocol.BuySeeds, Moment + 10)));
            // The accepted purchase takes the 30 gold of one seed 33102, and the two refused ones
            // have taken nothing.
            Assert.Equal(gold - 30, player.Member.Gold);
        }
    }

    /// <summary>Time stamps relative to the server's clock, and whether the server takes them.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4 * 60_000, 0)]
    [InlineData(4 * 60_000, 0)]
    [InlineData(-6 * 60_000, ServerErrorNo.StaleTimeStamp)]
    [InlineData(6 * 60_000, ServerErrorNo.StaleTimeStamp)]
    public async Task A_time_stamp_outside_the_tolerance_is_refused(long offsetMs, int errorNo)
    {
        (TestClient victim, _) = await VictimAsync(_server);
        // The clock still stands at Moment, so the offset is the whole distance between stamp and
        // server. Stamps ahead of the clock are limited like those behind it. The row at minus 4
        // minutes is older than the login and still accepted, so stamps need not rise from one
        // request to the next.
        using (victim)
            Assert.Equal(errorNo, ErrorNo(await victim.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData, Moment + offsetMs)));
    }

    [Fact]
    public async Task A_signature_of_another_user_number_is_refused_on_a_session()
    {
        (TestClient victim, _) = await VictimAsync(_server);
        using (victim)
        {
            // Only the number this client signs with changes; the session on the server remains
            // the victim's, and the two no longer agree.
            victim.UserNo++; // signs as the next player
            Assert.Equal(ServerErrorNo.BadSignature, ErrorNo(await victim.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData, Moment + 5)));
        }
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused_with_413_and_one_within_it_is_read()
    {
        await using RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { StartChat = false, MaxRequestBodyBytes = 4096 });
        using var http = new HttpClient();
        // 5,000 characters of one byte each, which is over the limit of 4,096.
        using var large = new StringContent(new string('A', 5000), Encoding.UTF8);
        using HttpResponseMessage refused = await http.PostAsync(server.GetAddress(eProtocol.GetExInfo), large);
        // The refusal is a plain HTTP status and not a game reply with an ErrorNo, which is why a
        // bare HttpClient is used here.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, refused.StatusCode);
        Assert.Contains("4096 bytes", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        using var client = new TestClient(server);
        // An ordinary login fits within the same small limit, so the server goes on serving after
        // the refusal.
        Assert.Equal(0, ErrorNo(await client.LoginAsync()));
        // The default is 1,048,576 bytes; the 4,096 above merely keeps the test body small.
        Assert.Equal(1024 * 1024, new LocalServerOptions().MaxRequestBodyBytes);
    }
}
