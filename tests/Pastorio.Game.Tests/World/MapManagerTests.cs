/*
 * Runs the map manager on a field built by the world fixture and checks map size, tile looks,
 * placement answers, occupant records and music. A test first sets what the field depends on, such
 * as parked buildings or the visited map type, then calls CreateField, and only then queries the
 * map. Placement answers combine the map's range, the occupants recorded on the tiles and, on the
 * beach, the depth. The visited map type lives in a singleton outside the fixture, so tests that
 * need another kind set it themselves.
 */
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests
/// work on shared singletons.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MapManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row gets its
    /// own world and disposes it afterwards.
    /// </summary>
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_home_the_map_is_15_and_the_rings_lie_beyond_it()
    {
        _world.CreateField();
        var map = _world.Map;
        // The size counts half the tiles along an axis: 15 makes tiles 0 to 29 usable.
        Assert.Equal(15, map.GetMapSize());
        // Tile objects exist for the whole 50 by 50 grid, including the land beyond the map's
        // edge.
        Assert.Equal(2500, map.TileInfoContainer.Count);
        Assert.True(map.IsInRangeMap(new Vector2(29, 29)));
        Assert.False(map.IsInRangeMap(new Vector2(30, 0)));
        Assert.False(map.IsInRangeMap(new Vector2(-1, 0)));
        Assert.False(map.IsInRangeMap(new Vector2(50, 0)));

        // Inside the map the ground shows; the tiles come up only in layout mode.
        Assert.False(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        // Tiles 30 and 31 take ring sprites and the outer sprites begin at 32, all of them visible
        // without layout mode.
        AssertLook(map.GetTileInfo(30, 0)!, "map_ring_5", mirrored: true);
        AssertLook(map.GetTileInfo(31, 0)!, "map_ring_0", mirrored: true);
        AssertLook(map.GetTileInfo(0, 31)!, "map_ring_0", mirrored: false);
        AssertLook(map.GetTileInfo(31, 31)!, "map_ring_3", mirrored: true);
        AssertLook(map.GetTileInfo(32, 0)!, "map_outer_2", mirrored: true);
        AssertLook(map.GetTileInfo(49, 49)!, "map_outer_3", mirrored: true);

        map.RedesignMap(true);
        Assert.True(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        map.RedesignMap(false);
        Assert.False(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        // Leaving layout mode hides only the tiles inside the map; hiding all of them would strip
        // the ring.
        Assert.True(map.GetTileInfo(31, 0)!.GameObject.ActiveSelf);

        foreach (var deco in map.TileObjectInfoContainer.Values)
        {
            // Decorations belong to the locked land, so they show only where their extend level
            // exceeds the map size of 15.
            Assert.Equal(deco._tileExtendLevel > 15, deco.GameObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(2, 17)]
    [InlineData(1, 15)]
    [InlineData(5, 15)]
    public void The_parked_home_building_sizes_the_map_and_a_missing_level_row_falls_back(int homeLevel, int size)
    {
        // Buildings are parked before the field is created, because the size is read from them
        // then. The bakery comes first to show that the search passes over other buildings. Home
        // level 2 gives 17, while level 5 has no row and falls back to 15.
        ParkBuildings(Building(1, Bakery, 3, 3), Building(2, Home, 0, 0, homeLevel));
        _world.CreateField();
        Assert.Equal(size, _world.Map.GetMapSize());
        // With size 17 the last usable column is 33, and column 34 is already outside.
        Assert.True(_world.Map.IsInRangeMap(new Vector2(2 * size - 1, 0)));
        Assert.False(_world.Map.IsInRangeMap(new Vector2(2 * size, 0)));
    }

    [Fact]
    public void A_home_on_the_field_sizes_the_map_before_the_parked_reply()
    {
        ParkBuildings(Building(2, Home, 0, 0, 1));
        _world.CreateField();
        Assert.Equal(15, _world.Map.GetMapSize());
        // The level 2 home on the field takes precedence over the parked level 1 home, so the size
        // becomes 17. Once it is destroyed, SetMapSize finds the parked one again and returns to
        // 15.
        _world.Units.CreateBuilding(Building(3, Home, 10, 10, 2));
        _world.Map.SetMapSize();
        Assert.Equal(17, _world.Map.GetMapSize());
        _world.Units.DestroyBuilding(3);
        _world.Map.SetMapSize();
        Assert.Equal(15, _world.Map.GetMapSize());
    }

    /// <summary>
    /// The answer depends on the newcomer as well as on the occupant: a fence may join a fence, but
    /// a bakery or an animal may not stand on one. Roads may go under buildings, yet they still
    /// have to lie within the map, as tile 40 shows.
    /// </summary>
    public static TheoryData<eUnitFunctionType, int, int, eMapTileState> LandCases => new()
    {
        // (what is placed, at tile x = y, answer); tile 2 holds a fence, 4 a building, 6 a road, 8 an animal.
        { eUnitFunctionType.fence, Fence, 2, eMapTileState.Enable_Use },
        { eUnitFunctionType.fence, Fence, 4, eMapTileState.Already_Use },
        { eUnitFunctionType.produce_gold, Bakery, 2, eMapTileState.Already_Use },
        { eUnitFunctionType.produce_gold, Bakery, 4, eMapTileState.Already_Use },
        { eUnitFunctionType.produce_gold, Bakery, 6, eMapTileState.Enable_Use },
        { eUnitFunctionType.produce_gold, Bakery, 8, eMapTileState.Enable_Use },
        { eUnitFunctionType.road, Road, 2, eMapTileState.Enable_Use },
        { eUnitFunctionType.road, Road, 4, eMapTileState.Enable_Use },
        { eUnitFunctionType.road, Road, 40, eMapTileState.Out_of_Range },
        { eUnitFunctionType.animal, Sheep, 2, eMapTileState.Already_Use },
        { eUnitFunctionType.animal, Sheep, 6, eMapTileState.Enable_Use },
        { eUnitFunctionType.animal, Sheep, 8, eMapTileState.Enable_Use },
        { eUnitFunctionType.free_bell, 20999, 4, eMapTileState.Already_Use },
    };

    [Theory]
    [MemberData(nameof(LandCases))]
    public void Who_may_stand_on_whom_on_land(eUnitFunctionType type, int productNo, int at, eMapTileState expected)
    {
        _world.CreateField();
        var map = _world.Map;
        // Occupants are written straight into the tile records, so no units have to be created for
        // these ids.
        map.AddTileInfo(new Vector2(2, 2), 101, eUnitFunctionType.fence);
        map.AddTileInfo(new Vector2(4, 4), 102, eUnitFunctionType.produce_gold);
        map.AddTileInfo(new Vector2(6, 6), 103, eUnitFunctionType.road);
        map.AddTileInfo(new Vector2(8, 8), 104, eUnitFunctionType.animal);
        Assert.Equal(expected, map.GetMapTileState(new TileRect(at, at, 1, 1), type, productNo));
    }

    [Fact]
    public void The_placement_test_stops_at_the_first_tile_that_fails_row_by_row()
    {
        _world.CreateField();
        var map = _world.Map;
        // The order of the scan decides the first answer below: columns 28 and 29 of row 0 pass
        // and column 30 is out of range. A scan by columns would meet the occupied (28, 1) first
        // and answer Already_Use.
        map.AddTileInfo(new Vector2(28, 1), 7, eUnitFunctionType.home);
        // Row 0 runs out of the map first; row 0 inside and row 1 blocked answers blocked.
        Assert.Equal(eMapTileState.Out_of_Range, map.GetMapTileState(new TileRect(28, 0, 3, 2), eUnitFunctionType.home, Home));
        Assert.Equal(eMapTileState.Already_Use, map.GetMapTileState(new TileRect(27, 0, 2, 2), eUnitFunctionType.home, Home));
        // Width -2 from column 29 covers columns 27 and 28, so the home at (28, 1) blocks it.
        Assert.Equal(eMapTileState.Already_Use, map.GetMapTileState(new TileRect(29, 1, -2, 1), eUnitFunctionType.home, Home));
        // A rectangle with a zero side has no tiles to test, so it is accepted even though its
        // corner lies outside the map.
        Assert.Equal(eMapTileState.Enable_Use, map.GetMapTileState(new TileRect(45, 45, 0, 3), eUnitFunctionType.home, Home));
        Assert.Equal(eMapTileState.Enable_Use, map.GetMapTileState(new TileRect(-5, 45, 3, 0), eUnitFunctionType.home, Home));
    }

    [Fact]
    public void Occupant_records_keep_one_per_id_and_ignore_the_world_outside()
    {
        _world.CreateField();
        var map = _world.Map;
        var tile = new Vector2(3, 3);
        map.AddTileInfo(tile, 5, eUnitFunctionType.produce_gold);
        map.AddTileInfo(tile, 5, eUnitFunctionType.road);
        var info = map.GetTileInfo(tile)!;
        // The second call for id 5 is ignored rather than overwriting the first, so the type stays
        // produce_gold.
        Assert.Single(info._useBuildingList);
        Assert.Equal((int)eUnitFunctionType.produce_gold, info._useBuildingList[0]._unitFunctionType);

        // Tile (40, 40) exists but lies outside the usable map, so the record is dropped. Position
        // (70, 70) has no tile at all, and the queries still answer false and 0.
        map.AddTileInfo(new Vector2(40, 40), 6, eUnitFunctionType.road);
        Assert.True(map.GetTileInfo(40, 40)!.IsEmptyTile());
        Assert.False(map.IsExistTileUse(new Vector2(40, 40), 6));
        Assert.False(map.IsExistTileUse(new Vector2(70, 70), 6));
        Assert.Equal(0, map.GetTileDepth(new Vector2(70, 70)));

        map.SetTileInfo(new TileRect(2, 2, 3, 3), 9, eUnitFunctionType.fence);
        Assert.True(map.IsExistTileUse(new Vector2(4, 4), 9));
        // Setting the type to empty removes id 9 from tiles 2 to 4 on both axes. Id 5 at (3, 3),
        // inside the same rectangle, keeps its record.
        map.SetTileInfo(new TileRect(2, 2, 3, 3), 9, eUnitFunctionType.empty);
        Assert.False(map.IsExistTileUse(new Vector2(4, 4), 9));
        Assert.True(map.IsExistTileUse(tile, 5));
    }

    [Theory]
    [InlineData(SandHut, 0, eMapTileState.Enable_Use)]
    [InlineData(SandHut, 11, eMapTileState.Already_Use)]
    [InlineData(SandHut, 13, eMapTileState.Already_Use)]
    [InlineData(SandHut, 14, eMapTileState.Already_Use)]
    [InlineData(Pier, 0, eMapTileState.Enable_Use)]
    [InlineData(Pier, 11, eMapTileState.Enable_Use)]
    [InlineData(Pier, 13, eMapTileState.Enable_Use)]
    [InlineData(Pier, 14, eMapTileState.Enable_Use)]
    [InlineData(Sheep, 14, eMapTileState.Enable_Use)]
    [InlineData(NoRow, 14, eMapTileState.Enable_Use)]
    public void On_the_beach_the_sand_and_sea_flags_meet_the_depth(int productNo, int x, eMapTileState expected)
    {
        // The visited kind is set along with the field's kind, so that both name the beach when
        // the placement is tested.
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        _world.CreateField(eMapType.Beach);
        var type = Utils.IsAnimal(productNo) ? eUnitFunctionType.animal : eUnitFunctionType.produce_gold;
        // Along row 0, columns 0, 11, 13 and 14 have depths 0, 1, 3 and 7. SandHut is accepted
        // only at depth 0 and Pier at all four; the sheep and NoRow are accepted even at 7.
        Assert.Equal(expected, _world.Map.GetMapTileState(new TileRect(x, 0, 1, 1), type, productNo));
    }

    [Theory]
    [InlineData(0, 7, 5, 5, 7)]
    [InlineData(1, 6, 7, 7, 5)]
    public void A_three_by_two_footprint_flipped_is_two_by_three(int reverse, int insideX, int insideY, int outsideX, int outsideY)
    {
        _world.CreateField();
        var bakery = _world.Units.CreateBuilding(Building(31, Bakery, 5, 5, 1, reverse))!;
        var map = _world.Map;
        // Unflipped, the bakery at (5, 5) covers columns 5 to 7 and rows 5 to 6, so (7, 5) is
        // inside and (5, 7) is not. Flipped, it covers columns 5 to 6 and rows 5 to 7, which swaps
        // the two.
        Assert.Equal(reverse == 1 ? new Vector2(2, 3) : new Vector2(3, 2), bakery.GetUnitSizeByDirection());
        Assert.True(map.IsExistTileUse(new Vector2(5, 5), 31));
        Assert.True(map.IsExistTileUse(new Vector2(insideX, insideY), 31));
        Assert.False(map.IsExistTileUse(new Vector2(outsideX, outsideY), 31));
        // A building's own records count against it as well, until RemoveTileInfo clears them.
        Assert.Equal(eMapTileState.Already_Use, bakery.GetMapTileState(new Vector2(insideX, insideY)));
        bakery.RemoveTileInfo(bakery._TilePosition);
        Assert.True(map.GetTileInfo(insideX, insideY)!.IsEmptyTile());
    }

    [Fact]
    public void The_turtle_head_is_only_answered_on_the_turtle_island()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Turtle);
        _world.CreateField(eMapType.Turtle);
        Assert.NotNull(_world.Map.GetTurtleHeadTransform());
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        // The answer follows the kind being visited at the time of the call, not the kind the
        // field was created with: the same map now returns null.
        Assert.Null(_world.Map.GetTurtleHeadTransform());
        Assert.Equal(new Vector2(104f, 54f), _world.Map.GetScreenSize());
    }

    private static void AssertLook(MapTileInfo tile, string sprite, bool mirrored)
    {
        Assert.True(tile.GameObject.ActiveSelf);
        Assert.Equal(sprite, tile._sprite!.Name);
        Assert.Equal(mirrored, tile._flip);
        // Only outer tiles are hatched, so the expected flag is derived from the sprite name
        // instead of being passed in.
        Assert.Equal(sprite.StartsWith("map_outer", StringComparison.Ordinal), tile._hatch);
    }

    [Theory]
    [InlineData(eMapType.Farm, "BGM_Farm_01", "BGM_Farm_02")]
    [InlineData(eMapType.Beach, "BGM_Beach", "BGM_Beach")]
    public void The_farm_plays_one_of_its_two_tunes(eMapType type, string one, string other)
    {
        CharInfo.Instance.SetVisitMapType(type);
        _world.CreateField(type);
        var seen = new HashSet<string>();
        // The farm's clip is drawn at random, so it is asked for 40 times; with even odds, missing
        // one of the two is a chance of about 1 in 2^39. The beach has one clip, and the set folds
        // both arguments into one.
        for (var i = 0; i < 40; i++) seen.Add(_world.Map.GetBgmClipName());
        Assert.Equal(new HashSet<string> { one, other }, seen);
        // Nothing is asserted here; the call only has to finish without throwing.
        _world.Map.PlaySound();
    }
}
