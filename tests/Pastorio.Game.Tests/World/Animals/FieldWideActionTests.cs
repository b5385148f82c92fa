/*
 * Checks the unit manager's calls that work on the whole field instead of one animal. Producing
 * and confirming start from an id, which animals and buildings may share, and the tests look at
 * which requests get queued and which ids they carry. The position reports collect the units
 * flagged as moved and clear the flags on sending; a refusal sets them again, so the next report
 * repeats those units. The fixture holds the requests until a test answers or refuses them.
 */
namespace Pastorio.Game.Tests.World.Animals;

/// <summary>The unit manager's field-wide operations: the produce and love forwarders, HUD refresh by kind and the position reports.</summary>
[Collection(EngineCollection.Name)]
public sealed class FieldWideActionTests : IDisposable
{
    private readonly AnimalActionFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1, new[] { eProtocol.MealAnimalsNew })] // an animal's id: every ready animal is fed
    [InlineData(5, new[] { eProtocol.BuildingsComplete })] // a building's id: that building produces
    [InlineData(2, new[] { eProtocol.MealAnimalsNew, eProtocol.BuildingsComplete })] // animal 2 and building 2: both
    [InlineData(9, new eProtocol[0])] // nobody's id
    public void Produce_with_an_id_runs_the_animal_branch_then_the_building_branch(int id, eProtocol[] kinds)
    {
        // Id 2 is used by a building and by an animal, so one call can reach both branches.
        ReadyBakery(2, 10, 10);
        ReadyBakery(5, 14, 10);
        _f.Animal(1, 2, 2);
        _f.Animal(2, 4, 2);
        _f.Animal(3, 6, 2, growth: 100); // not ready
        _f.Units.ProduceUnit(id);
        _f.Run(0.05f);
        // The order counts as well: for id 2 the feeding request is queued ahead of the
        // building's.
        Assert.Equal(kinds, _f.QueuedKinds());
        var sent = _f.Queued();
        // Animals are fed as a batch, so both hungry ones are sent whichever of them was named,
        // while the building request carries only the given id.
        if (kinds.Contains(eProtocol.MealAnimalsNew)) Assert.Equal(["1", "2"], sent.Single(s => s.Kind == eProtocol.MealAnimalsNew).Fields.GetList("AnimalID"));
        if (kinds.Contains(eProtocol.BuildingsComplete)) Assert.Equal([id.ToString(System.Globalization.CultureInfo.InvariantCulture)], sent.Single(s => s.Kind == eProtocol.BuildingsComplete).Fields.GetList("BuildingID"));
    }

    /// <summary>A bakery whose production is ready, registered as the unit manager registers its buildings.</summary>
    private void ReadyBakery(int id, int x, int y)
    {
        // Put together by hand and not through the field fixture, so that the component can be a
        // ReadyBuilding.
        var go = ResourceManager.Instance.CreateUnitObject(eUnitType.Building, "bakery")!;
        var bakery = go.AddComponent<ReadyBuilding>();
        bakery.Create(_f.Units._repositoryBuilding!, WorldFixture.Building(id, WorldFixture.Bakery, x, y));
        _f.Units._unitBuildingList.Add(bakery);
        _f.Units._unitBuildingPair[id] = bakery;
    }

    /// <summary>
    /// Reports itself ready at all times, so no production has to be started and waited for.
    /// </summary>
    private sealed class ReadyBuilding : UnitBuilding
    {
        public override bool IsEnableProduce() => true;
    }

    [Fact]
    public void A_tap_on_a_ready_animals_balloon_reaches_the_batch_through_the_unit_manager()
    {
        _f.Field.Building(1, WorldFixture.Home, 10, 10);
        _f.Animal(1, 2, 2);
        _f.Animal(2, 4, 2);
        _f.Tap(1);
        _f.Run(0.05f);
        Assert.Equal([eProtocol.MealAnimalsNew], _f.QueuedKinds()); // the home shares the id and produces nothing on the farm
        Assert.Equal(["1", "2"], _f.Head(eProtocol.MealAnimalsNew).GetList("AnimalID"));
    }

    [Theory]
    [InlineData(1, true)] // an animal's id: every waiting love is confirmed
    [InlineData(5, false)] // a building's id: nothing
    public void Confirming_loves_needs_an_animals_id(int id, bool sent)
    {
        var record = WorldFixture.Animal(1, WorldFixture.Sheep, 2, 2);
        // Any giver other than 0 will do; it must be in the record before the animal is created.
        record.GiveLove_UserNo = 77;
        var loved = _f.Units.CreateAnimal(record)!;
        _f.Field.Building(5, WorldFixture.Bakery, 10, 10);
        _f.Units.ConfirmLoves(id);
        _f.Run(0.05f);
        Assert.Equal(sent ? [eProtocol.ConfirmLoves] : [], _f.QueuedKinds());
        Assert.Equal(sent, loved.IsRequestProtocol(eProtocol.ConfirmLoves));
    }

    [Fact]
    public void The_ticket_box_kind_refreshes_the_home_and_a_kind_without_its_building_refreshes_nothing()
    {
        var home = _f.Field.Building(1, WorldFixture.Home, 10, 10);
        // A marker put over the home: if it is still there after ChangeHud, the home was not
        // refreshed.
        var stale = new HudInfo { _hudType = eHudType.lovefull, _ownerProductID = 1, _follow = home.GetSocketTransform() };
        _f.Huds.SetHud(stale);
        // No rest room stands on this field, so this kind finds no building and the marker stays.
        _f.Units.ChangeHud(eChangeHudType.restroom, 0);
        Assert.Equal(eHudType.lovefull, _f.Huds.GetHudInfo(1)?._hudType);
        _f.Units.ChangeHud(eChangeHudType.zooTicketBox, 0);
        Assert.NotEqual(eHudType.lovefull, _f.Huds.GetHudInfo(1)?._hudType);
    }

    [Fact]
    public void With_no_building_moved_no_building_report_goes_out_and_nothing_is_called_back()
    {
        _f.Field.Building(5, WorldFixture.Bakery, 10, 10);
        var called = false;
        _f.Units.SendBuildingPosition(_ => called = true);
        // Unlike the animal report, which goes out even when empty, the building report is
        // skipped, and its callback with it.
        Assert.Empty(_f.Queued());
        Assert.False(called);
    }

    [Fact]
    public void A_refused_building_report_flags_its_buildings_again_and_the_next_report_sends_them()
    {
        var bakery = _f.Field.Building(5, WorldFixture.Bakery, 10, 10);
        // Never flagged as moved, so it must be missing from the report and stay unflagged after
        // the refusal.
        var home = _f.Field.Building(1, WorldFixture.Home, 16, 16);
        bakery._moveBuilding = true;
        bakery._BuildingInfo._Flip = true;
        string? reply = null;
        _f.Units.SendBuildingPosition(text => reply = text);
        var sent = _f.Head(eProtocol.SetBuildingsPos);
        var position = UnitManager.GetServerPosition(bakery);
        Assert.Equal(["5"], sent.GetList("BuildingID"));
        Assert.Equal(["1"], sent.GetList("Reverse")); // it faces right
        Assert.Equal([position.X.ToString(System.Globalization.CultureInfo.InvariantCulture)], sent.GetList("PosX"));
        Assert.Equal([position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)], sent.GetList("PosY"));
        // Cleared on sending, before any reply, so a move made while the report is under way can
        // set it anew.
        Assert.False(bakery._moveBuilding);

        _f.Refuse();
        // The caller is told of a refusal too, not only of a success.
        Assert.NotNull(reply);
        Assert.True(bakery._moveBuilding);
        Assert.False(home._moveBuilding);
        _f.Units.SendBuildingPosition(null);
        Assert.Equal(["5"], _f.Head(eProtocol.SetBuildingsPos).GetList("BuildingID"));
        _f.Answer(new Response_SetBuildingsPos());
        Assert.False(bakery._moveBuilding);
    }

    [Fact]
    public void A_refused_animal_report_flags_again_the_animals_still_on_the_field_and_still_calls_back()
    {
        var stays = _f.Animal(1, 2, 2, growth: 100);
        var sold = _f.Animal(2, 4, 4, growth: 100);
        stays._moveAnimal = sold._moveAnimal = true;
        string? reply = null;
        _f.Units.SendAnimalPositon(text => reply = text);
        Assert.Equal(["1", "2"], _f.Head(eProtocol.SetAnimalsPos).GetList("AnimalID"));
        // Removed while the report is still waiting, so the refusal names an animal that the field
        // no longer has.
        _f.Units.DestroyAnimal(2);
        _f.Refuse();
        Assert.NotNull(reply);
        Assert.True(stays._moveAnimal);
        // The test still holds the removed object; its flag was cleared on sending and is not set
        // again.
        Assert.False(sold._moveAnimal);

        _f.Units.SendAnimalPositon(null);
        Assert.Equal(["1"], _f.Head(eProtocol.SetAnimalsPos).GetList("AnimalID"));
        _f.Answer(new Response_SetAnimalsPos());
        Assert.False(stays._moveAnimal);
    }
}
