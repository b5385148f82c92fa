/*
 * Checks that waits the server hands out shrink with its clock and end at 0. The tests move _clock
 * by hand, so no real time passes, and ask the server again after each move, which shows that the
 * answers are worked out for the current moment. Refill and Pot act on and read the flowerpot;
 * Waits reads three different waits through three requests. The refill tests also follow the gold,
 * including the ceiling that limits it.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The waits the server sets count down on its clock: the flowerpot's refill, the squirrel houses', the buildings' and the trees'.</summary>
public sealed class WaitCountdownTests : ClockedSignedInServer
{
    private const int Flowerpot = 28, DreamTree = 22;
    private const int SquirrelHouseNo = 20209;

    /// <summary>
    /// Id of the squirrel house the last test builds; Waits looks it up, so it must be set before
    /// Waits is called.
    /// </summary>
    private int _house;

    private async Task<JsonElement> Refill() => await _client.CallAsync(new Request_AssetRefill { BuildingID = Flowerpot }, eProtocol.AssetRefill);

    /// <summary>
    /// Reads the pot without refilling it, so it can be called between refills without disturbing
    /// the count.
    /// </summary>
    private async Task<(int ResetInterval, int ReFillCount)> Pot()
    {
        JsonElement refill = (await _client.CallAsync(new Request_GetAssetRefill { BuildingID = Flowerpot }, eProtocol.GetAssetRefill)).GetProperty("AssetRefill");
        return (refill.GetProperty("ResetInterval").GetInt32(), refill.GetProperty("ReFillCount").GetInt32());
    }

    [Fact]
    public async Task The_flowerpot_refills_seven_times_then_waits_on_the_clock_and_once_the_wait_has_run_out_refills_again_from_no_refills()
    {
        long gold = Player.Member.Gold;
        for (int i = 1; i <= 7; i++)
        {
            Assert.Equal(0, ErrorNo(await Refill()));
            // Refills 1 to 6 leave no wait; the seventh starts one of 3600 seconds.
            Assert.Equal((i < 7 ? 0 : 3600, i), await Pot());
        }
        Assert.NotEqual(0, ErrorNo(await Refill()));

        _clock.Advance(TimeSpan.FromMinutes(30));
        // 3600 - 1800 seconds are left, and the count stays at 7 for as long as the wait runs.
        Assert.Equal((1800, 7), await Pot());
        Assert.NotEqual(0, ErrorNo(await Refill()));

        _clock.Advance(TimeSpan.FromSeconds(1900)); // 3,700 s after the seventh refill
        // 1800 + 1900 = 3700 seconds is past the 3600, so the wait stops at 0 and the count starts
        // over.
        Assert.Equal((0, 0), await Pot());
        Assert.Equal(0, ErrorNo(await Refill()));
        Assert.Equal((0, 1), await Pot());
        // Seven refills and the one after the wait paid 500 each; the two refused ones paid
        // nothing.
        Assert.Equal(gold + 8 * 500, Player.Member.Gold);
    }

    [Theory]
    [InlineData(19_800, 20_000)] // 200 short of the ceiling: only 200
    [InlineData(20_000, 20_000)] // at the ceiling: nothing
    [InlineData(25_000, 25_000)] // above it: nothing, and nothing taken
    [InlineData(1_000, 1_500)]
    public async Task A_refill_raises_the_gold_only_up_to_the_ceiling(long held, long after)
    {
        Player.Member.Gold = held;
        // A refill that adds no gold is still accepted, so the ceiling shows only in the amount.
        Assert.Equal(0, ErrorNo(await Refill()));
        Assert.Equal(after, Player.Member.Gold);
        JsonElement pot = (await _client.CallAsync(new Request_GetAssetRefill { BuildingID = Flowerpot }, eProtocol.GetAssetRefill)).GetProperty("AssetRefill");
        Assert.Equal((after, 20_000), (pot.GetProperty("MemberGold").GetInt64(), pot.GetProperty("MaxRefillGold").GetInt32()));
    }

    [Fact]
    public async Task A_squirrel_houses_order_a_buildings_production_and_a_trees_next_yield_count_down_and_stop_at_0()
    {
        // the starter farm has no squirrel house: one is built
        _house = Player.Farm.NextUnitId();
        // Put straight into the player's state under a fresh id, so no purchase or building time
        // comes into play.
        Player.Farm.Buildings[_house] = new BuildingData { BuildingID = _house, BuildingNo = SquirrelHouseNo, Lv = 1 };
        JsonElement order = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = _house, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        Assert.Equal(3 * 60, order.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32());
        // The same tree carries two separate waits: the building's production and the tree's own
        // consumption.
        int building = Player.Farm.Buildings[DreamTree].ProduceInterval, tree = Player.Farm.DreamTrees[DreamTree].ConsumeInterval;
        // Both must be longer than the 60 seconds taken off below, or the stop at 0 would hide a
        // wrong countdown.
        Assert.True(building > 60 && tree > 60, "the starter dream tree produces and yields later");

        _clock.Advance(TimeSpan.FromSeconds(60));
        (int House, int Building, int Tree) after = await Waits();
        Assert.Equal((3 * 60 - 60, building - 60, tree - 60), after);

        _clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 0, 0), await Waits());
    }

    private async Task<(int House, int Building, int Tree)> Waits()
    {
        JsonElement houses = await _client.CallAsync(new Request_GetSquirrelHouse(), eProtocol.GetSquirrelHouse);
        JsonElement buildings = await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = 1 }, eProtocol.GetBuildings);
        JsonElement trees = await _client.CallAsync(new Request_GetDreamTree { MapNo = 1 }, eProtocol.GetDreamTree);
        // Finds the one unit with the id in a reply's list; a missing or doubled unit throws
        // instead of passing as 0.
        static int Of(JsonElement list, int id, string property) => list.EnumerateArray().Single(u => u.GetProperty("BuildingID").GetInt32() == id).GetProperty(property).GetInt32();
        return (Of(houses.GetProperty("SquirrelHouseInfoList"), _house, "ProduceInterval"), Of(buildings.GetProperty("Buildings"), DreamTree, "ProduceInterval"),
            Of(trees.GetProperty("DreamTreeList"), DreamTree, "ConsumeInterval"));
    }
}
