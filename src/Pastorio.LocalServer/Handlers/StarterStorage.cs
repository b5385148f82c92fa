using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// What a new player keeps in storage, off the map: in the building storage of the main map a pie house
/// whose pies are ready and a dairy still at work (its time item is among the player's holdings); in the
/// animal storage building four animals of different grades and levels; in the flamingo storage two kinds.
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

    /// <summary>The first of the stored animals' ids, in a gap of the starter farm's ids, so that the ids handed out later stay as they were.</summary>
    public const int FirstStoredAnimalID = 35;

    /// <summary>The stored animals by number and server level (from 0): a sheep, a cow, an event flamingo and a rare silver horse.</summary>
    public static readonly (int AnimalNo, int Lv)[] StoredAnimals = [(10003, 0), (10002, 2), (10101, 0), (10102, 1)];

    /// <summary>The kinds kept in the flamingo storage, with their numbers: goats and a pig.</summary>
    public static readonly (int AnimalNo, int Amount)[] FlamingoKinds = [(10007, 3), (10004, 1)];

    /// <summary>Puts the stored animals into a new player's animal storage, in this order, and the kinds into the flamingo storage.</summary>
    public static void SeedAnimals(PlayerState player, GameRules rules)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(rules);
        lock (player.Farm.Lock)
        {
            for (int i = 0; i < StoredAnimals.Length; i++)
            {
                (int animalNo, int lv) = StoredAnimals[i];
                var animal = new AnimalData { AnimalID = FirstStoredAnimalID + i, AnimalNo = animalNo, Lv = lv, Happiness = 20, BaseHappiness = 50 };
                StarterFarm.Describe(animal, rules);
                animal.GrowthInterval = animal.GrowthTime;
                player.Farm.StoreAnimal(animal);
            }
            player.Member.AnimalStorageCount = player.Farm.AnimalStorage.Count;
            foreach ((int animalNo, int amount) in FlamingoKinds)
                player.Shop.FlamingoStorage.Add(new FlamingoAnimalStorageInfo { AnimalNo = animalNo, Amount = amount });
        }
    }
}
