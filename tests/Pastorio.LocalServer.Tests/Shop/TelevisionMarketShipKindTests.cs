/*
 * Sends television, market and trade ship requests through a signed-in client and compares each
 * JSON reply with the player state the server holds. Small helpers build the requests or pick
 * numbers out of replies, and the tests put balances, stock or counters in place by writing to the
 * server's player object directly. Waits and countdowns pass when a test advances the clock, so
 * remaining times can be compared exactly. The last theory sends no request and calls the renewal
 * price function by itself.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Shop;

/// <summary>The advert television's paying kinds, the market's sale and the trade ship's purchases and renewals, on a manual clock.</summary>
public sealed class TelevisionMarketShipKindTests : ClockedSignedInServer
{
    /// <summary>
    /// The two products are the dishes of market entries 1 and 2, in that order. BuildLimit is the
    /// error number expected when a purchase would take a building over the limit in its rule.
    /// </summary>
    private const int Pancake = 110006, ApplePie = 110016, BuildLimit = 120;

    private async Task<JsonElement> Watch(int programNo) =>
        await _client.CallAsync(new Request_RewardADProgramMission { ProgramNo = programNo }, eProtocol.RewardAdProgramMission);

    private async Task<JsonElement> Poke() => await _client.CallAsync(new Request_ReduceCoolTime(), eProtocol.ReduceCoolTime);

    private static int Tv(JsonElement reply, string field) => reply.GetProperty("ADProgramData").GetProperty(field).GetInt32();

    /// <summary>
    /// Adds up every inventory entry of the product under the farm's lock, since this is the
    /// server's live list. A product with no entry gives 0, so a sold-out stack reads the same
    /// whether its entry is removed or left at zero.
    /// </summary>
    private int Held(int productNo)
    {
        lock (Player.Farm.Lock) return Player.Farm.Inventory.Where(e => e.ProductNo == productNo).Sum(e => e.Amount);
    }

    [Fact]
    public async Task A_programme_pays_once_starts_the_wait_and_the_next_programme_waits_for_it()
    {
        // Read before the first call, so the checks hold for any starting balance.
        long gold = Player.Member.Gold;

        JsonElement paid = await Watch(1); // 500 gold
        Assert.Equal(0, ErrorNo(paid));
        Assert.Equal(gold + 500, paid.GetProperty("MemberData").GetProperty("Gold").GetInt32());
        Assert.Equal(500, paid.GetProperty("ViewReward").GetProperty("RewardGold").GetInt32());
        Assert.Equal((AdvertProgramHandlers.DelaySeconds, AdvertProgramHandlers.RatingStep), (Tv(paid, "Delay"), Tv(paid, "Rating")));
        // The list holds two programmes in order, and the flag turns to 1 for the one just paid
        // while the other stays 0.
        Assert.Equal([1, 0], paid.GetProperty("ADProgramListData").EnumerateArray().Select(p => p.GetProperty("IsReward").GetInt32()));

        // The wait started by programme 1 is running during these three calls, so they also fix
        // which refusal wins: a programme already paid and an unknown number are both reported as
        // such, and CoolingDown is left for programme 2, which could otherwise pay.
        Assert.Equal(AdvertErrorNo.AlreadyRewarded, ErrorNo(await Watch(1)));
        Assert.Equal(AdvertErrorNo.CoolingDown, ErrorNo(await Watch(2)));
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await Watch(99)));

        // Advancing by exactly the delay checks the boundary: the wait is over when its last
        // second has passed, not one second later.
        _clock.Advance(TimeSpan.FromSeconds(AdvertProgramHandlers.DelaySeconds));
        JsonElement love = await Watch(2);
        Assert.Equal((0, 5), (ErrorNo(love), love.GetProperty("ViewReward").GetProperty("RewardLove").GetInt32()));
        // Programme 2 pays love, so the gold must still be the starting balance plus the 500 of
        // programme 1.
        Assert.Equal(gold + 500, Player.Member.Gold);
    }

    [Fact]
    public async Task Programme_zero_switches_the_television_on_and_a_switched_off_television_pays_nothing()
    {
        // Switched off in the server's state because no request in this test turns it off. The
        // refusal carries the same error number as a running wait.
        Player.Shop.AdProgram.Switch = 0;
        Assert.Equal(AdvertErrorNo.CoolingDown, ErrorNo(await Watch(1)));

        JsonElement on = await Watch(0);
        // Switching on must leave the delay at 0. If it started a wait, the call for programme 1
        // below would be refused instead of paid.
        Assert.Equal((0, 1, 0), (ErrorNo(on), Tv(on, "Switch"), Tv(on, "Delay")));
        Assert.Equal(0, ErrorNo(await Watch(1)));
    }

    [Fact]
    public async Task A_poke_cuts_the_running_wait_once_until_its_own_wait_is_over()
    {
        Assert.Equal(AdvertErrorNo.PokeNotAllowed, ErrorNo(await Poke())); // no wait runs
        await Watch(1);
        _clock.Advance(TimeSpan.FromSeconds(100));

        JsonElement poked = await Poke();
        Assert.Equal(0, ErrorNo(poked));
        Assert.Equal(-AdvertProgramHandlers.PokeSeconds, poked.GetProperty("ProcessData").GetProperty("ReduceTime").GetInt32());
        // 100 seconds have run and the poke takes PokeSeconds more, so both come off the full
        // delay. The reply's ReduceTime is the same cut written as a negative number.
        Assert.Equal(AdvertProgramHandlers.DelaySeconds - 100 - AdvertProgramHandlers.PokeSeconds, Tv(poked, "Delay"));
        Assert.Equal(AdvertProgramHandlers.PokeWaitSeconds, Tv(poked, "AfterReward"));
        // The programme's wait is still running here, so this refusal comes from the poke's own
        // wait, shown as AfterReward.
        Assert.Equal(AdvertErrorNo.PokeNotAllowed, ErrorNo(await Poke()));

        // The television answers the same countdowns as the clock runs.
        _clock.Advance(TimeSpan.FromSeconds(AdvertProgramHandlers.PokeWaitSeconds));
        JsonElement tv = await _client.CallAsync(new Request_TakeADProgram(), eProtocol.TakeADProgram);
        // The 50 is what remains of DelaySeconds after the 100 seconds, PokeSeconds and
        // PokeWaitSeconds are taken off. It ties the three constants together, so changing one of
        // them means working this number out again.
        Assert.Equal((50, 0), (Tv(tv, "Delay"), Tv(tv, "AfterReward")));
    }

    /// <summary>
    /// Three pies are held in each case. Selling 3 empties the stack, 2 leaves one, 4 is more than
    /// is held, 0 is a bad amount, and entry 9 is not on the market.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]          // 3 apple pies of 2, at 250
    [InlineData(2, 2, 0)]
    [InlineData(2, 3 + 1, ServerErrorNo.NotEnoughGoods)]
    [InlineData(2, 0, ServerErrorNo.BadRequest)]
    [InlineData(9, 1, ServerErrorNo.UnknownProduct)]
    public async Task The_market_buys_what_is_held_at_its_price(int marketNo, int amount, int error)
    {
        // the starter player holds two apple pies; give him a third
        lock (Player.Farm.Lock) Player.Farm.Inventory.Single(e => e.ProductNo == ApplePie).Amount = 3;
        long gold = Player.Member.Gold;

        JsonElement reply = await _client.CallAsync(new Request_SellMarket { MarketNo = marketNo, ProductNo = ApplePie, Amount = amount }, eProtocol.SellMarket);

        Assert.Equal(error, ErrorNo(reply));
        // A refused sale must move neither gold nor stock, so it counts as zero sold and one
        // assertion serves all cases. Selling 2 gives 500 gold and leaves 1 pie; selling 4 gives
        // nothing and leaves 3.
        int sold = error == 0 ? amount : 0;
        Assert.Equal((gold + 250 * sold, 3 - sold), (Player.Member.Gold, Held(ApplePie)));
        if (error == 0) Assert.Equal((amount, 250 * amount), (reply.GetProperty("MarketInfo").GetProperty("Amount").GetInt32(), reply.GetProperty("ResultReward").GetProperty("Gold").GetInt32()));
    }

    [Fact]
    public async Task The_starter_market_lists_two_dishes_counting_down_to_midnight_and_refuses_a_product_that_is_not_the_entrys()
    {
        JsonElement market = await _client.CallAsync(new Request_GetMarketData(), eProtocol.GetMarketData);
        Assert.Equal([Pancake, ApplePie], market.GetProperty("MarketList").EnumerateArray().Select(m => m.GetProperty("ProductNo").GetInt32()));
        // The clock is not advanced in this test, so the countdown can be compared for equality
        // instead of within a margin.
        Assert.Equal(MarketHandlers.SecondsToReset(Moment), market.GetProperty("ResetInterval").GetInt64());

        // Entry 1 sells the pancake. The starter player does hold apple pies, so the refusal comes
        // from the product not matching the entry and not from missing stock.
        JsonElement wrong = await _client.CallAsync(new Request_SellMarket { MarketNo = 1, ProductNo = ApplePie, Amount = 1 }, eProtocol.SellMarket);
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(wrong));
    }

    /// <summary>
    /// Asserts success before reading, so it suits requests that are expected to work; refusals are
    /// checked with a plain CallAsync. The offers keep the reply's order, which the tests compare.
    /// </summary>
    private async Task<List<(int Product, int Goods, int Price)>> Offers(eProtocol kind, RequestParam request)
    {
        JsonElement reply = await _client.CallAsync(request, kind);
        Assert.Equal(0, ErrorNo(reply));
        return [.. reply.GetProperty("MerchantProductInfo").EnumerateArray().Select(o => (o.GetProperty("ProductNo").GetInt32(), o.GetProperty("NeedProductNo").GetInt32(), o.GetProperty("ActualNeedAmount").GetInt32()))];
    }

    [Fact]
    public async Task The_trade_ship_sells_its_offers_for_their_goods_and_keeps_a_building_within_its_limit()
    {
        List<(int, int, int)> offers = await Offers(eProtocol.GetMerchantVesselProductList, new Request_GetMerchantVesselProductList());
        // In each tuple the second number is the good asked for. The purchases below show that 1
        // is paid in gold and 4 in coins.
        Assert.Equal([(10002, 1, 900), (10001, 1, 500), (10003, 4, 30), (22003, 1, 200)], offers);
        Player.Member.Gold = 1000;
        Player.Member.Coin = 30;

        JsonElement bought = await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 10002, Amount = 1 }, eProtocol.BuyMerchantProduct);
        // 1000 gold less the price of 900 leaves 100, which is why the next offer at 500 gold is
        // refused.
        Assert.Equal((0, 100), (ErrorNo(bought), bought.GetProperty("MemberData").GetProperty("Gold").GetInt32()));
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 10001, Amount = 1 }, eProtocol.BuyMerchantProduct)));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 10003, Amount = 1 }, eProtocol.BuyMerchantProduct)));
        // The refused purchase took nothing: gold is still 100, while the coin offer used up all
        // 30 coins and put one unit in the inventory.
        Assert.Equal((100, 0, 1), (Player.Member.Gold, Player.Member.Coin, Held(10003)));
        // 10004 is a product the ship can carry, as the renewal test shows, but it is not in the
        // current list, and that alone refuses it.
        Assert.Equal(ShopBuyErrorNo.NotOnSale, ErrorNo(await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 10004, Amount = 1 }, eProtocol.BuyMerchantProduct)));

        BuildingRule deco = _server.Rules.Building(22003)!;
        // Gold is raised so that the building limit, and not a lack of money, decides the next
        // purchase.
        Player.Member.Gold = 1_000_000;
        // One more than the limit is too many even with none standing, so the case does not depend
        // on the starter farm. The whole purchase is refused, not cut down to what fits, and the
        // gold stays untouched.
        Assert.Equal(BuildLimit, ErrorNo(await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 22003, Amount = deco.Limit + 1 }, eProtocol.BuyMerchantProduct)));
        Assert.Equal(1_000_000, Player.Member.Gold);
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyMerchantProduct { ProductNo = 22003, Amount = 1 }, eProtocol.BuyMerchantProduct)));
    }

    [Fact]
    public async Task The_trade_ship_renews_for_the_premium_currency_of_its_time_left_or_for_an_advert_of_its_kind()
    {
        // Fetches the list before the clock moves, so that 600 seconds of its running time are
        // used up when the price is worked out.
        await Offers(eProtocol.GetMerchantVesselProductList, new Request_GetMerchantVesselProductList());
        _clock.Advance(TimeSpan.FromSeconds(600));
        // The total and its free and paid parts are set together so that they agree: 100 = 100 +
        // 0.
        Player.Member.Cash = Player.Member.Cash_Free = 100;
        Player.Member.Cash_Paid = 0;
        int cash = Player.Member.Cash;
        // Worked out before the renewal, because renewing puts the time left back to its full
        // length, as the check on RemainUpdateTime shows.
        int price = TradeShipHandlers.RenewCash(TradeShipHandlers.RenewSeconds - 600, Player.Member.HourPerBell);

        List<(int Product, int, int)> renewed = await Offers(eProtocol.UseCashMerchantVesselProductList, new Request_UseCashMerchantVesselProductList());
        Assert.Equal(10004, renewed[0].Product);
        Assert.Equal(cash - price, Player.Member.Cash);
        JsonElement again = await _client.CallAsync(new Request_GetMerchantVesselProductList(), eProtocol.GetMerchantVesselProductList);
        Assert.Equal(TradeShipHandlers.RenewSeconds, again.GetProperty("UpdateInfo").GetProperty("RemainUpdateTime").GetInt32());

        JsonElement advert = await _client.CallAsync(new Request_AdChanceMerchantVessel(), eProtocol.AdChanceMerchantVessel);
        // The advert brings another list, headed by 10002 again like the first one, and adds 1 to
        // the counter of its own action type.
        Assert.Equal((0, 10002), (ErrorNo(advert), advert.GetProperty("MerchantProductInfo")[0].GetProperty("ProductNo").GetInt32()));
        Assert.Equal(1, advert.GetProperty("MemberADChance").EnumerateArray().Single(c => c.GetProperty("ActionType").GetInt32() == TradeShipHandlers.RefreshAdvert).GetProperty("ActionCount").GetInt32());

        // All three balances are cleared together, so neither the free nor the paid part can cover
        // the price.
        Player.Member.Cash = Player.Member.Cash_Free = Player.Member.Cash_Paid = 0;
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_UseCashMerchantVesselProductList(), eProtocol.UseCashMerchantVesselProductList)));
        // Sets the counter directly instead of watching five adverts; at 5 the next advert renewal
        // is refused.
        Player.Shop.AdChances.Single(c => c.ActionType == TradeShipHandlers.RefreshAdvert).ActionCount = 5;
        Assert.Equal(AdvertErrorNo.NoChanceLeft, ErrorNo(await _client.CallAsync(new Request_AdChanceMerchantVessel(), eProtocol.AdChanceMerchantVessel)));
    }

    /// <summary>
    /// With hourPerBell at 1 the results fit whole minutes plus one: 3600 seconds give 60 + 1 = 61,
    /// and 59 seconds give 0 + 1 = 1. No time left still costs 1, and an hourPerBell of 0 also
    /// gives 1 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(3600, 1, 61)]
    [InlineData(0, 1, 1)]
    [InlineData(59, 1, 1)]
    [InlineData(3600, 0, 1)]
    public void The_renewal_costs_one_a_bell_begun(int seconds, int hourPerBell, int cash) =>
        Assert.Equal(cash, TradeShipHandlers.RenewCash(seconds, hourPerBell));
}
