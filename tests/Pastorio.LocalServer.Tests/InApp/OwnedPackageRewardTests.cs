/*
 * Exercises the rewards of packages the buyer owns, through protocol calls, comparing the replies
 * with the state the server holds. A test first brings a package or offer into being, by a
 * verified receipt or by writing to the shop state, then claims or queries it. Time-bound tests
 * stop the server's clock and move it by hand, so day and expiry boundaries are hit to the
 * millisecond. Balances are read after the purchase, which keeps what the purchase itself pays out
 * of the reward sums.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

/// <summary>The rewards of packages the player owns: the level-up steps, the flat rate's days counted from its purchase, and the surprise offer on the server's clock.</summary>
public sealed class OwnedPackageRewardTests : ReceiptServer
{
    private const int AlreadyRewarded = 186;
    private const long Day = 86_400_000L;

    /// <summary>
    /// A reply without an ErrorNo field reads as 0, so 0 stands for "not refused" in the assertions
    /// below.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.TryGetProperty("ErrorNo", out var no) ? no.GetInt32() : 0;

    private Task<JsonElement> TakeStep(TestClient client, int packageType, int targetLv) =>
        client.CallAsync(new Request_RewardLevelupPackage { PackageType = packageType, TargetLv = targetLv }, eProtocol.RewardLevelupPackage);

    private Task<JsonElement> TakeToday() => _buyer.CallAsync(new Request_RewardFlatRateInapp(), eProtocol.RewardFlatRateInapp);

    private async Task<JsonElement> FlatRate() =>
        await _buyer.CallAsync(new Request_GetMemberFlatRateInapp { UserNo = _buyer.UserNo }, eProtocol.GetMemberFlatRateInapp);

    /// <summary>
    /// The inner one-argument call resolves to the inherited BuyAsync, which buys on the buyer's
    /// device whatever client is given. Passing another player's client would therefore present a
    /// receipt that belongs to the buyer's account.
    /// </summary>
    private async Task BuyAsync(TestClient client, string pid)
    {
        var reply = await VerifyAsync(client, await BuyAsync(pid));
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
    }

    /// <summary>Player level, package type, step level, error number (0: paid), and whether the step was received before.</summary>
    public static TheoryData<int, int, int, int, bool> Steps => new()
    {
        { 10, 1, 10, 0, false },                                   // at exactly the step's level
        { 9, 1, 10, LevelUpPackageErrorNo.LevelNotReached, false }, // one below
        { 60, 1, 20, AlreadyRewarded, true },                      // received already, at any level
        { 60, 1, 15, LevelUpPackageErrorNo.NotOwned, false },      // no step of that level
        { 70, 2, 60, LevelUpPackageErrorNo.NotOwned, false },      // Ren's package is not bought
        { 70, 3, 10, LevelUpPackageErrorNo.NotOwned, false },      // no such package
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public async Task A_level_up_step_pays_its_bells_once_only_to_its_owner_at_its_level(int lv, int packageType, int targetLv, int error, bool received)
    {
        await BuyAsync(_buyer, "pastorio.boost.ben");
        Buyer.Member.Lv = lv;
        // Setting the flag directly lets this row start with a received step and no earlier
        // payment. Its level 60 is well above step 20, so the refusal can only come from the flag.
        if (received) Buyer.Shop.BenSteps.Single(s => s.TargetLv == targetLv).IsReceived = 1;
        int free = Buyer.Member.Cash_Free;

        JsonElement reply = await TakeStep(_buyer, packageType, targetLv);

        Assert.Equal(error, ErrorNo(reply));
        if (error != 0)
        {
            Assert.Equal(free, Buyer.Member.Cash_Free);
            return;
        }
        Assert.Equal(185, reply.GetProperty("RewardInfo").GetProperty("Cash").GetInt32());
        Assert.Equal(free + 185, reply.GetProperty("MemberData").GetProperty("Cash_Free").GetInt32());
        // Steps are listed from level 10 upwards, and the one paying row targets level 10, so just
        // the first flag turns to 1.
        Assert.Equal([1, 0, 0, 0, 0, 0], reply.GetProperty("LevelupBenPackageInfo").EnumerateArray().Select(s => s.GetProperty("IsReceived").GetInt32()));
        Assert.Equal(AlreadyRewarded, ErrorNo(await TakeStep(_buyer, packageType, targetLv)));
        Assert.Equal(free + 185, Buyer.Member.Cash_Free);
        Assert.Equal(LevelUpPackageErrorNo.NotOwned, ErrorNo(await TakeStep(_neighbour, packageType, targetLv))); // the neighbour owns no steps
    }

    [Fact]
    public async Task The_flat_rate_s_day_is_counted_from_the_purchase_and_a_missed_day_stays_missed()
    {
        // With the clock stopped, time moves only by Advance; otherwise the one-millisecond margin
        // below would depend on how fast the test runs.
        _server.Clock.Stop();
        await BuyAsync(_buyer, "pastorio.flatrate");
        Assert.Equal(1, (await FlatRate()).GetProperty("RewardInfo").GetProperty("RewardDay").GetInt32());
        Assert.Equal(1, (await TakeToday()).GetProperty("FlatRateInapp").GetProperty("RewardDay").GetInt32());

        _server.Clock.Advance(TimeSpan.FromMilliseconds(Day - 1)); // still the first day
        Assert.Equal(AlreadyRewarded, ErrorNo(await TakeToday()));
        // The two advances add up to (Day - 1) + Day + 1 = 2 days exactly, the first instant of
        // the third day. Two of thirty days are gone, hence 28 * 86400 seconds remaining.
        _server.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMilliseconds(1)); // the second day passes untaken
        JsonElement third = await FlatRate();
        Assert.Equal((3, 28 * 86400), (third.GetProperty("RewardInfo").GetProperty("RewardDay").GetInt32(), third.GetProperty("RewardInfo").GetProperty("RemainTime").GetInt32()));
        int free = Buyer.Member.Cash_Free;
        Assert.Equal(3, (await TakeToday()).GetProperty("FlatRateInapp").GetProperty("RewardDay").GetInt32());
        Assert.Equal(free + 9, Buyer.Member.Cash_Free);
        // Days 1 and 3 were claimed, day 2 was skipped and keeps 0, and day 4 has not come yet.
        Assert.Equal([1, 0, 1, 0], (await FlatRate()).GetProperty("FlatRateInapp").EnumerateArray().Take(4).Select(d => d.GetProperty("IsReward").GetInt32()));

        _server.Clock.Advance(TimeSpan.FromDays(28)); // past the thirtieth day: the subscription is over
        JsonElement over = await FlatRate();
        // An absent RewardInfo and a JSON null both count as no running subscription.
        Assert.False(over.TryGetProperty("RewardInfo", out var rate) && rate.ValueKind != JsonValueKind.Null);
        Assert.Equal(AlreadyRewarded, ErrorNo(await TakeToday()));
    }

    [Fact]
    public async Task The_surprise_offer_runs_on_the_server_s_clock_and_is_announced_only_while_it_can_be_bought()
    {
        _server.Clock.Stop();
        Buyer.Shop.OfferSurprise(_server.Clock.NowMilliseconds, 100);
        // 40 of the offer's 100 seconds pass, which leaves the 60 asserted below.
        _server.Clock.Advance(TimeSpan.FromSeconds(40));
        JsonElement running = await _buyer.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);
        Assert.Equal(60, running.GetProperty("SurprisePackage").GetProperty("RemainTime").GetInt32());

        await BuyAsync(_buyer, "pastorio.surprise"); // its one purchase
        JsonElement bought = await _buyer.CallAsync(new Request_GetMemberSurprisePackage(), eProtocol.GetMemberSurprisePackage);
        Assert.Equal((1, 1), (bought.GetProperty("SurprisePackage").GetProperty("PurchaseCount").GetInt32(), bought.GetProperty("SurprisePackage").GetProperty("MaxPurchaseCount").GetInt32()));
        // 60 seconds are still left here, so the block is missing because the one allowed purchase
        // is used up, not because time ran out.
        Assert.False((await _buyer.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList)).TryGetProperty("SurprisePackage", out var block) && block.ValueKind != JsonValueKind.Null);

        Buyer.Shop.OfferSurprise(_server.Clock.NowMilliseconds, 10);
        // Advancing by exactly the offer's 10 seconds tests the boundary itself: at zero remaining
        // the offer is already gone.
        _server.Clock.Advance(TimeSpan.FromSeconds(10)); // run out
        Assert.False((await _buyer.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList)).TryGetProperty("SurprisePackage", out block) && block.ValueKind != JsonValueKind.Null);
        // The platform still issues a receipt for the expired offer; it is the server's check that
        // refuses it.
        Assert.Equal(InAppErrorNo.UnknownProduct, ErrorNo(await VerifyAsync(_buyer, await BuyAsync("pastorio.surprise"))));
    }
}
