using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The starter player's other maps: on the beach a gold ship at level 1 and a treasure (cash) ship at level 2,
/// both empty; in the valley a squirrel house at level 1, empty; on each a home of its kind at level 1. Their
/// ids follow the starter farm's buildings and stay below its animals'.
/// </summary>
internal static class StarterMaps
{
    public const int BeachMap = 2, ValleyMap = 5;

    public const int GoldShipID = 50, CashShipID = 51, SquirrelHouseID = 52;

    public const int GoldShipNo = 21001, CashShipNo = 21002, SquirrelHouseNo = 20209;

    public const int BeachHomeID = 53, ValleyHomeID = 54, BeachHomeNo = 20002, ValleyHomeNo = 20005;

    public static void Seed(PlayerFarm farm)
    {
        ArgumentNullException.ThrowIfNull(farm);
        lock (farm.Lock)
        {
            Place(farm, new BuildingData { BuildingID = GoldShipID, BuildingNo = GoldShipNo, Lv = 1, PosX = 16 * 18, PosY = 16 * 20 }, BeachMap);
            Place(farm, new BuildingData { BuildingID = CashShipID, BuildingNo = CashShipNo, Lv = 2, PosX = 16 * 22, PosY = 16 * 20 }, BeachMap);
            Place(farm, new BuildingData { BuildingID = SquirrelHouseID, BuildingNo = SquirrelHouseNo, Lv = 1, PosX = 16 * 20, PosY = 16 * 20 }, ValleyMap);
            Place(farm, new BuildingData { BuildingID = BeachHomeID, BuildingNo = BeachHomeNo, Lv = 1, PosX = 16 * 10, PosY = 16 * 10 }, BeachMap);
            Place(farm, new BuildingData { BuildingID = ValleyHomeID, BuildingNo = ValleyHomeNo, Lv = 1, PosX = 16 * 14, PosY = 16 * 14 }, ValleyMap);
            farm.Ships[GoldShipID] = new ShipData { BuildingID = GoldShipID };
            farm.Ships[CashShipID] = new ShipData { BuildingID = CashShipID };
            farm.SquirrelHouses[SquirrelHouseID] = new SquirrelHouseInfo { BuildingID = SquirrelHouseID };
        }
    }

    private static void Place(PlayerFarm farm, BuildingData building, int mapNo)
    {
        farm.Buildings[building.BuildingID] = building;
        farm.SetMap(building.BuildingID, mapNo);
    }
}
