/*
 * Orders forest products at squirrel houses placed straight into the farm, and checks the time in
 * the reply and the gold left on the player. Gold is followed as a running total from the first
 * order to the refused one.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>A squirrel house's order takes the forest table's price and production time.</summary>
public sealed class ForestOrderTests : SignedInServer
{
    [Fact]
    public async Task An_order_pays_the_products_price_takes_its_production_time_and_an_unknown_product_is_refused()
    {
        // three squirrel houses of the farm
        int[] houses = new int[3];
        // Each order gets its own house, so an order still running in one house cannot be the
        // reason another is refused.
        for (int i = 0; i < houses.Length; i++)
        {
            houses[i] = Player.Farm.NextUnitId();
            Player.Farm.Buildings[houses[i]] = new BuildingData { BuildingID = houses[i], BuildingNo = 20209, Lv = 1 };
        }
        long gold = Player.Member.Gold;
        JsonElement acorns = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = houses[0], ProductNo = 35001 }, eProtocol.BuyForestProduct);
        // The interval is in seconds: three minutes for acorns gives 180, and twenty for honey
        // gives 1200.
        Assert.Equal(3 * 60, acorns.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32());
        Assert.Equal(gold - 40, Player.Member.Gold);
        JsonElement honey = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = houses[1], ProductNo = 35002 }, eProtocol.BuyForestProduct);
        Assert.Equal(20 * 60, honey.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32());

        JsonElement unknown = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = houses[2], ProductNo = 35999 }, eProtocol.BuyForestProduct);
        Assert.Equal("Fail", unknown.GetProperty("Result").GetString());
        // 40 for acorns and 120 for honey make 160. This is where honey's price is checked, and it
        // also shows that the refused order took nothing.
        Assert.Equal(gold - 160, Player.Member.Gold);
    }
}
