using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// A big farm for measuring, seeded beside the starter farm when a server is started with starter units:
/// units in a fixed grid over the map's square of tiles (the grid as fine as the count needs, never coarser
/// than two tiles), in a fixed mix: two of every three a building (crop plots, a production building,
/// fences), the third an animal (chicken, cow, pig in turn, levels 1 to 3), every animal ready to be fed.
/// The same count gives the same farm on every run.
/// </summary>
public static class BigFarm
{
    /// <summary>The tiles the grid covers, on both axes: the map's square inside its border.</summary>
    public const int FirstTile = 4;

    public const int Tiles = 42;

    /// <summary>Ids of the seeded units start here, above the starter farm's.</summary>
    public const int FirstBuildingID = 1000;

    public const int FirstAnimalID = 100_000;

    private static readonly int[] BuildingKinds = [22003, 22003, 22003, 20201, 23001, 23001, 23001, 23001, 20201, 22005];

    private static readonly int[] AnimalKinds = [10001, 10002, 10004];

    /// <summary>The <paramref name="units"/> units: buildings (with a crop plot's empty field) and animals.</summary>
    public static (List<BuildingData> Buildings, List<AnimalData> Animals, List<FarmData> Fields) Layout(int units)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(units);
        var buildings = new List<BuildingData>();
        var animals = new List<AnimalData>();
        var fields = new List<FarmData>();
        if (units == 0) return (buildings, animals, fields);
        var side = (int)Math.Ceiling(Math.Sqrt(units));
        // server positions are sixteenths of a tile
        var step = Math.Min(2.0 * 16, Tiles * 16.0 / side);
        for (var i = 0; i < units; i++)
        {
            var x = FirstTile * 16 + (int)(i % side * step);
            var y = FirstTile * 16 + (int)(i / side * step);
            if (i % 3 != 2)
            {
                var no = BuildingKinds[i % BuildingKinds.Length];
                var building = new BuildingData { BuildingID = FirstBuildingID + i, BuildingNo = no, Lv = 1, PosX = x, PosY = y, Reverse = (i / 3) & 1 };
                buildings.Add(building);
                if (no is 22003 or 22005) fields.Add(new FarmData { BuildingID = building.BuildingID });
            }
            else
            {
                var kind = i / 3;
                animals.Add(new AnimalData
                {
                    AnimalID = FirstAnimalID + i, AnimalNo = AnimalKinds[kind % AnimalKinds.Length], Lv = 1 + kind % 3,
                    Happiness = 50, BaseHappiness = 50, PosX = x, PosY = y, GrowthInterval = 0,
                });
            }
        }
        return (buildings, animals, fields);
    }
}
