using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The server keeps buildings and animals per map: each map's loading answers its own units, and the position reports move only the units of their map.</summary>
public sealed class MapUnitsTests : ClockedSignedInServer
{
    private const int Beach = 2, Valley = 5, GoldShip = 21001, Bakery = 20201;

    private async Task<List<int>> BuildingsOn(int mapNo)
    {
        JsonElement reply = await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = mapNo }, eProtocol.GetBuildings);
        return [.. reply.GetProperty("Buildings").EnumerateArray().Select(b => b.GetProperty("BuildingID").GetInt32())];
    }

    private async Task<int> Buy(int buildingNo, int mapNo)
    {
        JsonElement reply = await _client.CallAsync(new Request_BuyBuilding { BuildingNo = buildingNo, MapNo = mapNo, PosX = 16 * 9, PosY = 16 * 9 }, eProtocol.BuyBuilding);
        Assert.Equal(0, ErrorNo(reply));
        return reply.GetProperty("BuildingData").GetProperty("BuildingID").GetInt32();
    }

    [Fact]
    public async Task A_building_placed_on_the_beach_loads_with_the_beach_and_not_the_farm_and_the_reverse()
    {
        (Player.Member.Gold, Player.Member.Lv) = (100_000, 10);
        int ship = await Buy(GoldShip, Beach);
        int bakery = await Buy(Bakery, 1);
        List<int> beach = await BuildingsOn(Beach), farm = await BuildingsOn(1), valley = await BuildingsOn(Valley);
        Assert.Contains(ship, beach);
        Assert.DoesNotContain(ship, farm);
        Assert.Contains(bakery, farm);
        Assert.DoesNotContain(bakery, beach);
        Assert.Equal([50, 51, 53, ship], beach); // the starter ships and the beach home stand on the beach
        Assert.Equal([52, 54], valley);         // and the squirrel house and the valley home in the valley
    }

    [Fact]
    public async Task A_position_report_moves_only_the_buildings_of_its_map()
    {
        const int GoldShipID = 50, Home = 1;
        var request = new Request_SetBuildingsPos { MapNo = Beach, BuildingID = [GoldShipID, Home], PosX = [16 * 3, 16 * 3], PosY = [16 * 4, 16 * 4], Reverse = [0, 0] };
        Assert.Equal(0, ErrorNo(await _client.CallAsync(request, eProtocol.SetBuildingsPos)));
        Assert.Equal((16 * 3, 16 * 4), (Player.Farm.Buildings[GoldShipID].PosX, Player.Farm.Buildings[GoldShipID].PosY));
        Assert.NotEqual(16 * 3, Player.Farm.Buildings[Home].PosX);
    }
}
