/*
 * Checks the extra units a server gives a new player when StarterUnits is set, once through the
 * protocol and once on the layout alone. The first test asks for the main map's buildings and
 * animals and tells seeded units from starter ones by id, as the seeded ids begin at BigFarm's
 * first ids. The second calls BigFarm.Layout directly for several sizes and checks the counts, the
 * bounds and that a repeated call gives the same places.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Players;

/// <summary>A server started with starter units gives a new player the starter farm and the big farm beside it.</summary>
public sealed class BigFarmTests : SignedInServer
{
    private const int Units = 300;

    private protected override LocalServerOptions? Options => new() { StarterUnits = Units };

    [Fact]
    public async Task A_new_player_s_farm_holds_the_starter_units_and_the_big_farm_with_every_animal_ready()
    {
        var buildings = (await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = PlayerFarm.MainMapNo }, eProtocol.GetBuildings))
            .GetProperty("Buildings").EnumerateArray().Select(b => (Id: b.GetProperty("BuildingID").GetInt32(), No: b.GetProperty("BuildingNo").GetInt32())).ToList();
        var animals = (await _client.CallAsync(new Request_GetAnimals { UserNo = _client.UserNo, MapNo = PlayerFarm.MainMapNo }, eProtocol.GetAnimals))
            .GetProperty("Animals").EnumerateArray().Select(a => (Id: a.GetProperty("AnimalID").GetInt32(), No: a.GetProperty("AnimalNo").GetInt32(), Wait: a.GetProperty("GrowthInterval").GetInt32())).ToList();

        var seededBuildings = buildings.Where(b => b.Id >= BigFarm.FirstBuildingID).ToList();
        var seededAnimals = animals.Where(a => a.Id >= BigFarm.FirstAnimalID).ToList();
        // A third of the units are animals and the rest buildings, so 300 units make 100 animals
        // and 200 buildings.
        Assert.Equal((200, 100), (seededBuildings.Count, seededAnimals.Count));
        // The starter farm is still there, home included.
        Assert.Contains(buildings, b => b.No == 20001);
        Assert.Equal(5, animals.Count - seededAnimals.Count);
        Assert.All(seededAnimals, a => Assert.Equal(0, a.Wait));
        Assert.Equal([10001, 10002, 10004], seededAnimals.Select(a => a.No).Distinct().Order());
        // Every seeded crop plot has its field record.
        Assert.All(seededBuildings.Where(b => b.No is 22003 or 22005), b => Assert.True(Player.Farm.Farms.ContainsKey(b.Id)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1500)]
    [InlineData(10000)]
    public void The_layout_is_fixed_and_lies_on_the_map_s_square_in_the_mix(int units)
    {
        var (buildings, animals, _) = BigFarm.Layout(units);
        Assert.Equal(units, buildings.Count + animals.Count);
        // Integer division rounds the animals down and the buildings take the remainder: 1 unit is
        // one building, 10000 units are 3333 animals and 6667 buildings.
        Assert.Equal(units / 3, animals.Count);
        var positions = buildings.Select(b => (b.PosX, b.PosY)).Concat(animals.Select(a => (a.PosX, a.PosY))).ToList();
        // Positions are 16 to a tile. The end is exclusive, so a unit placed exactly on it already
        // fails.
        const int first = BigFarm.FirstTile * 16, end = (BigFarm.FirstTile + BigFarm.Tiles) * 16;
        Assert.All(positions, p => Assert.True(p.PosX >= first && p.PosX < end && p.PosY >= first && p.PosY < end, $"{p} lies off the map's square"));
        // Both lists are joined before this check, so an animal may not stand on a building's
        // position either.
        Assert.Equal(units, positions.Distinct().Count());

        var again = BigFarm.Layout(units);
        Assert.Equal(positions, again.Buildings.Select(b => (b.PosX, b.PosY)).Concat(again.Animals.Select(a => (a.PosX, a.PosY))));
    }
}
