using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The lookups of the units a request names: only what the player's farm holds is found, and nothing is
/// made for an id it does not hold. A ship's or squirrel house's record is made at its first use, for a
/// building of that function the farm holds.
/// </summary>
internal static class FarmUnits
{
    /// <summary>The building functions of ships (gold, cash, ghost and town ships) and of the squirrel houses (own and town).</summary>
    private const int GoldShip = 11, CashShip = 12, GhostShip = 20, TownShip = 81, SquirrelHouseFunction = 61, TownSquirrelHouseFunction = 83;

    /// <summary>The unit of that id; refuses the request when the farm holds none.</summary>
    public static T Own<T>(Dictionary<int, T> units, int id) where T : class =>
        units.TryGetValue(id, out T? unit) ? unit : throw new RequestRefusedException(ServerErrorNo.UnknownUnit);

    /// <summary>The unit of that id, or null when the farm holds none.</summary>
    public static T? Find<T>(Dictionary<int, T> units, int id) where T : class => units.GetValueOrDefault(id);

    /// <summary>The ship record of a ship building the farm holds; null for any other id.</summary>
    public static ShipData? Ship(RequestContext context, PlayerFarm farm, int id)
    {
        if (farm.Ships.TryGetValue(id, out ShipData? ship)) return ship;
        if (!IsBuildingOf(context, farm, id, GoldShip, CashShip, GhostShip, TownShip)) return null;
        return farm.Ships[id] = new ShipData { BuildingID = id };
    }

    /// <summary>The squirrel house record of a squirrel house the farm holds; null for any other id.</summary>
    public static SquirrelHouseInfo? SquirrelHouse(RequestContext context, PlayerFarm farm, int id)
    {
        if (farm.SquirrelHouses.TryGetValue(id, out SquirrelHouseInfo? house)) return house;
        if (!IsBuildingOf(context, farm, id, SquirrelHouseFunction, TownSquirrelHouseFunction)) return null;
        return farm.SquirrelHouses[id] = new SquirrelHouseInfo { BuildingID = id };
    }

    public static SquirrelHouseInfo OwnSquirrelHouse(RequestContext context, PlayerFarm farm, int id) =>
        SquirrelHouse(context, farm, id) ?? throw new RequestRefusedException(ServerErrorNo.UnknownUnit);

    /// <summary>Refuses a list that names one id twice.</summary>
    public static void RequireDistinct(List<int> ids)
    {
        var seen = new HashSet<int>(ids.Count);
        foreach (int id in ids)
        {
            if (!seen.Add(id)) throw new RequestRefusedException(ServerErrorNo.DuplicateId);
        }
    }

    private static bool IsBuildingOf(RequestContext context, PlayerFarm farm, int id, params int[] functions) =>
        farm.Buildings.TryGetValue(id, out BuildingData? building) && context.Rules.Building(building.BuildingNo) is { } rule && Array.IndexOf(functions, rule.Function) >= 0;
}
