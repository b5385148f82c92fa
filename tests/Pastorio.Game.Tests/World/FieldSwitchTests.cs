/*
 * Checks that switching parts of a field off and on touches the right units and no others.
 * BuildSmallField parks seven buildings, turns them into units and adds two animals; Read then
 * takes one yes/no reading per unit, and the theory compares the readings from before, after off
 * and after on. The other tests drive the field indirectly, by setting a field state on
 * GameInfo.Instance, and look at the effect on units, map tiles and HUDs. They work on engine-wide
 * singletons, so the class belongs to the engine collection and disposes its fixture after each
 * test.
 */
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// The unit manager's field-wide switches over a small field of every kind of place, and the field modes
/// reaching the units, the map and the HUDs through the world's field view.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FieldSwitchTests : IDisposable
{
    /// <summary>
    /// Building ids. They must differ from each other and from the animals' ids, because Read keys
    /// its result by id and looks for a building before an animal.
    /// </summary>
    private const int Storable = 1, Home2 = 2, Stored = 3, Inven = 4, InvisibleFence = 5, TurtleHead = 6, GreenHousePlot = 7;
    private const int Sheep1 = 20, Unconfirmed = -30;
    /// <summary>
    /// A unit missing here would escape the check that a switch leaves the others alone.
    /// BuildSmallField must create each one, or Read gets a null unit.
    /// </summary>
    private static readonly int[] AllUnits = [Storable, Home2, Stored, Inven, InvisibleFence, TurtleHead, GreenHousePlot, Sheep1, Unconfirmed];

    private readonly FieldUnitsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The on/off state that Read samples: the unit's own game object, its "graphic" child, the
    /// object of its tile sprite, or whether its state manager runs the AI.
    /// </summary>
    public enum Probe
    {
        Object,
        Graphic,
        Footprint,
        Behaviour,
    }

    /// <summary>
    /// Each row gives a switch, the state it acts on and the units it must flip; a unit left out is
    /// asserted unchanged. SetActiveUnitInBuildingStorage lists only unit 3, so the other eight
    /// must read the same all three times.
    /// </summary>
    public static TheoryData<string, Probe, int[]> Switches => new()
    {
        { nameof(UnitManager.SetActiveUnitImpossibleStorage), Probe.Object, [Home2, InvisibleFence, TurtleHead, Sheep1] },
        { nameof(UnitManager.SetActiveExceptFarm), Probe.Object, [Storable, Home2, InvisibleFence, TurtleHead, Sheep1] },
        { nameof(UnitManager.SetActiveUnitInBuildingStorage), Probe.Object, [Stored] },
        { nameof(UnitManager.SetActiveUnitInGreenHouse), Probe.Object, [GreenHousePlot] },
        { nameof(UnitManager.SetActiveAI), Probe.Behaviour, [Sheep1] },
        { nameof(UnitManager.SetActiveTileSprite), Probe.Footprint, [Storable, Home2, InvisibleFence, Sheep1] },
        { nameof(UnitManager.SetActiveGraphic), Probe.Graphic, [Storable, Home2, InvisibleFence, Sheep1] },
        { nameof(UnitManager.SetActiveInvisibleGraphic), Probe.Graphic, [InvisibleFence] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_turns_its_group_off_and_on_and_leaves_every_other_unit_as_it_was(string name, Probe probe, int[] touched)
    {
        BuildSmallField();
        var units = _f.Units;
        // The names come from nameof and are checked by the compiler, but the parameter list is
        // not: without an overload taking one bool, method is null and Invoke throws.
        var method = typeof(UnitManager).GetMethod(name, [typeof(bool)])!;
        // Untouched units are compared with their own first reading, since not all start on: the
        // invisible fence's graphic, for one, starts off.
        var before = Read(probe);

        method.Invoke(units, [false]);
        var off = Read(probe);
        method.Invoke(units, [true]);
        var on = Read(probe);

        foreach (var id in AllUnits)
        {
            if (Array.IndexOf(touched, id) >= 0)
            {
                // A touched unit must read off and then on whatever it read before, so the fence's
                // graphic ends on here although it began off.
                Assert.True(off[id] == false && on[id] == true, $"{name} should switch unit {id} ({probe}): off {off[id]}, on {on[id]}");
            }
            else
            {
                Assert.True(off[id] == before[id] && on[id] == before[id], $"{name} should leave unit {id} alone ({probe}): before {before[id]}, off {off[id]}, on {on[id]}");
            }
        }
    }

    /// <summary>
    /// Takes one field from normal play to Redesign and back. The checks follow each SetFieldState
    /// directly, with no engine step between, so the units, the map and the HUDs must all have
    /// changed by the time the call returns.
    /// </summary>
    [Fact]
    public void An_edit_mode_puts_the_field_in_its_editing_form_and_normal_play_brings_it_back()
    {
        BuildSmallField();
        var units = _f.Units;
        var view = Assert.IsType<FieldView>(IFieldView.Current);
        Assert.Same(units, view.Units);
        var map = _f.World.Map;
        var sheep = units.FindAnimal(Sheep1)!;
        var fence = units.FindBuilding(InvisibleFence)!;
        var home = units.FindBuilding(Home2)!;
        Assert.NotNull(_f.Huds.GetHudInfo(Sheep1)); // the ready sheep asks to be fed
        // The fence's graphic and the tile at (5, 5) start off, so finding them on in Redesign
        // proves that the mode switched them.
        Assert.False(Graphic(fence));
        Assert.False(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        var fieldState = GameInfo.Instance!._FieldState;

        fieldState.SetFieldState(eFieldState.Redesign);
        Assert.True(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        Assert.False(sheep._StateManager!._IsRunAI);
        Assert.True(Footprint(sheep) && Footprint(home) && Footprint(fence));
        Assert.True(Graphic(fence));
        Assert.Equal(0, _f.Huds.ShownCount);

        // The edit mode hides some units (the storage screen shows only what may be stored); normal play shows them again.
        units.SetActiveGraphic(false);
        fieldState.SetFieldState(eFieldState.Normal);
        Assert.False(map.GetTileInfo(5, 5)!.GameObject.ActiveSelf);
        Assert.True(sheep._StateManager!._IsRunAI);
        Assert.False(Footprint(sheep) || Footprint(home) || Footprint(fence));
        Assert.True(Graphic(sheep) && Graphic(home));
        // SetActiveGraphic(true) would switch the fence on with the rest, so normal play must
        // still leave this one graphic off.
        Assert.False(Graphic(fence));
        // Redesign had brought the shown HUDs down to 0; the hungry balloon has to return by
        // itself, without a new request from the test.
        Assert.Equal(eHudSprite.balloon_hungry, _f.Huds.GetHudInfo(Sheep1)!._hudSprite);
    }

    [Fact]
    public void The_random_event_makes_its_visitor_where_an_animal_stands_now_and_an_edit_mode_takes_it_away()
    {
        _f.World.CreateField();
        var sheep = _f.Animal(Sheep1, 4, 4);
        _f.Units.CreateAnimal(Animal(Unconfirmed, Sheep, 20, 20)); // never the visitor's place
        // The record says (4, 4) and the animal now stands on (9, 5), so the visitor's tile tells
        // which of the two was used.
        sheep.SetPosition(new Vector2(9, 5)); // walked away from the place of its record
        var randomEvent = new GameObject("event").AddComponent<RandomEvent>();
        GameInfo.Instance!._RandomEvent = randomEvent;

        randomEvent.MakeRandomEventObject();
        var visitor = Assert.IsType<UnitAnimal_RandomEvent>(_f.Units.FindAnimal(RandomEvent._animalID));
        Assert.Equal(new Vector2(9, 5), visitor._TilePosition);
        // The server position is the tile times 16: (9, 5) becomes (144, 80).
        Assert.Equal(new ServerPosition(9 * 16, 5 * 16), visitor._ServerPosition);
        // The balloon is set by hand so that the edit mode has a HUD of the visitor to remove.
        _f.Huds.SetHud(new HudInfo { _ownerProductID = RandomEvent._animalID, _hudType = eHudType.balloon, _hudSprite = eHudSprite.balloon_random_event });

        GameInfo.Instance._FieldState.SetFieldState(eFieldState.AddBuilding);
        Assert.Null(_f.Units.FindAnimal(RandomEvent._animalID));
        // The visitor leaves the lookup, but its object is kept: switched off and moved under
        // _repositoryRemove.
        Assert.False(visitor.GameObject.ActiveSelf);
        Assert.Same(_f.Units._repositoryRemove, visitor.Transform.Parent);
        Assert.Null(_f.Huds.GetHudInfo(RandomEvent._animalID));
        Assert.Same(sheep, _f.Units.FindAnimal(Sheep1));
    }

    [Fact]
    public void The_field_view_is_the_current_one_only_while_its_unit_manager_lives()
    {
        _f.World.CreateField();
        var units = _f.Units;
        var view = Assert.IsType<FieldView>(IFieldView.Current);
        Assert.Same(units, view.Units);

        EngineObject.Destroy(units.GameObject);
        // One engine step runs before the checks, so both current references must be cleared by
        // the end of that frame.
        _f.Host.Step(0.01f);
        Assert.Null(IFieldView.Current);
        Assert.Null(Pastorio.Net.Batching.IUnitManager.Current);

        // Nothing left to reach: the field modes and the event run without a field.
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.Redesign);
        // No assertion follows: the test passes when neither call throws without a field.
        GameInfo.Instance._FieldState.SetFieldState(eFieldState.Normal);
    }

    /// <summary>
    /// One of each place: a building that may be stored on this map, one that may not, a stored one, one in
    /// the inventory, an invisible fence, the turtle head, a plot in the greenhouse, a ready animal and an
    /// unconfirmed animal still to be placed.
    /// </summary>
    private void BuildSmallField()
    {
        DBTableData.InsertDataTable(nameof(DataTable.BuildingStorageAvailableListData), StorageTable());
        // The plot counts as being in the greenhouse through this farm record with the same id;
        // its building record below carries no such mark.
        GameInfo.Instance!._Farm.Insert(new FarmData { BuildingID = GreenHousePlot, IsGreenHouse = 1 });
        var stored = Building(Stored, Bakery, 10, 2);
        stored.IsStore = 1;
        var inven = Building(Inven, Bakery, 14, 2);
        inven.IsInventory = 1;
        // The buildings are parked as replies first; CreateUnitsFromReplies turns them into units
        // once CreateField has run, so this order matters.
        ParkBuildings(
            Building(Storable, Bakery, 2, 2), Building(Home2, Home, 2, 8), stored, inven,
            Building(InvisibleFence, 131020, 18, 2), Building(TurtleHead, 21006, 22, 2), Building(GreenHousePlot, Plot, 26, 2));
        _f.World.CreateField();
        _f.World.CreateUnitsFromReplies();
        _f.Animal(Sheep1, 6, 12, growth: 0);
        _f.Units.CreateAnimal(Animal(Unconfirmed, Sheep, 8, 12));
        // Three frames of 1 ms give the new units a chance to update while hardly any game time
        // passes.
        for (var i = 0; i < 3; i++) _f.Host.Step(0.001f);
    }

    /// <summary>
    /// Allows the bakery on the farm and the home only on the beach. That is why
    /// SetActiveUnitImpossibleStorage must flip unit 2 and leave unit 1 alone.
    /// </summary>
    private static DataTable.BuildingStorageAvailableListData StorageTable()
    {
        var table = new DataTable.BuildingStorageAvailableListData();
        table.ReplaceRows(
        [
            new DataForm.BuildingStorageAvailableListData { BuildingNo = Bakery, MapNo = (int)eMapType.Farm },
            new DataForm.BuildingStorageAvailableListData { BuildingNo = Home, MapNo = (int)eMapType.Beach },
        ]);
        return table;
    }

    private Dictionary<int, bool> Read(Probe probe)
    {
        var result = new Dictionary<int, bool>();
        foreach (var id in AllUnits)
        {
            // An id found neither as a building nor as an animal gives null and fails in the
            // switch below. A unit without a state manager reads as false for Behaviour.
            Unit unit = (Unit?)_f.Units.FindBuilding(id) ?? _f.Units.FindAnimal(id)!;
            result[id] = probe switch
            {
                Probe.Object => unit.GameObject.ActiveSelf,
                Probe.Graphic => Graphic(unit),
                Probe.Footprint => Footprint(unit),
                _ => unit._StateManager?._IsRunAI ?? false,
            };
        }
        return result;
    }

    /// <summary>
    /// A missing child reads the same as one switched off. ActiveSelf ignores the parents, so
    /// hiding the whole unit does not change this reading.
    /// </summary>
    private static bool Graphic(Unit unit) => unit.GameObject.FindAny("graphic") is { } graphic && graphic.ActiveSelf;

    private static bool Footprint(Unit unit) => unit._TileSprite?._go is { } tiles && tiles.ActiveSelf;
}
