using System.Net.Http.Json;
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Platform;

public sealed class PlatformServiceTests : IAsyncLifetime
{
    private RunningLocalServer _server = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync(new LocalServerOptions { CheckPlatformSessions = true, StartChat = false });

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<JsonElement> PostAsync(string operation, object body)
    {
        using var reply = await _http.PostAsJsonAsync(new Uri(_server.PlatformAddress, operation), body);
        reply.EnsureSuccessStatusCode();
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        return doc.RootElement.Clone();
    }

    [Theory]
    [InlineData("issued", 0)]
    [InlineData("wrong", ServerErrorNo.BadAccount)]
    [InlineData("signed-out", ServerErrorNo.BadAccount)]
    [InlineData("other-account", ServerErrorNo.BadAccount)]
    public async Task The_game_login_accepts_only_a_session_the_platform_opened_for_that_account(string keyKind, int errorNo)
    {
        var auth = await PostAsync("auth", new { account = "farmer" });
        var other = await PostAsync("auth", new { account = "neighbour" });
        Assert.Equal(0, auth.GetProperty("error_code").GetInt32());
        var uid = auth.GetProperty("uid").GetString()!;
        var key = auth.GetProperty("sessionkey").GetString()!;
        if (keyKind == "signed-out") await PostAsync("logout", new { sessionkey = key });

        using var client = new TestClient(_server);
        var sent = keyKind switch
        {
            "wrong" => "not-a-session",
            "other-account" => other.GetProperty("sessionkey").GetString()!,
            _ => key,
        };
        var reply = client.Decrypt(await client.PostAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = sent, Zib_did = "d" }, eProtocol.Zib2LoginMember));

        if (errorNo == 0) Assert.True(reply.TryGetProperty("MemberData", out _));
        else Assert.Equal(errorNo, reply.GetProperty("ErrorNo").GetInt32());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task A_guest_login_needs_a_guest_id_the_platform_created(bool known, bool accepted)
    {
        var guest = known ? (await PostAsync("guest/create", new { })).GetProperty("guest_uid").GetString()! : "made-up-guest";
        using var client = new TestClient(_server);
        var reply = client.Decrypt(await client.PostAsync(new Request_Login { Guest_Zib_uid = guest, GuestUser = 1, Zib_uid = "-1" }, eProtocol.Zib2LoginMember));
        Assert.Equal(accepted, reply.TryGetProperty("MemberData", out _));
    }

    [Fact]
    public async Task Guests_authorise_until_unknown_and_bind_once()
    {
        var guest = (await PostAsync("guest/create", new { })).GetProperty("guest_uid").GetString()!;
        Assert.True((await PostAsync("guest/auth", new { guest_uid = guest })).GetProperty("is_auth").GetBoolean());
        Assert.False((await PostAsync("guest/auth", new { guest_uid = "made-up" })).GetProperty("is_auth").GetBoolean());

        var uid = (await PostAsync("guest/acquire", new { account = "binder" })).GetProperty("uid").GetString()!;
        Assert.Equal(0, (await PostAsync("guest/bind", new { guest_uid = guest, uid })).GetProperty("error_code").GetInt32());
        Assert.Equal(-8, (await PostAsync("guest/bind", new { guest_uid = guest, uid = "someone-else" })).GetProperty("error_code").GetInt32());
        Assert.Equal(-8, (await PostAsync("guest/bind", new { guest_uid = "made-up", uid })).GetProperty("error_code").GetInt32());
    }

    [Fact]
    public async Task Profiles_carry_the_signed_in_comment_and_a_picture_that_is_a_png()
    {
        var auth = await PostAsync("auth", new { account = "writer" });
        var uid = auth.GetProperty("uid").GetString()!;
        Assert.Equal(1300, (await PostAsync("user/modify_info", new { sessionkey = "nobody", comment = "x" })).GetProperty("error_code").GetInt32());
        var changed = await PostAsync("user/modify_info", new { sessionkey = auth.GetProperty("sessionkey").GetString(), comment = "Hello" });
        Assert.Equal("Hello", changed.GetProperty("comment").GetString());

        var users = await PostAsync("users", new { uid_list = new[] { uid, "700999" } });
        var list = users.GetProperty("user_list");
        Assert.Equal(2, list.GetArrayLength());
        var mine = list[0];
        Assert.Equal("Hello", mine.GetProperty("comment").GetString());
        foreach (var key in new[] { "uid", "country", "id", "picture", "comment" }) Assert.True(mine.TryGetProperty(key, out _), key);

        var picture = await _http.GetByteArrayAsync(new Uri(mine.GetProperty("picture").GetString()!));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture[..4]);
    }

    [Fact]
    public async Task Unreadable_bodies_and_unknown_operations_answer_an_error_code()
    {
        using var bad = new StringContent("{not json", System.Text.Encoding.UTF8, "application/json");
        using var reply = await _http.PostAsync(new Uri(_server.PlatformAddress, "auth"), bad);
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal(1201, doc.RootElement.GetProperty("error_code").GetInt32());
        Assert.Equal(-28, (await PostAsync("nothing/here", new { })).GetProperty("error_code").GetInt32());
    }
}
