/*
 * Exercises the platform's sign-in service over HTTP: accounts, guests, device tokens and
 * profiles, and how the game login depends on them. Most calls go through PostAsync, which posts
 * JSON to an operation and returns the reply, whose error_code is 0 on success. Login tests first
 * obtain a uid, session key or guest id from the platform and then hand it to the game server
 * through a TestClient. xUnit builds a new instance for each test case, so each has its own
 * server. The secret storage test starts a second server on a database file, which it reads
 * afterwards.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Platform;

public sealed class PlatformServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test method runs, so tests never
    /// see the null.
    /// </summary>
    private RunningLocalServer _server = null!;
    private readonly HttpClient _http = new();

    /// <summary>
    /// Session checking is switched on because the login tests below expect the game server to
    /// refuse keys and guest ids the platform did not issue.
    /// </summary>
    public async Task InitializeAsync() => _server = await LocalServer.StartAsync(new LocalServerOptions { CheckPlatformSessions = true, StartChat = false });

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<JsonElement> PostAsync(string operation, object body)
    {
        // Resolving against a base Uri replaces whatever follows its last slash, so a
        // PlatformAddress with a path has to end in a slash for the operation to land below it.
        using var reply = await _http.PostAsJsonAsync(new Uri(_server.PlatformAddress, operation), body);
        // The service's own refusals come with a success status and a non-zero error_code, so they
        // pass this line and are left to the caller to check.
        reply.EnsureSuccessStatusCode();
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // The clone stays readable after the document is disposed at the end of this method; the
        // bare RootElement would not.
        return doc.RootElement.Clone();
    }

    [Theory]
    [InlineData("issued", 0)]
    [InlineData("wrong", ServerErrorNo.BadAccount)]
    [InlineData("signed-out", ServerErrorNo.BadAccount)]
    [InlineData("other-account", ServerErrorNo.BadAccount)]
    public async Task The_game_login_accepts_only_a_session_the_platform_opened_for_that_account(string keyKind, int errorNo)
    {
        var auth = await PostAsync("auth", new { account = "farmer", secret = "farmer secret" });
        var other = await PostAsync("auth", new { account = "neighbour", secret = "neighbour secret" });
        Assert.Equal(0, auth.GetProperty("error_code").GetInt32());
        var uid = auth.GetProperty("uid").GetString()!;
        var key = auth.GetProperty("sessionkey").GetString()!;
        // Signing out before the login is all that separates this case from "issued": both send
        // the same key further down.
        if (keyKind == "signed-out") await PostAsync("logout", new { sessionkey = key });

        using var client = new TestClient(_server);
        // The "other-account" key belongs to an open session, but of the neighbour, so it is
        // refused for not matching the farmer's uid sent beside it.
        var sent = keyKind switch
        {
            "wrong" => "not-a-session",
            "other-account" => other.GetProperty("sessionkey").GetString()!,
            _ => key,
        };
        var reply = client.Decrypt(await client.PostAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = sent, Zib_did = "d" }, eProtocol.Zib2LoginMember));

        // An accepted login is recognised by its MemberData, a refused one by its ErrorNo, so the
        // two outcomes are read from different members.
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

        // The account does not exist yet, so guest/acquire creates it and returns a uid for the
        // bind, in the way auth does for a new name.
        var uid = (await PostAsync("guest/acquire", new { account = "binder", secret = "binder secret" })).GetProperty("uid").GetString()!;
        Assert.Equal(0, (await PostAsync("guest/bind", new { guest_uid = guest, uid })).GetProperty("error_code").GetInt32());
        // The guest is bound by the line before, so the order matters. A guest id that was never
        // created gets the same code, -8.
        Assert.Equal(-8, (await PostAsync("guest/bind", new { guest_uid = guest, uid = "someone-else" })).GetProperty("error_code").GetInt32());
        Assert.Equal(-8, (await PostAsync("guest/bind", new { guest_uid = "made-up", uid })).GetProperty("error_code").GetInt32());
    }

    private static int Code(JsonElement reply) => reply.GetProperty("error_code").GetInt32();

    [Fact]
    public async Task An_account_is_created_with_its_secret_and_naming_it_without_the_secret_gets_nothing()
    {
        JsonElement created = await PostAsync("auth", new { account = "farmer", secret = "hay bales" });
        Assert.Equal(0, Code(created));
        string uid = created.GetProperty("uid").GetString()!;

        // The attempts are no secret, an empty one, one that is a letter short and one in other
        // case, so the comparison has to be exact. Both auth and guest/acquire are tried, since
        // either could hand out the uid.
        foreach (object attempt in new object[]
        {
            new { account = "farmer" },
            new { account = "farmer", secret = "" },
            new { account = "farmer", secret = "hay bale" },
            new { account = "farmer", secret = "HAY BALES" },
        })
        {
            JsonElement refused = await PostAsync("auth", attempt);
            Assert.Equal(1300, Code(refused));
            Assert.False(refused.TryGetProperty("uid", out _) || refused.TryGetProperty("sessionkey", out _) || refused.TryGetProperty("device_token", out _));
            JsonElement acquired = await PostAsync("guest/acquire", attempt);
            Assert.Equal((1300, false), (Code(acquired), acquired.TryGetProperty("uid", out _)));
        }
        // a new account needs a secret to be made at all
        Assert.Equal(1300, Code(await PostAsync("auth", new { account = "nobody yet" })));

        // Runs after the refused attempts to show that they neither replaced the secret nor gave
        // the account a new uid.
        JsonElement again = await PostAsync("auth", new { account = "farmer", secret = "hay bales" });
        Assert.Equal((0, uid), (Code(again), again.GetProperty("uid").GetString()));
        Assert.Equal(uid, (await PostAsync("guest/acquire", new { account = "farmer", secret = "hay bales" })).GetProperty("uid").GetString());
    }

    [Fact]
    public async Task The_database_keeps_a_salted_hash_of_the_secret_and_never_the_secret()
    {
        string folder = Directory.CreateTempSubdirectory("pastorio-secrets-").FullName;
        try
        {
            string path = Path.Combine(folder, LocalServerOptions.DatabaseFileName);
            // The server is disposed at the end of this inner block, before the file is opened
            // below, so the test reads what was really left on disk.
            await using (RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { DatabasePath = path, StartChat = false }))
            {
                Assert.Equal("700001", server.Platform.SignIn("farmer", "hay bales").Uid);
                server.Platform.SignIn("miller", "hay bales");
                server.Platform.IssueDeviceToken("700001", "phone");
            }
            // Without pooling, disposing the connection closes the file. That happens when the try
            // block ends, before the finally deletes the folder, which an open file would prevent
            // on Windows.
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT secret FROM platform_secrets ORDER BY account";
            var kept = new List<string>();
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read()) kept.Add(reader.GetString(0));
            }
            Assert.Equal(2, kept.Count);
            // The prefix pins the stored format, so a change to the hash scheme or to the number
            // in it shows up here.
            Assert.All(kept, k => Assert.StartsWith("pbkdf2-sha256$100000$", k, StringComparison.Ordinal));
            Assert.NotEqual(kept[0], kept[1]); // one secret, two salts
            // Searches the raw file, not just the secrets table, so a copy of the secret in
            // another table would be found too.
            Assert.DoesNotContain("hay bales", File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_device_token_signs_in_again_on_its_own_device_only_until_that_device_signs_out()
    {
        // Sending a did makes the reply carry a device token, and binds the token to that device.
        JsonElement first = await PostAsync("auth", new { account = "farmer", secret = "hay bales", did = "phone" });
        string token = first.GetProperty("device_token").GetString()!;
        Assert.True(token.Length >= 64);

        JsonElement silent = await PostAsync("auth/token", new { device_token = token, did = "phone" });
        Assert.Equal((0, "farmer"), (Code(silent), silent.GetProperty("account").GetString()));
        Assert.Equal(first.GetProperty("uid").GetString(), silent.GetProperty("uid").GetString());
        // Asks the running server directly whether the new key is an open session, since a zero
        // code alone would not prove it.
        Assert.True(_server.Platform.IsSession(silent.GetProperty("uid").GetString(), silent.GetProperty("sessionkey").GetString()));

        Assert.Equal(1300, Code(await PostAsync("auth/token", new { device_token = token, did = "another phone" })));
        // Changes just the last character and keeps the length: a token ending in "0" gets "1",
        // any other ending gets "0", so the result is sure to differ.
        Assert.Equal(1300, Code(await PostAsync("auth/token", new { device_token = token[..^1] + (token[^1] == '0' ? "1" : "0"), did = "phone" })));
        Assert.Equal(1300, Code(await PostAsync("auth/token", new { did = "phone" })));

        // The logout names the token as well as the session key; afterwards the same token and
        // device that worked above are refused.
        await PostAsync("logout", new { sessionkey = silent.GetProperty("sessionkey").GetString(), device_token = token });
        Assert.Equal(1300, Code(await PostAsync("auth/token", new { device_token = token, did = "phone" })));
    }

    [Fact]
    public async Task Profiles_carry_the_signed_in_comment_and_a_picture_that_is_a_png()
    {
        var auth = await PostAsync("auth", new { account = "writer", secret = "writer secret" });
        var uid = auth.GetProperty("uid").GetString()!;
        Assert.Equal(1300, (await PostAsync("user/modify_info", new { sessionkey = "nobody", comment = "x" })).GetProperty("error_code").GetInt32());
        var changed = await PostAsync("user/modify_info", new { sessionkey = auth.GetProperty("sessionkey").GetString(), comment = "Hello" });
        Assert.Equal("Hello", changed.GetProperty("comment").GetString());

        // The uid 700999 was never signed in here, yet it gets an entry. The test also takes the
        // first entry to be the first uid asked for.
        var users = await PostAsync("users", new { uid_list = new[] { uid, "700999" } });
        var list = users.GetProperty("user_list");
        Assert.Equal(2, list.GetArrayLength());
        var mine = list[0];
        Assert.Equal("Hello", mine.GetProperty("comment").GetString());
        foreach (var key in new[] { "uid", "country", "id", "picture", "comment" }) Assert.True(mine.TryGetProperty(key, out _), key);

        // The picture must be an absolute address, or the Uri constructor throws. The four bytes
        // compared next are the start of the PNG signature.
        var picture = await _http.GetByteArrayAsync(new Uri(mine.GetProperty("picture").GetString()!));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture[..4]);
    }

    [Fact]
    public async Task Unreadable_bodies_and_unknown_operations_answer_an_error_code()
    {
        // Sent by hand because PostAsync serialises an object and so cannot produce broken JSON.
        // An unknown operation with a readable body has a code of its own, -28.
        using var bad = new StringContent("{not json", System.Text.Encoding.UTF8, "application/json");
        using var reply = await _http.PostAsync(new Uri(_server.PlatformAddress, "auth"), bad);
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal(1201, doc.RootElement.GetProperty("error_code").GetInt32());
        Assert.Equal(-28, (await PostAsync("nothing/here", new { })).GetProperty("error_code").GetInt32());
    }
}
