using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The production buildings a new player keeps in the building storage of the main map, off the map: a
/// pie house whose pies are ready and a dairy still at work (its time item is among the player's holdings).
/// </summary>
internal static class StarterStorage
{
    public const int ReadyPieHouseID = 48;
    public const int WorkingDairyID = 58;

    /// <summary>The seconds the stored dairy still works when the farm is made.</summary>
    public const int DairySecondsLeft = 50;

    public static List<BuildingData> StoredBuildings() =>
    [
        new() { BuildingID = ReadyPieHouseID, BuildingNo = 20221, Lv = 1, IsStore = 1, ProduceInterval = 0 },
        new() { BuildingID = WorkingDairyID, BuildingNo = 20202, Lv = 1, IsStore = 1, ProduceInterval = DairySecondsLeft },
    ];

    /// <summary>Puts the stored buildings into a new player's farm, each with its level's output value.</summary>
    public static void Seed(PlayerFarm farm, GameRules rules)
    {
        ArgumentNullException.ThrowIfNull(farm);
        ArgumentNullException.ThrowIfNull(rules);
        lock (farm.Lock)
        {
            foreach (BuildingData building in StoredBuildings())
            {
                if (rules.Building(building.BuildingNo)?.Level(building.Lv) is { } level) building.PassiveValue = level.PassiveValue;
                farm.Buildings[building.BuildingID] = building;
            }
        }
    }
}
