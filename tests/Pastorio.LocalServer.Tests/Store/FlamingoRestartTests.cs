/*
 * Starts a flamingo exchange on one server, stops it, moves the clock on by 600 seconds and reads
 * the exchange from a second server on the same data. The product chosen must be the same and the
 * remaining time shorter by exactly the time spent stopped.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>A running flamingo exchange goes on counting while the server is stopped.</summary>
public sealed class FlamingoRestartTests : StoredServerTests
{
    public FlamingoRestartTests() : base("pastorio-flamingo-")
    {
    }

    [Fact]
    public async Task A_started_exchange_is_still_counting_after_a_restart()
    {
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("flamingo");
            // The replies to this call and the next are not checked; the exchange started after
            // them must report Success.
            await client.CallAsync(new Request_ChangeFlamingoProduct { ProductNo = 10007 }, eProtocol.ChangeFlamingoProduct); // 200 gold, and a chicken
            await client.CallAsync(new Request_BuyProductAtFlamingo { ProductNo = 10001, ProductAmount = 1 }, eProtocol.BuyProductAtFlamingo);
            JsonElement started = await client.CallAsync(new Request_FlamingoExchange(), eProtocol.FlamingoExchange);
            Assert.Equal("Success", started.GetProperty("Result").GetString());
        }

        _clock.Advance(TimeSpan.FromSeconds(600));

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("flamingo");
            JsonElement info = (await client.CallAsync(new Request_GetFlamingoList(), eProtocol.GetFlamingoList)).GetProperty("FlamingoInfo");
            // The expected time comes from the server's own constant, so a changed duration does
            // not break the test as long as it stays above 600 seconds.
            Assert.Equal((10007, FlamingoHandlers.ExchangeSeconds - 600), (info.GetProperty("ProductNo").GetInt32(), info.GetProperty("RemainExchangeSecond").GetInt32()));
        }
    }
}
