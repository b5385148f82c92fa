/*
 * Checks how the unit manager turns server replies into units, files them under holder objects,
 * finds them again and removes them. Most cases park building or animal replies, create the field
 * and then create the units from those replies, in that order; others ask the manager for a single
 * unit on an empty field. The results are read from the lookups, the parent transforms and the
 * map's record of which unit uses a tile.
 */
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

[Collection(EngineCollection.Name)]
public sealed class UnitManagerTests : IDisposable
{
    private readonly WorldFixture _world = new();

    /// <summary>
    /// The greenhouse question is answered by a replaceable function. Every test starts with "no
    /// building is in it", and one test puts its own answer in its place.
    /// </summary>
    public UnitManagerTests() => _world.Game.Use(() => UnitManager.IsFarmInGreenHouse, static _ => false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pairs a building number with the exact class expected. A row without detail data still gets
    /// a functional building, while a number with no row at all falls back to the plain base class.
    /// </summary>
    public static TheoryData<int, Type> BuildingClasses => new()
    {
        { Home, typeof(UnitBuilding_Home) },
        { Bakery, typeof(UnitBuilding_Produce) },
        { Fence, typeof(UnitBuilding) },
        { Road, typeof(UnitBuilding) },
        { Plot, typeof(UnitBuilding_Farm) },
        { 20301, typeof(UnitBuilding_Farm) },
        { 20302, typeof(UnitBuilding_Ship) },
        { 20303, typeof(UnitBuilding_SquirrelHouse) },
        { 20304, typeof(UnitBuilding_Functional) },
        { 20305, typeof(UnitBuilding_Zoo) },
        { 20306, typeof(UnitBuilding_Stall) },
        { 20307, typeof(UnitBuilding) },
        { NoDetail, typeof(UnitBuilding_Functional) },
        { NoRow, typeof(UnitBuilding) },
    };

    [Theory]
    [MemberData(nameof(BuildingClasses))]
    public void Buildings_from_the_parked_reply_take_the_class_of_their_function(int buildingNo, Type expected)
    {
        ParkBuildings(Building(40, buildingNo, 4, 4));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var unit = _world.Units.FindBuilding(40)!;
        // The exact type is compared, so a subclass standing in for UnitBuilding would fail.
        Assert.Equal(expected, unit.GetType());
        Assert.Equal(_world.Units._repositoryBuilding, unit.Transform.Parent);
        Assert.Equal("Building", unit.GameObject.Tag);
        Assert.Equal(9, unit.GameObject.Layer);
    }

    [Theory]
    [InlineData(Sheep, typeof(UnitAnimal))]
    [InlineData(Parrot, typeof(UnitAnimal_Talk))]
    [InlineData(Visitor, typeof(UnitAnimal_RandomEvent))]
    [InlineData(Stray, typeof(UnitAnimal))]
    public void Animals_from_the_parked_reply_take_the_class_of_their_grade(int animalNo, Type expected)
    {
        // The grade comes from the animal's table row; Stray has none and ends up as the plain
        // class.
        ParkAnimals(Animal(50, animalNo, 6, 6));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var animal = _world.Units.FindAnimal(50)!;
        Assert.Equal(expected, animal.GetType());
        Assert.Equal(_world.Units._repositoryAnimal, animal.Transform.Parent);
        // The trigger must point back at its own animal, because contacts reach the unit through
        // that field.
        Assert.Same(animal, animal.GameObject.GetComponent<UnitTrigger>()!._unit);
    }

    [Fact]
    public void Missing_rows_give_a_placeholder_instead_of_failing_the_field()
    {
        ParkBuildings(Building(1, NoDetail, 2, 2), Building(2, NoRow, 8, 8));
        ParkAnimals(Animal(3, Stray, 4, 9));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var noDetail = _world.Units.FindBuilding(1)!;
        // Without detail data the size falls back to 1 × 1, so the building at (2, 2) holds that
        // tile and not its neighbour (3, 2).
        Assert.Equal(Vector2.One, noDetail.GetUnitSize());
        Assert.Null(noDetail.GetBuildingDetailData());
        Assert.True(_world.Map.IsExistTileUse(new Vector2(2, 2), 1));
        Assert.False(_world.Map.IsExistTileUse(new Vector2(3, 2), 1));
        Assert.Equal(eUnitFunctionType.none, _world.Units.FindBuilding(2)!.GetFunctionType());
        var stray = _world.Units.FindAnimal(3)!;
        Assert.Null(stray._ShopData);
        Assert.Null(stray._MotionData);
        Assert.Equal(1f, stray.GetDefaultScale());
        // With no motion data the speed is 0, and the placeholder child stands where the graphic
        // would be.
        Assert.Equal(0f, stray.GetMoveSpeed());
        Assert.NotNull(stray.GameObject.GetComponentInChildren<UnitPlaceholder>());
    }

    [Fact]
    public void Kept_buildings_are_filed_hidden_and_free_their_tiles()
    {
        // Takes the place of the constructor's answer, and must do so before the units are
        // created, since the holder is chosen then.
        _world.Game.Use(() => UnitManager.IsFarmInGreenHouse, static id => id == 14);
        var stored = Building(11, Bakery, 2, 2);
        stored.IsStore = 1;
        var inven = Building(12, Bakery, 6, 2);
        inven.IsInventory = 1;
        // Each building is kept for a different reason: 11 by its store flag, 12 by its inventory
        // flag, 13 by its number and 14 by the greenhouse answer. 15 and 16 stay on the field.
        ParkBuildings(stored, inven, Building(13, 21006, 10, 2), Building(14, Plot, 14, 2), Building(15, 131020, 18, 2), Building(16, Bakery, 22, 2));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var units = _world.Units;
        (int Id, Transform? Holder, bool Active, bool Tiles)[] expected =
        [
            (11, units._repositoryBuildingStorage, false, false),
            (12, units._repositoryInven, false, false),
            (13, units._repositoryHide, true, false),
            (14, units._repositoryGreenHouse, false, false),
            (15, units._repositoryBuilding, true, true),
            (16, units._repositoryBuilding, true, true),
        ];
        foreach (var (id, holder, active, tiles) in expected)
        {
            // A kept building can still be found by its id; only its parent, active flag and tiles
            // differ. 13 is the odd one: it stays active but holds no tiles.
            var unit = units.FindBuilding(id)!;
            Assert.Same(holder, unit.Transform.Parent);
            Assert.Equal(active, unit.GameObject.ActiveSelf);
            Assert.Equal(tiles, _world.Map.IsExistTileUse(unit._TilePosition, id));
        }
        // The hidden turtle head and the invisible fence stand without a graphic.
        Assert.Null(units.FindBuilding(13)!.SearchChild("graphic"));
        Assert.Null(units.FindBuilding(15)!.SearchChild("graphic"));

        var plot = units.FindBuilding(14)!;
        // A plot in the greenhouse counts as stored for IsStore, yet the lookups by number report
        // it as a field building and not as a store building.
        Assert.True(units.IsStore(plot));
        Assert.True(units.IsExistFieldBuilding(Plot));
        Assert.False(units.IsExistStoreBuilding(Plot));
        Assert.True(units.IsExistStoreBuilding(Bakery));
        // The field amount includes kept buildings: 11 in storage, 12 in the inventory holder and
        // 16 on the map make 3. The inventory's own amount of 4 is then added for a total of 7.
        Assert.Equal(3, units.GetBuildingAmountByField(Bakery));
        Pastorio.State.GameInfo.Instance!._Inventory.Init([new InvenAmountInfo { InventoryID = 1, ProductNo = Bakery, Amount = 4 }]);
        Assert.Equal(7, units.GetBuildingAmountByAll(Bakery));
        Pastorio.State.GameInfo.Instance!._Inventory.Init(null);
        // The storage list holds only what is flagged as stored, so neither the inventory building
        // nor the greenhouse plot appears in it.
        Assert.Equal([11], units.GetUnitListInBuildingStorage().ConvertAll(b => b._ProductID));
        Assert.Equal([12], units.GetInvenBuildingList().ConvertAll(b => b._ProductID));
        Assert.True(units.IsInvenBuilding(12));
    }

    [Fact]
    public void Lookups_by_id_kind_number_and_restore_kind()
    {
        ParkBuildings(Building(1, Home, 0, 0), Building(2, Bakery, 5, 5), Building(3, Home, 10, 10), Building(4, Bakery, 15, 5));
        ParkAnimals(Animal(20, Sheep, 3, 9), Animal(21, Sheep, 4, 9));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var units = _world.Units;
        // Two homes exist, 1 and 3, and the lookup by function returns the first. A function or id
        // without a match gives null.
        Assert.Equal(1, units.FindBuilding(eUnitFunctionType.home)!._ProductID);
        Assert.Null(units.FindBuilding(eUnitFunctionType.wall));
        Assert.Null(units.FindBuilding(99));
        Assert.Equal([2, 4], units.FindAllBuilding(Bakery).ConvertAll(b => b._ProductID));
        // The list handed out is the manager's own and not a copy, so a caller that changes it
        // while looping changes the manager too.
        Assert.Same(units.GetBuildingList(), units._unitBuildingList);
        Assert.Equal(2, units.GetAnimalCount());

        // An animal being placed has no server id yet and gets a negative one, which cannot clash
        // with the positive ids used for the server's units here. It is found by that id and by
        // its restore kind, but stays out of the animal list and the count until it is confirmed.
        var placing = units.CreateRestoreAnimal(eRestoreType.shop, Sheep, 0, eUnitFunctionType.empty)!;
        Assert.InRange(placing._ProductID, -10000000, -1);
        Assert.Same(placing, units.FindAnimal(placing._ProductID));
        Assert.Same(placing, units.FindAnimal(eRestoreType.shop));
        Assert.Same(placing, units.GetRestoreAnimal(eRestoreType.shop));
        Assert.DoesNotContain(placing, units.GetAnimalList());
        Assert.Equal(2, units.GetAnimalCount());
        Assert.Equal([20, 21], units.GetAnimalList().ConvertAll(a => a._ProductID));

        // Feeding leaves a meal request open on the animal, and the search matches by protocol, so
        // a different protocol finds nothing.
        units.FindAnimal(21)!.Feeds();
        Assert.True(units.IsExistRequestAnimal(eProtocol.MealAnimalsNew));
        Assert.False(units.IsExistRequestAnimal(eProtocol.ConfirmLoves));

        var building = units.CreateRestoreBuilding(eRestoreType.shop, Bakery, 1)!;
        Assert.Same(building, units.FindBuilding(eRestoreType.shop));
        // An unconfirmed building occupies no tiles until placed.
        Assert.False(_world.Map.IsExistTileUse(building._TilePosition, building._ProductID));
    }

    [Fact]
    public void A_building_given_its_server_id_is_found_under_the_new_one_only()
    {
        _world.CreateField();
        var unit = _world.Units.CreateBuilding(Building(-5, Bakery, 3, 3))!;
        // The new data carries id 812 in place of -5. The manager's index has to move with it, or
        // replies naming the new id would miss the unit.
        unit.UpdateBuildingData(Building(812, Bakery, 3, 3));
        Assert.Same(unit, _world.Units.FindBuilding(812));
        Assert.Null(_world.Units.FindBuilding(-5));
        Assert.Equal(812, unit._ProductID);
    }

    [Fact]
    public void Removing_what_is_not_there_is_nothing_to_do()
    {
        ParkBuildings(Building(1, Bakery, 5, 5));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var units = _world.Units;
        // Id 404 and both restore kinds match no unit, so each call must return without throwing
        // and leave the one real building alone.
        units.DestroyBuilding(404);
        units.DestroyAnimal(404);
        units.CancelAddBuilding(eRestoreType.shop);
        units.CancelAddAnimal(eRestoreType.restore);
        units.CheckTakeOutBuilding(404, eRestoreType.take_out_storage);
        units.TakeOutBuilding(404);
        units.TakeInBuildingStorage(404);
        Assert.Single(units._unitBuildingList);

        units.DestroyBuilding(1);
        Assert.Null(units.FindBuilding(1));
        Assert.Empty(units._unitBuildingList);
        // The same id a second time is now an unknown one, as when a removal is reported twice.
        units.DestroyBuilding(1);
    }

    [Fact]
    public void An_animal_with_a_tile_id_walks_to_the_respawn_building_and_stays_put_without_one()
    {
        var lost = Animal(30, Sheep, 20, 20);
        lost.TileID = 5;
        ParkAnimals(lost);
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        var animal = _world.Units.FindAnimal(30)!;
        // There is no building to walk to yet, so the tile id has no effect and the animal keeps
        // the position from its data.
        Assert.False(animal._moveAnimal);
        Assert.Equal(new Vector2(20, 20), animal._TilePosition);

        // The building has to stand before the next animal is made, because the walk is decided
        // while the animal is being created.
        _world.Units.CreateBuilding(Building(2, NoDetail, 4, 4));
        var second = Animal(31, Sheep, 20, 20);
        second.TileID = 5;
        var moved = _world.Units.CreateAnimal(second)!;
        Assert.True(moved._moveAnimal);
        Assert.NotEqual(new Vector2(20, 20), moved._TilePosition);
    }

    [Fact]
    public void Taking_a_building_into_the_storage_frees_its_tiles_and_hides_it()
    {
        ParkBuildings(Building(1, Bakery, 5, 5));
        _world.CreateField();
        _world.CreateUnitsFromReplies();
        _world.Units.TakeInBuildingStorage(1);
        var unit = _world.Units.FindBuilding(1)!;
        Assert.Same(_world.Units._repositoryBuildingStorage, unit.Transform.Parent);
        Assert.False(unit.GameObject.ActiveSelf);
        // The tile is asked for under the building's own id, so this shows that its claim is gone,
        // not merely that the object is hidden.
        Assert.False(_world.Map.IsExistTileUse(new Vector2(5, 5), 1));
    }
}
