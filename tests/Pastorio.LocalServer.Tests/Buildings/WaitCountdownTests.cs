using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The waits the server sets count down on its clock: the flowerpot's refill, the squirrel houses', the buildings' and the trees'.</summary>
public sealed class WaitCountdownTests : ClockedSignedInServer
{
    private const int Flowerpot = 28, DreamTree = 22;
    private const int SquirrelHouseNo = 20223;

    private int _house;

    private async Task<JsonElement> Refill() => await _client.CallAsync(new Request_AssetRefill { BuildingID = Flowerpot }, eProtocol.AssetRefill);

    private async Task<(int ResetInterval, int ReFillCount)> Pot()
    {
        JsonElement refill = (await _client.CallAsync(new Request_GetAssetRefill { BuildingID = Flowerpot }, eProtocol.GetAssetRefill)).GetProperty("AssetRefill");
        return (refill.GetProperty("ResetInterval").GetInt32(), refill.GetProperty("ReFillCount").GetInt32());
    }

    [Fact]
    public async Task The_flowerpots_wait_counts_down_and_once_it_has_run_out_the_pot_refills_again_from_no_refills()
    {
        long gold = Player.Member.Gold;
        Assert.Equal(0, ErrorNo(await Refill()));
        Assert.Equal((3600, 1), await Pot());

        _clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal((1800, 1), await Pot());
        Assert.NotEqual(0, ErrorNo(await Refill()));

        _clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal((0, 0), await Pot());
        Assert.Equal(0, ErrorNo(await Refill()));
        Assert.Equal((3600, 1), await Pot());
        Assert.Equal(gold + 2 * 500, Player.Member.Gold);
    }

    [Fact]
    public async Task A_squirrel_houses_order_a_buildings_production_and_a_trees_next_yield_count_down_and_stop_at_0()
    {
        // the starter farm has no squirrel house: one is built
        _house = Player.Farm.NextUnitId();
        Player.Farm.Buildings[_house] = new BuildingData { BuildingID = _house, BuildingNo = SquirrelHouseNo, Lv = 1 };
        JsonElement order = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = _house, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        Assert.Equal(3 * 60, order.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32());
        int building = Player.Farm.Buildings[DreamTree].ProduceInterval, tree = Player.Farm.DreamTrees[DreamTree].ConsumeInterval;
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
        static int Of(JsonElement list, int id, string property) => list.EnumerateArray().Single(u => u.GetProperty("BuildingID").GetInt32() == id).GetProperty(property).GetInt32();
        return (Of(houses.GetProperty("SquirrelHouseInfoList"), _house, "ProduceInterval"), Of(buildings.GetProperty("Buildings"), DreamTree, "ProduceInterval"),
            Of(trees.GetProperty("DreamTreeList"), DreamTree, "ConsumeInterval"));
    }
}
