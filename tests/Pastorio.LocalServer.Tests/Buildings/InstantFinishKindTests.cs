/*
 * Checks the requests that finish a growing crop, a ship's catch and a squirrel house order for
 * premium currency. Each test writes the state it needs straight into Player, sends requests
 * through _client, then compares both the reply and Player. The first test sends the same three
 * requests twice, before and after there is something to finish, so the order of its steps
 * matters. The second covers a balance that is too small.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The instant finishes of crops, catches and forest orders against the server's player state.</summary>
public sealed class InstantFinishKindTests : ClockedSignedInServer
{
    [Fact]
    public async Task A_growing_crop_a_catch_and_a_forest_order_are_made_ready_for_premium_currency_and_nothing_under_way_is_refused()
    {
        var crop = new Request_UseCashFarm { BuildingID = 3, MapNo = 1 };
        var catchOut = new Request_UseCashShip { BuildingID = 30, MapNo = 1 };
        var order = new Request_UseCashSquirrelHouse { BuildingID = 31 };
        // These three run before any seed, catch or order is set up, so the refusal can only come
        // from there being nothing to finish.
        Assert.Equal("Fail", (await _client.CallAsync(crop, eProtocol.UseCashFarm)).GetProperty("Result").GetString());
        Assert.Equal("Fail", (await _client.CallAsync(catchOut, eProtocol.UseCashShip)).GetProperty("Result").GetString());
        Assert.Equal("Fail", (await _client.CallAsync(order, eProtocol.UseCashSquirrelHouse)).GetProperty("Result").GetString());

        Player.Farm.Farms[3].SeedNo = 33102;
        Player.Farm.Farms[3].GrowthInterval = 1200;
        Player.Farm.Ships[30] = new ShipData { BuildingID = 30, FishNo = 34001, GrowthInterval = 100 };
        Player.Farm.SquirrelHouses[31] = new SquirrelHouseInfo { BuildingID = 31, ProductNo = 35001, ProduceInterval = 3000 };
        // Read after the refused calls and just before the paid ones, so the later difference
        // covers the three finishes alone: 2 + 1 + 5 = 8.
        long cash = Player.Member.Cash_Free;

        JsonElement farm = await _client.CallAsync(crop, eProtocol.UseCashFarm);
        // The reply's Cash is the change, not the balance. The three prices fit one per started
        // 600 seconds: 1200 gives 2, 100 gives 1, 3000 gives 5.
        Assert.Equal((-2, 0), (farm.GetProperty("Cash").GetInt32(), farm.GetProperty("FarmData").GetProperty("GrowthInterval").GetInt32()));
        JsonElement ship = await _client.CallAsync(catchOut, eProtocol.UseCashShip);
        Assert.Equal((-1, 0), (ship.GetProperty("Cash").GetInt32(), ship.GetProperty("ShipData").GetProperty("GrowthInterval").GetInt32()));
        JsonElement house = await _client.CallAsync(order, eProtocol.UseCashSquirrelHouse);
        Assert.Equal((-5, 0), (house.GetProperty("Cash").GetInt32(), house.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32()));
        Assert.Equal(cash - 8, Player.Member.Cash_Free);
        // The seed must survive the finish: the crop is ready to harvest, not cleared.
        Assert.Equal((33102, 0), (Player.Farm.Farms[3].SeedNo, Player.Farm.Farms[3].GrowthInterval));
    }

    [Fact]
    public async Task Without_the_premium_currency_the_finish_is_refused_and_the_crop_keeps_growing()
    {
        Player.Farm.Farms[3].SeedNo = 33102;
        Player.Farm.Farms[3].GrowthInterval = 1200;
        // One short of the 2 that 1200 seconds cost in the test above; the paid balance is zeroed
        // so it cannot cover the rest.
        Player.Member.Cash_Free = 1;
        Player.Member.Cash_Paid = 0;
        Assert.Equal("Fail", (await _client.CallAsync(new Request_UseCashFarm { BuildingID = 3, MapNo = 1 }, eProtocol.UseCashFarm)).GetProperty("Result").GetString());
        Assert.Equal(1200, Player.Farm.Farms[3].GrowthInterval);
        Assert.Equal(1, Player.Member.Cash_Free);
    }
}
