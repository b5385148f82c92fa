using System.Net;
using System.Text;
using System.Text.Json;
using Pastorio.LocalServer;
using Pastorio.Protocol;

namespace Pastorio.Testing;

/// <summary>A bare protocol client for the server tests: sign, encrypt, post, decrypt.</summary>
public sealed class TestClient : IDisposable
{
    private readonly RunningLocalServer _server;
    private readonly HttpClient _http;

    public TestClient(RunningLocalServer server)
    {
        _server = server;
        Cookies = new CookieContainer();
        _http = new HttpClient(new HttpClientHandler { CookieContainer = Cookies, UseCookies = true });
    }

    public CookieContainer Cookies { get; }

    public int UserNo { get; set; }

    public async Task<string> PostRawAsync(eProtocol kind, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        using HttpResponseMessage reply = await _http.PostAsync(_server.GetAddress(kind), content);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync()); // keeps a byte-order mark, as the game client does
    }

    public Task<string> PostAsync(RequestParam record, eProtocol kind, long? timeStamp = null, string? signature = null)
    {
        record.Protocol = kind;
        record.TimeStamp = timeStamp ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        record.TimeSignature = signature ?? RequestSignature.Compute(_server.Keys.SignatureTemplate, UserNo, record.TimeStamp);
        return PostRawAsync(kind, Crypto.EncryptAES(FormBody.Create(record), _server.Keys.BodyKey));
    }

    /// <summary>Posts a hand-written body: the kind's own pairs, then the signed envelope pairs as the client writes them.</summary>
    public async Task<JsonElement> CallFormAsync(eProtocol kind, string ownPairs)
    {
        long timeStamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        string signature = RequestSignature.Compute(_server.Keys.SignatureTemplate, UserNo, timeStamp);
        string body = (ownPairs.Length > 0 ? ownPairs + "&" : "")
            + "TimeStamp=" + timeStamp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "&TimeSignature=" + signature
            + "&Protocol=" + ProtocolNaming.GetName(kind) + "&ExceptConnect=False";
        return Decrypt(await PostRawAsync(kind, Crypto.EncryptAES(body, _server.Keys.BodyKey)));
    }

    public JsonElement Decrypt(string replyText)
    {
        string json = Crypto.DecryptAES(replyText.Replace("\uFEFF", "", StringComparison.Ordinal).Replace("\r\n", "", StringComparison.Ordinal), _server.Keys.BodyKey);
        Assert.NotEqual("", json);
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.Clone();
    }

    public async Task<JsonElement> CallAsync(RequestParam record, eProtocol kind) => Decrypt(await PostAsync(record, kind));

    /// <summary>Calls with a time stamp of the test's choosing (a server on a set clock, a replay).</summary>
    public async Task<JsonElement> CallAsync(RequestParam record, eProtocol kind, long timeStamp) => Decrypt(await PostAsync(record, kind, timeStamp));

    /// <summary>Signs the account in on the device; later calls are signed for its user number.</summary>
    public async Task<JsonElement> LoginAsync(string account = "account-1", string device = "device")
    {
        JsonElement reply = await CallAsync(new Request_Login { Zib_uid = account, Zib_sessionkey = "session", Zib_did = device }, eProtocol.Zib2LoginMember);
        UserNo = reply.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        return reply;
    }

    public void Dispose() => _http.Dispose();
}
