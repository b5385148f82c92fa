/*
 * Tests the special lucky bag event by opening bags through the client and watching the event
 * coins on the player's farm. Coins returns the live entry, so a test can both read the balance
 * and set it to reach a case. The event's remaining time is in seconds while the clock is set in
 * milliseconds from Moment, hence the factors of 1000.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Progression;

/// <summary>The special lucky bag event on the server clock: one or ten bags for event coins, the bag mission's completions, the event's end.</summary>
public sealed class LuckyBagEventTests : ClockedSignedInServer
{
    /// <summary>
    /// Single also requires that the farm holds exactly one entry of the event coin; a missing or
    /// doubled entry throws.
    /// </summary>
    private FunctionalObjectData Coins => Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == LuckyBagEvents.EventCoin);

    private Task<JsonElement> Open(int amount) =>
        _client.CallAsync(new Request_GetLuckyBag { ProductNo = LuckyBagEvents.SpecialBag, Amount = amount }, eProtocol.GetLuckyBag);

    [Fact]
    public async Task The_list_carries_the_running_event_and_its_time_counts_down_on_the_clock()
    {
        JsonElement list = await _client.CallAsync(new Request_GetLuckyBagList(), eProtocol.GetLuckyBagList);
        Assert.Equal(LuckyBagEvents.EventSeconds, list.GetProperty("SpecialLuckyBag").GetProperty("LimitTime").GetInt32());
        Assert.Equal(3, list.GetProperty("LuckyBagEventMissionInfo").GetArrayLength());
        _clock.Set(Moment + 3_600_000);
        list = await _client.CallAsync(new Request_GetLuckyBagList(), eProtocol.GetLuckyBagList);
        // An hour is 3,600,000 ms on the clock and 3600 s in the reply. Both countdowns must lose
        // the same amount.
        Assert.Equal((LuckyBagEvents.EventSeconds - 3600, LuckyBagEvents.EventSeconds - 3600),
            (list.GetProperty("SpecialLuckyBag").GetProperty("LimitTime").GetInt32(), list.GetProperty("LuckyBagEventInfo").GetProperty("RemainEventSecond").GetInt32()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public async Task Only_one_or_ten_bags_are_opened(int amount)
    {
        // An amount other than 1 or 10 is refused before coins are taken, which the unchanged
        // starter balance shows.
        Assert.Equal(ServerErrorNo.OutOfRange, ErrorNo(await Open(amount)));
        Assert.Equal(LuckyBagEvents.StarterCoins, Coins.Amount);
    }

    [Fact]
    public async Task Bags_cost_their_coins_give_a_prize_each_and_the_filled_bag_mission_pays_coins()
    {
        int items = Player.Farm.Inventory.Sum(i => i.Amount);
        JsonElement one = await Open(1);
        Assert.Equal((0, 25), (ErrorNo(one), Coins.Amount));
        Assert.Equal(items + 1, Player.Farm.Inventory.Sum(i => i.Amount));
        // The 25 coins left do not reach the 45 that ten bags cost, and the refusal must not open
        // a smaller number instead.
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await Open(10)));
        Assert.Equal(25, Coins.Amount);

        // Exactly the price of ten bags, so whatever is held afterwards can only come from the
        // mission.
        Coins.Amount = 45;
        JsonElement ten = await Open(10);
        Assert.Equal(10, ten.GetProperty("ProductList").GetArrayLength());
        // The count runs on across requests: 1 bag and then 10 make 11.
        Assert.Equal(11, ten.GetProperty("LuckyBagEventInfo").GetProperty("RewardCount").GetInt32());
        JsonElement mission = ten.GetProperty("LuckyBagEventMissionInfo").EnumerateArray().Single(m => m.GetProperty("MissionNo").GetInt32() == LuckyBagEvents.OpenBagsMission);
        Assert.Equal((1, 1), (mission.GetProperty("ActionCount").GetInt32(), mission.GetProperty("SubActionCount").GetInt32()));
        Assert.Equal(LuckyBagEvents.CoinsPerCompletion, Coins.Amount); // 45 spent, one completion paid
    }

    [Fact]
    public async Task No_bag_opens_once_the_event_is_over()
    {
        // One second past the end. The long factor keeps the product out of int range trouble when
        // the event lasts many days.
        _clock.Set(Moment + (LuckyBagEvents.EventSeconds + 1) * 1000L);
        Assert.Equal(LuckyBagEvents.EventOver, ErrorNo(await Open(1)));
        Assert.Equal(LuckyBagEvents.StarterCoins, Coins.Amount);
    }
}
