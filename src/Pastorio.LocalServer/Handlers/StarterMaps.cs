using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The starter player's other maps: on the beach a gold ship at level 1 and a treasure (cash) ship at level 2,
/// both empty; in the valley a squirrel house at level 1, empty; on each a home of its kind at level 1; the zoo's
/// ticket box at its rates, gathering only once the zoo is opened. Their
/// ids follow the starter farm's buildings and stay below its animals'.
/// </summary>
internal static class StarterMaps
{
    public const int BeachMap = 2, ValleyMap = 5;

    public const int GoldShipID = 50, CashShipID = 51, SquirrelHouseID = 52;

    public const int GoldShipNo = 21001, CashShipNo = 21002, SquirrelHouseNo = 20209;

    public const int BeachHomeID = 53, ValleyHomeID = 54, BeachHomeNo = 20002, ValleyHomeNo = 20005;

    /// <summary>The zoo ticket box's hourly rates and the time it gathers at most (ten hours).</summary>
    public const int TicketBoxGoldPerHour = 200, TicketBoxExpPerHour = 20, TicketBoxMaxSeconds = 10 * 3600;

    /// <summary>The home of each map kind (the farm's first, at index 1), placed when a map is opened.</summary>
    private static readonly int[] HomeNos = [0, 20001, BeachHomeNo, 20003, 20004, ValleyHomeNo, 20006];

    public static void Seed(PlayerFarm farm)
    {
        ArgumentNullException.ThrowIfNull(farm);
        lock (farm.Lock)
        {
            farm.TicketBox = new ZooTicketBoxInfo { GoldPerHour = TicketBoxGoldPerHour, ExpPerHour = TicketBoxExpPerHour, MaxProduceTime = TicketBoxMaxSeconds };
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

    /// <summary>
    /// A map just opened: its home at level 1 unless one stands there already; the zoo's ticket box starts
    /// gathering from nothing. Called under the farm's lock.
    /// </summary>
    public static void Open(PlayerFarm farm, int mapNo)
    {
        ArgumentNullException.ThrowIfNull(farm);
        if (mapNo is < 2 or > 6) return;
        int homeNo = HomeNos[mapNo];
        bool standing = farm.Buildings.Values.Any(b => b.BuildingNo == homeNo && farm.MapOf(b.BuildingID) == mapNo);
        if (!standing) Place(farm, new BuildingData { BuildingID = farm.NextUnitId(), BuildingNo = homeNo, Lv = 1, PosX = 16 * 10, PosY = 16 * 10 }, mapNo);
        if (mapNo == 4) farm.TicketBox.ProduceTime = 0;
    }

    private static void Place(PlayerFarm farm, BuildingData building, int mapNo)
    {
        farm.Buildings[building.BuildingID] = building;
        farm.SetMap(building.BuildingID, mapNo);
    }
}
