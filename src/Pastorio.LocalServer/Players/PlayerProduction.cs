using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// When each of a player's productions is done, on the server clock: a building's timed output (a producer,
/// a tree's timed product) and a squirrel house's order, by the building's id. A completion is paid only once
/// the moment has come, and starts the next production; the records' seconds left
/// (<see cref="BuildingData.ProduceInterval"/>, <see cref="SquirrelHouseInfo.ProduceInterval"/>) are brought to
/// the clock from these moments. The moments are the clock's own milliseconds, so they hold across a restart.
/// Used under the farm's lock.
/// </summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerProduction
{
    /// <summary>When each building's production is done, by building id.</summary>
    public Dictionary<int, long> BuildingsDue { get; } = [];

    /// <summary>When each squirrel house's order is done, by building id.</summary>
    public Dictionary<int, long> SquirrelHousesDue { get; } = [];

    /// <summary>
    /// When the building's production is done. A building first seen here counts its record's seconds left
    /// from <paramref name="now"/> (0 or less: done now).
    /// </summary>
    public long BuildingDue(BuildingData building, long now)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (BuildingsDue.TryGetValue(building.BuildingID, out long due)) return due;
        due = now + Math.Max(0, building.ProduceInterval) * 1000L;
        BuildingsDue[building.BuildingID] = due;
        return due;
    }

    /// <summary>Starts the building's next production: done <paramref name="seconds"/> after <paramref name="now"/>.</summary>
    public void StartBuilding(BuildingData building, int seconds, long now)
    {
        ArgumentNullException.ThrowIfNull(building);
        building.ProduceInterval = Start(BuildingsDue, building.BuildingID, seconds, now);
    }

    /// <summary>Brings the building's production forward by <paramref name="seconds"/>, never before <paramref name="now"/>.</summary>
    public void CutBuilding(BuildingData building, int seconds, long now)
    {
        long due = Math.Max(now, BuildingDue(building, now) - seconds * 1000L);
        BuildingsDue[building.BuildingID] = due;
        building.ProduceInterval = SecondsLeft(due, now);
    }

    /// <summary>Starts a squirrel house's order, done <paramref name="seconds"/> after <paramref name="now"/>.</summary>
    public void StartSquirrelHouse(SquirrelHouseInfo house, int seconds, long now)
    {
        ArgumentNullException.ThrowIfNull(house);
        house.ProduceInterval = Start(SquirrelHousesDue, house.BuildingID, seconds, now);
    }

    private static int Start(Dictionary<int, long> due, int id, int seconds, long now)
    {
        seconds = Math.Max(0, seconds);
        due[id] = now + seconds * 1000L;
        return seconds;
    }

    /// <summary>Ends a squirrel house's order (collected, cancelled or finished at once).</summary>
    public void StopSquirrelHouse(SquirrelHouseInfo house, bool ready, long now)
    {
        ArgumentNullException.ThrowIfNull(house);
        if (ready) SquirrelHousesDue[house.BuildingID] = now;
        else SquirrelHousesDue.Remove(house.BuildingID);
        house.ProduceInterval = 0;
    }

    /// <summary>True when the house has an order whose time has run.</summary>
    public bool IsSquirrelHouseDone(SquirrelHouseInfo house, long now)
    {
        ArgumentNullException.ThrowIfNull(house);
        if (house.ProductNo == 0) return false;
        long due = SquirrelHousesDue.TryGetValue(house.BuildingID, out long d) ? d : now + Math.Max(0, house.ProduceInterval) * 1000L;
        SquirrelHousesDue[house.BuildingID] = due;
        return due <= now;
    }

    /// <summary>Forgets the productions of a unit that left the farm.</summary>
    public void Forget(int buildingId)
    {
        BuildingsDue.Remove(buildingId);
        SquirrelHousesDue.Remove(buildingId);
    }

    /// <summary>Brings the seconds left of the farm's buildings and squirrel houses to the clock.</summary>
    public void Refresh(PlayerFarm farm, long now)
    {
        ArgumentNullException.ThrowIfNull(farm);
        foreach (BuildingData building in farm.Buildings.Values)
        {
            if (building.ProduceInterval > 0 || BuildingsDue.ContainsKey(building.BuildingID))
                building.ProduceInterval = SecondsLeft(BuildingDue(building, now), now);
        }
        foreach (SquirrelHouseInfo house in farm.SquirrelHouses.Values)
        {
            if (house.ProductNo != 0 && SquirrelHousesDue.TryGetValue(house.BuildingID, out long due)) house.ProduceInterval = SecondsLeft(due, now);
        }
    }

    private static int SecondsLeft(long due, long now) => (int)Math.Clamp((due - now + 999) / 1000, 0, int.MaxValue);
}
