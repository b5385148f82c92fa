using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

/// <summary>The program's setting that offers each player the sample surprise package a while after its first request.</summary>
public sealed class SurpriseOfferSettingTests : SignedInServer
{
    private protected override LocalServerOptions? Options => new() { StartChat = false, SurpriseOfferAfterSeconds = 30, SurpriseOfferSeconds = 90 };

    private async Task<JsonElement?> Offer()
    {
        JsonElement reply = await _client.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);
        return reply.TryGetProperty("SurprisePackage", out var block) && block.ValueKind != JsonValueKind.Null ? block : null;
    }

    [Fact]
    public async Task The_offer_comes_once_a_run_at_the_first_request_after_the_wait()
    {
        _server.Clock.Stop();
        Assert.Null(await Offer()); // the first request starts the wait
        _server.Clock.Advance(TimeSpan.FromSeconds(29));
        Assert.Null(await Offer());
        _server.Clock.Advance(TimeSpan.FromSeconds(1));

        JsonElement offer = (await Offer())!.Value;
        Assert.Equal((PlayerShop.SurpriseProduct, 90, 1), (offer.GetProperty("ProductNo").GetInt32(), offer.GetProperty("RemainTime").GetInt32(), offer.GetProperty("MaxPurchaseCount").GetInt32()));
        JsonElement contents = await _client.CallAsync(new Request_GetMemberSurprisePackage(), eProtocol.GetMemberSurprisePackage);
        Assert.Equal(2, contents.GetProperty("RewardInfo").GetArrayLength());

        _server.Clock.Advance(TimeSpan.FromSeconds(90));
        Assert.Null(await Offer()); // run out, and not offered again in this run
    }
}
