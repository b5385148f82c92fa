/*
 * Drives the daily rewards through signed-in requests while the test moves the server's clock by
 * hand. The options object stays in a field that the running server reads, so a test can switch
 * the greeting or replace a bonus day between two calls. Rewards are checked on both sides, in the
 * reply and in the player's state, and most refusals are followed by a check that nothing was paid
 * or spent. Times are set as offsets from Moment in milliseconds, so each Set counts from the
 * start and not from the previous one.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Progression;

/// <summary>The once-a-day rewards on the server clock: the additional data's boards, the daily bonus, the coin-paid lucky bags, the gift house and the starter buffs.</summary>
public sealed class DailyRewardTests : ClockedSignedInServer
{
    private const long Day = 86_400_000;
    private const int Coin = 29502;
    /// <summary>
    /// The same instance is handed to the server and changed later by the tests, so it must not be
    /// rebuilt on each read of Options.
    /// </summary>
    private readonly LocalServerOptions _options;

    /// <summary>
    /// The server shares the test's clock, so _clock.Set moves the day on which rewards are given.
    /// StarterBuffs is needed by the buff test at the end.
    /// </summary>
    public DailyRewardTests() => _options = new LocalServerOptions { StartChat = false, Clock = _clock, StarterBuffs = true };

    private protected override LocalServerOptions Options => _options;

    private Task<JsonElement> Addition() => _client.CallAsync(new Request_GetAdditionData(), eProtocol.GetAdditionData);

    private Task<JsonElement> TakeBonus() => _client.CallAsync(new Request_GetDailyBonus(), eProtocol.GetDailyBonus);

    /// <summary>
    /// Summing gives 0 when no coin entry is held yet, where a Single would throw.
    /// </summary>
    private int Coins => Player.Farm.FunctionalObjects.Where(o => o.ObjectNo == Coin).Sum(o => o.Amount);

    /// <summary>
    /// Joins one digit per bonus day in reply order: "10000" means five days with only the first
    /// taken.
    /// </summary>
    private static string Completes(JsonElement reply) =>
        string.Concat(reply.GetProperty("DailyBonusData").EnumerateArray().Select(d => d.GetProperty("Complete").GetInt32()));

    [Fact]
    public async Task The_additional_data_lists_the_daily_days_the_attendance_alone_or_neither()
    {
        // With no greeting chosen both lists are present but empty, so the client still finds the
        // properties.
        JsonElement none = await Addition();
        Assert.Empty(none.GetProperty("DailyBonusData").EnumerateArray());
        Assert.Empty(none.GetProperty("AttendanceReward").EnumerateArray());

        _options.DailyGreeting = DailyGreeting.DailyBonus;
        JsonElement daily = await Addition();
        // The count names the day now on offer, so it is already 1 while no day is complete.
        Assert.Equal((1, "00000"), (daily.GetProperty("DailyBonusCount").GetInt32(), Completes(daily)));

        _options.DailyGreeting = DailyGreeting.Attendance;
        long gold = Player.Member.Gold;
        JsonElement attendance = await Addition();
        // The list may be missing or null here. Only an actual array would mean that the daily
        // bonus is still sent beside the attendance.
        Assert.False(attendance.TryGetProperty("DailyBonusData", out JsonElement list) && list.ValueKind == JsonValueKind.Array);
        JsonElement first = attendance.GetProperty("AttendanceReward")[0];
        Assert.Equal((1, 1, 6), (first.GetProperty("AttendanceCount").GetInt32(), first.GetProperty("AttendanceType").GetInt32(), first.GetProperty("RemainAttendanceDay").GetInt32()));
        // Reading the additional data pays the attendance by itself, which is why the gold was
        // noted before the call.
        Assert.Equal(gold + 500, Player.Member.Gold); // day 1 of the sample programme, paid once that day
        await Addition();
        Assert.Equal(gold + 500, Player.Member.Gold);
        // One full day later the same request counts attendance day 2.
        _clock.Set(Moment + Day);
        Assert.Equal(2, (await Addition()).GetProperty("AttendanceReward")[0].GetProperty("AttendanceCount").GetInt32());
    }

    [Fact]
    public async Task The_daily_bonus_is_taken_once_per_server_day_and_the_next_day_brings_the_next()
    {
        _options.DailyGreeting = DailyGreeting.DailyBonus;
        long gold = Player.Member.Gold;
        Assert.Equal(0, ErrorNo(await TakeBonus()));
        Assert.Equal(gold + 500, Player.Member.Gold);
        // The count stays at 1 after the taking and only the day's mark changes, so the next day
        // comes with the clock and not with the claim.
        JsonElement after = await Addition();
        Assert.Equal((1, "10000"), (after.GetProperty("DailyBonusCount").GetInt32(), Completes(after)));
        // A second taking on the same server day is refused with 186, and the gold checked next
        // shows that it paid nothing.
        Assert.Equal(186, ErrorNo(await TakeBonus()));
        Assert.Equal(gold + 500, Player.Member.Gold);

        _clock.Set(Moment + Day);
        JsonElement tomorrow = await Addition();
        // The count moves to 2 with the new day, while only the first day is marked as taken.
        Assert.Equal((2, "10000"), (tomorrow.GetProperty("DailyBonusCount").GetInt32(), Completes(tomorrow)));
        JsonElement taken = await TakeBonus();
        Assert.Equal(20, taken.GetProperty("DailyBonus").GetProperty("BonusLove").GetInt32());
    }

    [Fact]
    public async Task A_day_of_lucky_bag_coins_adds_them_and_the_coin_bag_opens_as_many_bags_for_as_many_coins()
    {
        // Day 1 sits at index 0. It is replaced before the bonus is taken, so the claim pays 5
        // coins in place of the 500 gold seen in the test above.
        _options.DailyBonusDays[0] = new DailyBonusData { Day = 1, ObjectNo = Coin, Amount = 5 };
        int before = Coins;
        JsonElement bonus = await TakeBonus();
        Assert.Equal(before + 5, Coins);
        // The reply carries the new total of the coin entry, not the 5 that were added.
        Assert.Contains(bonus.GetProperty("FunctionalObjectData").EnumerateArray(), o => o.GetProperty("ObjectNo").GetInt32() == Coin && o.GetProperty("Amount").GetInt32() == before + 5);

        int items = Player.Farm.Inventory.Sum(i => i.Amount);
        // One coin more than is held. The later check that exactly five coins are gone shows that
        // this refusal and the next one spent nothing.
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_GetLuckyBag { ProductNo = 19001, Amount = before + 6 }, eProtocol.GetLuckyBag)));
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await _client.CallAsync(new Request_GetLuckyBag { ProductNo = 19003, Amount = 1 }, eProtocol.GetLuckyBag))); // no such bag
        JsonElement bags = await _client.CallAsync(new Request_GetLuckyBag { ProductNo = 19001, Amount = 5 }, eProtocol.GetLuckyBag);
        Assert.Equal(5, bags.GetProperty("ProductList").GetArrayLength());
        Assert.Equal(before, Coins);
        // Amounts are summed rather than entries counted, so prizes that stack on an existing
        // entry count too.
        Assert.Equal(items + 5, Player.Farm.Inventory.Sum(i => i.Amount));
    }

    [Fact]
    public async Task The_gift_house_pays_a_reached_gift_once_and_a_buff_gift_joins_the_buff_list()
    {
        JsonElement house = await _client.CallAsync(new Request_GetGiftHouse(), eProtocol.GetGiftHouse);
        JsonElement[] gifts = [.. house.GetProperty("GiftHouse").EnumerateArray()];
        Assert.Equal(7, gifts.Length);
        Assert.Equal(new[] { 50, 1, 2, 3, 4, 100, 100 }, gifts.Select(g => g.GetProperty("Type").GetInt32()));
        Assert.All(gifts, g => Assert.Equal(0, g.GetProperty("Reward").GetInt32()));

        // The level is set straight on the member so that gift 3 can be claimed. Gifts 4 and 5 are
        // still refused, each with its own error, and the test keeps the two apart.
        Player.Member.Lv = 3;
        Assert.Equal(ServerErrorNo.OutOfRange, ErrorNo(await Reward(5)));
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await Reward(4)));

        long gold = Player.Member.Gold;
        Assert.Equal(1000, (await Reward(3)).GetProperty("GiftHouseReward").GetProperty("RewardGold").GetInt32());
        Assert.Equal(gold + 1000, Player.Member.Gold);
        // A repeated claim gets the same number, 186, as a repeated daily bonus, and the gold must
        // stay at the single payment.
        Assert.Equal(ProgressionHandlersAlreadyRewarded, ErrorNo(await Reward(3)));
        Assert.Equal(gold + 1000, Player.Member.Gold);
        JsonElement buff = await Reward(1);
        Assert.Equal((160003, 1), (buff.GetProperty("GiftHouseReward").GetProperty("RewardBuff").GetInt32(), buff.GetProperty("GiftHouseReward").GetProperty("RewardLv").GetInt32()));
        JsonElement listed = (await _client.CallAsync(new Request_GetBuff(), eProtocol.GetBuff)).GetProperty("MemberBuff");
        Assert.Contains(listed.EnumerateArray(), b => b.GetProperty("ProductNo").GetInt32() == 160003 && b.GetProperty("EndDate").GetInt32() == 180);
        // Exactly the two paid gifts, 3 and 1, are marked. The refused claims for 4 and 5 and the
        // repeated one left no mark.
        Assert.Equal(2, (await _client.CallAsync(new Request_GetGiftHouse(), eProtocol.GetGiftHouse)).GetProperty("GiftHouse").EnumerateArray().Count(g => g.GetProperty("Reward").GetInt32() == 1));
    }

    private const int ProgressionHandlersAlreadyRewarded = 186;

    private Task<JsonElement> Reward(int lv) => _client.CallAsync(new Request_GetGiftHouseReward { Lv = lv }, eProtocol.GiftHouseReward);

    [Fact]
    public async Task The_starter_buffs_count_down_on_the_clock_the_short_one_ending_after_a_minute()
    {
        // Sorting the product numbers keeps the comparison independent of the order in which the
        // reply lists the buffs.
        static int[] Products(JsonElement reply) => [.. reply.GetProperty("MemberBuff").EnumerateArray().Select(b => b.GetProperty("ProductNo").GetInt32()).Order()];

        Assert.Equal(new[] { 160001, 160017, 160018, 160019, 160020, 171001 }, Products(await _client.CallAsync(new Request_GetBuff(), eProtocol.GetBuff)));
        // One second past the minute, so 160001 has run out and the other five buffs remain.
        _clock.Set(Moment + 61_000);
        Assert.Equal(new[] { 160017, 160018, 160019, 160020, 171001 }, Products(await _client.CallAsync(new Request_GetBuff(), eProtocol.GetBuff)));
    }
}
