/*
 * Starts a complete local server for each test with a client that has not logged in, so login and
 * refusals can be tested from the start. CallAsync gives the decoded reply, while PostAsync and
 * PostRawAsync give the reply text for tests that need control over the request. What the server
 * made of a request is read from ReceivedRequests, and whether a player was created from Players.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests;

public sealed class GameServerTests : IAsyncLifetime
{
    private RunningLocalServer _server = null!;
    private TestClient _client = null!;

    public async Task InitializeAsync()
    {
        // Requests stamped with the current time fall well within 15 minutes, while the stale
        // case's stamp of 1,000 ms lies one second after the Unix epoch.
        _server = await LocalServer.StartAsync(new LocalServerOptions { TimeStampTolerance = TimeSpan.FromMinutes(15) });
        _client = new TestClient(_server);
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task Login_answers_the_starter_member_record_and_a_session_cookie()
    {
        JsonElement reply = await _client.LoginAsync("account-1");
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        Assert.Equal("Zib2LoginMember", reply.GetProperty("Protocol").GetString());
        JsonElement member = reply.GetProperty("MemberData");
        // The first account to log in on a fresh server gets the first user number.
        Assert.Equal(PlayerStore.FirstUserNo, member.GetProperty("UserNo").GetInt32());
        Assert.Equal("account-1", member.GetProperty("zib_uid").GetString());
        Assert.Equal(JsonValueKind.Number, member.GetProperty("Gold").ValueKind);
        // GetCookies returns only the cookies the client would send to this address, so the path
        // and domain must fit as well.
        Assert.Single(_client.Cookies.GetCookies(_server.BaseAddress), c => c.Name == "PSESSION" && c.HttpOnly && !c.Secure);

        // the same account again is the same player; a session then serves the member data
        await _client.LoginAsync("account-1");
        // Had the second login created another player, this count would be higher.
        Assert.Equal(2 + StarterFriends.Neighbours.Count + PlayerStore.SocialFixturePlayers, _server.Players.Count); // the player, the neighbours every new player has as friends and the other players it meets
        Assert.NotNull(_server.Players.FindByUserNo(2));
        JsonElement data = await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        Assert.Equal(PlayerStore.FirstUserNo, data.GetProperty("MemberData").GetProperty("UserNo").GetInt32());
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. "account" falls to the default
    /// arm, so a new name without its own arm would send the account request.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "signature", ServerErrorNo.BadSignature },
        { "protocol", ServerErrorNo.BadRequest },
        { "session", ServerErrorNo.NoSession },
        { "stale", ServerErrorNo.StaleTimeStamp },
        { "account", ServerErrorNo.BadAccount },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Refused_requests_get_an_encrypted_failure_envelope(string what, int errorNo)
    {
        // Each request is meant to break one rule: a signature of zeros, a protocol that does not
        // match, no login beforehand, an old time stamp, or a missing session key.
        string reply = what switch
        {
            "signature" => await _client.PostAsync(new Request_Login { Zib_uid = "a", Zib_sessionkey = "s" }, eProtocol.Zib2LoginMember, signature: new string('0', 32)),
            "protocol" => await PostWithWrongProtocol(),
            "session" => await _client.PostAsync(new Request_GetMemberData(), eProtocol.GetMemberData),
            "stale" => await _client.PostAsync(new Request_Login { Zib_uid = "a", Zib_sessionkey = "s" }, eProtocol.Zib2LoginMember, timeStamp: 1_000),
            _ => await _client.PostAsync(new Request_Login { Zib_uid = "a" }, eProtocol.Zib2LoginMember),
        };
        JsonElement json = _client.Decrypt(reply);
        Assert.Equal("Fail", json.GetProperty("Result").GetString());
        Assert.Equal(errorNo, json.GetProperty("ErrorNo").GetInt32());
        // A refused login must not leave a player behind.
        Assert.Equal(0, _server.Players.Count);
    }

    private Task<string> PostWithWrongProtocol()
    {
        // The body names GetMemberData but is posted as GetExInfo. Time stamp and signature are
        // valid, so the mismatch is the reason for the refusal.
        var record = new Request_GetExInfo { Protocol = eProtocol.GetMemberData, TimeStamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() };
        // The signature covers the time stamp, so it is computed after that has been set.
        record.TimeSignature = RequestSignature.Compute(_server.Keys.SignatureTemplate, 0, record.TimeStamp);
        return _client.PostRawAsync(eProtocol.GetExInfo, Crypto.EncryptAES(FormBody.Create(record), _server.Keys.BodyKey));
    }

    [Fact]
    public async Task An_undecryptable_request_body_is_refused_without_failing_the_connection()
    {
        JsonElement json = _client.Decrypt(await _client.PostRawAsync(eProtocol.GetExInfo, "this is not cipher text"));
        Assert.Equal(ServerErrorNo.BadRequest, json.GetProperty("ErrorNo").GetInt32());
        // The request is still recorded, with null fields because its body could not be read.
        Assert.Null(Assert.Single(_server.ReceivedRequests).Fields);
    }

    [Fact]
    public async Task Body_values_with_plus_and_equals_arrive_intact()
    {
        // These characters have a meaning in form bodies: unescaped, & would end the value and +
        // would be read as a space.
        await _client.PostAsync(new Request_Login { Zib_uid = "a+b=c&d", Zib_sessionkey = "k/+=" }, eProtocol.Zib2LoginMember);
        FormFields fields = Assert.Single(_server.ReceivedRequests).Fields!;
        Assert.Equal("a+b=c&d", fields.GetString("Zib_uid"));
        Assert.Equal("k/+=", fields.GetString("Zib_sessionkey"));
    }

    [Fact]
    public async Task GetExInfo_lists_the_configured_plain_kinds()
    {
        // The kinds are set when a server starts, so this test needs its own. The initializer adds
        // to the options' existing collection, and the reply must list exactly these two in the
        // order added.
        await using RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { PlainHttpKinds = { eProtocol.GetShips, eProtocol.GetFarms } });
        using var client = new TestClient(server);
        await client.LoginAsync();
        JsonElement reply = await client.CallAsync(new Request_GetExInfo(), eProtocol.GetExInfo);
        Assert.Equal(["GetShips", "GetFarms"], reply.GetProperty("HttpList").EnumerateArray().Select(e => e.GetProperty("ProtocolName").GetString()));
    }
}
