using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The farm every new player of the local server starts with, on the main map: the home, three crop plots
/// (one growing), a production building and three animals. Ids are fixed; the player store puts a copy in
/// each new player's <see cref="PlayerFarm"/>, which every reply about the farm then reads.
/// </summary>
internal static class StarterFarm
{
    public const int FarmMap = PlayerFarm.MainMapNo;

    public static List<BuildingData> Buildings() =>
    [
        new() { BuildingID = 1, BuildingNo = 20001, Lv = 1, PosX = 16 * 20, PosY = 16 * 20 },
        new() { BuildingID = 2, BuildingNo = 22003, Lv = 1, PosX = 16 * 14, PosY = 16 * 24 },
        new() { BuildingID = 3, BuildingNo = 22003, Lv = 1, PosX = 16 * 16, PosY = 16 * 24 },
        new() { BuildingID = 4, BuildingNo = 22003, Lv = 1, PosX = 16 * 18, PosY = 16 * 24 },
        new() { BuildingID = 5, BuildingNo = 20201, Lv = 1, PosX = 16 * 24, PosY = 16 * 18 },
    ];

    public static List<AnimalData> Animals() =>
    [
        new() { AnimalID = 1, AnimalNo = 10001, AnimalName = "Daisy", Happiness = 50, BaseHappiness = 50, PosX = 16 * 22, PosY = 16 * 14 },
        new() { AnimalID = 2, AnimalNo = 10001, AnimalName = "Clover", Happiness = 50, BaseHappiness = 50, PosX = 16 * 24, PosY = 16 * 13 },
        new() { AnimalID = 3, AnimalNo = 10002, AnimalName = "Pip", Happiness = 50, BaseHappiness = 50, PosX = 16 * 18, PosY = 16 * 15 },
    ];

    /// <summary>The crop plots: the first grows seeds, the others are empty.</summary>
    public static List<FarmData> Farms() =>
    [
        new() { BuildingID = 2, SeedNo = 33101, Type = 1, GrowthInterval = 600 },
        new() { BuildingID = 3 },
        new() { BuildingID = 4 },
    ];

    /// <summary>
    /// Puts the starter units into a new player's farm, each building with its level's output value, each animal with what its row of the animal table
    /// says a feeding pays and how long it takes, each planted field with what its seed's harvest pays. The
    /// animals were fed and the field planted <paramref name="now"/>: their timers run from then.
    /// </summary>
    public static void Seed(PlayerFarm farm, GameRules rules, long now)
    {
        lock (farm.Lock)
        {
            foreach (BuildingData building in Buildings())
            {
                // what a production pays is its level's output value, as for a building bought later
                if (rules.Building(building.BuildingNo)?.Level(building.Lv) is { } level) building.PassiveValue = level.PassiveValue;
                farm.Buildings[building.BuildingID] = building;
            }
            foreach (AnimalData animal in Animals())
            {
                if (rules.Animal(animal.AnimalNo) is { } row)
                {
                    animal.ActionGold = row.ActionGold;
                    animal.ActionExp = row.ActionExp;
                    animal.GrowthTime = row.GrowthSeconds;
                    animal.SellGold = row.SellGold;
                }
                farm.StartFeeding(animal, animal.GrowthTime, now);
                farm.Animals[animal.AnimalID] = animal;
            }
            foreach (FarmData plot in Farms())
            {
                if (rules.Seed(plot.SeedNo) is { } seed)
                {
                    plot.SellGold = seed.SellGold;
                    plot.SellExp = seed.SellExp;
                }
                if (plot.SeedNo != 0) farm.StartGrowing(plot, plot.GrowthInterval, now);
                farm.Farms[plot.BuildingID] = plot;
            }
        }
    }
}
