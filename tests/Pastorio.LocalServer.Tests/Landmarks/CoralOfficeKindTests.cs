/*
 * Plays the coral office through its requests: diving fills free bowls, RewardFishBowl collects
 * healthy ones and PurifyCoral cures the sick one. The tests count on the starter office's bowls
 * and their order, and prepare balances by writing to the player's state. Refusals are checked by
 * error number, and where something could be spent, by the amounts left.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Landmarks;

/// <summary>The coral office's dive, collection and cure against the starter office (six slots, four bowls, one of sick coral, 90 seconds of preparation).</summary>
public sealed class CoralOfficeKindTests : ClockedSignedInServer
{
    private const int SickCoral = 29704;

    /// <summary>
    /// Product numbers in the order the reply lists the bowls, which the collection test compares
    /// exactly.
    /// </summary>
    private List<int> Bowls(JsonElement reply) => [.. reply.GetProperty("FishBowlList").EnumerateArray().Select(b => b.GetProperty("ProductNo").GetInt32())];

    [Fact]
    public async Task A_dive_costs_premium_currency_before_the_countdown_runs_out_and_gold_after_and_fills_the_free_slots()
    {
        Player.Member.Cash_Free = 20;
        // Cash is the total of free and paid, so after writing Cash_Free by hand the total has to
        // be brought in line.
        Player.Member.Cash = 20 + Player.Member.Cash_Paid;
        // The countdown is still running, so a gold dive is refused with 360, while the premium
        // dive below goes through at once.
        Assert.Equal(360, ErrorNo(await _client.CallAsync(new Request_DiveSeaTurtle { UseCash = 0 }, eProtocol.DiveSeaTurtle)));
        int cash = Player.Member.Cash;
        JsonElement reply = await _client.CallAsync(new Request_DiveSeaTurtle { UseCash = 1 }, eProtocol.DiveSeaTurtle);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(cash - 5, Player.Member.Cash);
        Assert.Equal(6, Bowls(reply).Count);
        Assert.Equal(90, reply.GetProperty("OfficeInfo").GetProperty("RemainPrepareSecond").GetInt32());
        // Premium currency skips the countdown, so what stops this dive is the lack of a free
        // slot: all six are full.
        Assert.Equal(370, ErrorNo(await _client.CallAsync(new Request_DiveSeaTurtle { UseCash = 1 }, eProtocol.DiveSeaTurtle)));

        // two bowls collected, and after 90 seconds the gold dive fills them again
        foreach (FishBowlInfo bowl in Player.Farm.CoralOffice.Bowls.Where(b => b.ProductNo != SickCoral).Take(2).ToList())
            Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_RewardFishBowl { FishBowlID = bowl.FishBowlID }, eProtocol.RewardFishBowl)));
        // 90,000 ms are exactly the 90 seconds of preparation, so the gold dive must be open at
        // the very end of the countdown.
        _clock.Set(Moment + 90_000);
        long gold = Player.Member.Gold;
        reply = await _client.CallAsync(new Request_DiveSeaTurtle { UseCash = 0 }, eProtocol.DiveSeaTurtle);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(gold - 500, Player.Member.Gold);
        Assert.Equal(6, Bowls(reply).Count);
    }

    [Fact]
    public async Task Collecting_a_bowl_empties_it_into_the_inventory_and_sick_coral_is_only_cured()
    {
        FishBowlInfo first = Player.Farm.CoralOffice.Bowls[0];
        FishBowlInfo sick = Player.Farm.CoralOffice.Bowls.Single(b => b.ProductNo == SickCoral);
        JsonElement reply = await _client.CallAsync(new Request_RewardFishBowl { FishBowlID = first.FishBowlID }, eProtocol.RewardFishBowl);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal((34001, 1), (reply.GetProperty("FishBowlProductNo").GetInt32(), reply.GetProperty("Amount").GetInt32()));
        // The collected bowl leaves the list and the other three keep their order.
        Assert.Equal([SickCoral, 34002, 34007], Bowls(reply));
        Assert.Equal(1, Player.Farm.Inventory.Single(i => i.ProductNo == 34001).Amount);
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_RewardFishBowl { FishBowlID = first.FishBowlID }, eProtocol.RewardFishBowl)));
        // Error 371 covers both mismatches: collecting sick coral here, and curing a healthy bowl
        // next. After the collection above, index 1 holds 34002.
        Assert.Equal(371, ErrorNo(await _client.CallAsync(new Request_RewardFishBowl { FishBowlID = sick.FishBowlID }, eProtocol.RewardFishBowl)));
        Assert.Equal(371, ErrorNo(await _client.CallAsync(new Request_PurifyCoral { FishBowlID = Player.Farm.CoralOffice.Bowls[1].FishBowlID }, eProtocol.PurifyCoral)));
    }

    [Fact]
    public async Task A_cure_takes_love_and_a_purification_shell_and_gives_pure_coral_and_is_refused_when_short()
    {
        FishBowlInfo sick = Player.Farm.CoralOffice.Bowls.Single(b => b.ProductNo == SickCoral);
        // A cure costs 10 love, as the step from 15 to 5 below shows, so 5 is too little. The
        // shell must survive the refusal.
        Player.Member.Love = 5;
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_PurifyCoral { FishBowlID = sick.FishBowlID }, eProtocol.PurifyCoral)));
        Assert.Equal(1, Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29706).Amount);

        Player.Member.Love = 15;
        JsonElement reply = await _client.CallAsync(new Request_PurifyCoral { FishBowlID = sick.FishBowlID }, eProtocol.PurifyCoral);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal((29705, 1), (reply.GetProperty("ProductNo").GetInt32(), reply.GetProperty("Amount").GetInt32()));
        Assert.Equal(5, Player.Member.Love);
        // The spent shell's entry stays in the list with amount 0, so Single still finds it.
        Assert.Equal(0, Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29706).Amount);
        Assert.DoesNotContain(SickCoral, Bowls(reply));
    }

    [Fact]
    public async Task A_bought_bowl_slot_opens_one_more_free_slot()
    {
        Player.Member.Cash_Free = 20;
        Player.Member.Cash = 20 + Player.Member.Cash_Paid;
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60881, ProductEA = 1 }, eProtocol.BuyCashProduct)));
        Assert.Equal(4, Player.Member.MaxCashFishBowl);
        JsonElement reply = await _client.CallAsync(new Request_DiveSeaTurtle { UseCash = 1 }, eProtocol.DiveSeaTurtle);
        // Six starter slots and the bought one make seven, filled by a single dive.
        Assert.Equal(7, Bowls(reply).Count);
    }
}
