/*
 * Gives receipt tests a fresh server and two signed-in players, since xUnit creates a new instance
 * and runs InitializeAsync for each test case. A purchase goes in two steps: BuyAsync gets a
 * receipt from the platform over HTTP, and VerifyAsync presents it to the game server through a
 * client.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

/// <summary>
/// A local server with two players signed in on their own devices ("buyer" on "buyer-device", "neighbour"
/// on "neighbour-device"), the store's road to the stand-in platform's receipts, and the receipt check.
/// </summary>
public abstract class ReceiptServer : IAsyncLifetime
{
    private protected const string BuyerDevice = "buyer-device";
    private protected const string NeighbourDevice = "neighbour-device";

    private readonly HttpClient _http = new();
    private protected RunningLocalServer _server = null!;
    private protected TestClient _buyer = null!;
    private protected TestClient _neighbour = null!;

    /// <summary>
    /// The same instance is handed to the server at start, so a test can still reach its settings
    /// while the server runs.
    /// </summary>
    private protected LocalServerOptions Options { get; } = new() { StartChat = false };

    /// <summary>
    /// Looked up anew on each access by the signed-in user number, so it works only after
    /// InitializeAsync.
    /// </summary>
    private protected PlayerState Buyer => _server.Players.FindByUserNo(_buyer.UserNo)!;

    private protected PlayerState Neighbour => _server.Players.FindByUserNo(_neighbour.UserNo)!;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync(Options);
        _buyer = await SignInAsync("buyer", BuyerDevice);
        _neighbour = await SignInAsync("neighbour", NeighbourDevice);
    }

    private protected async Task<TestClient> SignInAsync(string account, string device)
    {
        var client = new TestClient(_server);
        await client.LoginAsync(account, device);
        return client;
    }

    /// <summary>The stand-in store's call: the platform's answer to "store/receipt".</summary>
    private protected async Task<JsonElement> AskReceiptAsync(string marketPid, string did)
    {
        // The payload is a fixed text that ends up in the stored receipt, where ReceiptCheckTests
        // compares it.
        using var reply = await _http.PostAsJsonAsync(new Uri(_server.PlatformAddress, "store/receipt"), new { marketPid, payload = "1767000000000", did });
        reply.EnsureSuccessStatusCode();
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // The clone outlives the document, which is disposed on return.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Fails the test when the platform refuses; use AskReceiptAsync where a refusal is expected.
    /// </summary>
    private protected async Task<string> BuyAsync(string marketPid, string did = BuyerDevice)
    {
        var answer = await AskReceiptAsync(marketPid, did);
        Assert.Equal(0, answer.GetProperty("error_code").GetInt32());
        return answer.GetProperty("receipt").GetString()!;
    }

    private protected static Task<JsonElement> VerifyAsync(TestClient client, string? receipt) =>
        client.CallAsync(new Request_ReceiptInappVerify { RecvUserNo = 0, PurchaseData = receipt }, eProtocol.ReceiptInAppVerify);

    private protected static (int Free, int Paid) CashOf(PlayerState player) => (player.Member.Cash_Free, player.Member.Cash_Paid);

    /// <summary>
    /// Both clients are disposed before the server they talk to.
    /// </summary>
    public async Task DisposeAsync()
    {
        _http.Dispose();
        _buyer.Dispose();
        _neighbour.Dispose();
        await _server.DisposeAsync();
    }
}
