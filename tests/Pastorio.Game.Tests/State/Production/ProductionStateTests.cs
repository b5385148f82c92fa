/*
 * Checks the timed production holders: fields, ships, squirrel houses, trees, asset refill and the
 * ticket box. Tests fill a holder through Update or Init, call OnUpdate with elapsed seconds in
 * place of the real tick, and read the records back. The recording unit manager logs the HUD
 * refreshes, so the log shows both how often and in which order they happen. Seed and fish times
 * come from tables the constructor fills, in minutes, while the intervals in the records are
 * seconds.
 */
using Pastorio.Game.Tests.Net.Batching;
using FishRow = Pastorio.Data.DataForm.FishShop;
using SeedRow = Pastorio.Data.DataForm.SeedShop;

namespace Pastorio.Game.Tests.State.Production;

[Collection(EngineCollection.Name)]
public sealed class ProductionStateTests : IDisposable
{
    private const int Wheat = 33001;
    private const int Tuna = 34001;
    private readonly ProductionFixture _fx = new();

    public ProductionStateTests()
    {
        _fx.Table<Pastorio.Data.DataTable.SeedShop, SeedRow>(
            new() { SeedNo = Wheat, GrowthTime = 60, Life = 30, BuyGold = 10 },
            new() { SeedNo = Farm.RiceSeedNo, GrowthTime = 60, Life = 30 });
        // A life of 10 minutes puts the spoil limit at 600 seconds.
        _fx.Table<Pastorio.Data.DataTable.FishShop, FishRow>(new FishRow { FishNo = Tuna, Life = 10 });
    }

    public void Dispose() => _fx.Dispose();

    private static FarmData Field(int id, int seedNo, int interval, int greenHouse = 0) =>
        new() { BuildingID = id, SeedNo = seedNo, GrowthInterval = interval, IsGreenHouse = greenHouse };

    /// <summary>
    /// The share is the interval over the growth time of 60 * 60 = 3600 s. 43 minutes is 2580 /
    /// 3600 = 71.7 % and draws a seed, 20 minutes is 33.3 % and draws ripe. Below zero the field
    /// stays ripe until the seed's life of 30 * 60 = 1800 s has passed.
    /// </summary>
    [Theory]
    [InlineData(Wheat, 43 * 60, eFarmSeedState.Seed)] // 71.7 % still to go
    [InlineData(Wheat, 40 * 60, eFarmSeedState.Growth)]
    [InlineData(Wheat, 21 * 60, eFarmSeedState.Growth)] // 35 %: still growing
    [InlineData(Wheat, 20 * 60, eFarmSeedState.Harvest)] // the last 35 % shows the ripe picture
    [InlineData(Wheat, 0, eFarmSeedState.Harvest)]
    [InlineData(Wheat, -30 * 60 + 1, eFarmSeedState.Harvest)]
    [InlineData(Wheat, -30 * 60, eFarmSeedState.Rot)] // ripe for the seed's life
    [InlineData(Wheat, 90 * 60, eFarmSeedState.Seed)] // more than the growth time: capped at 100 %
    [InlineData(Farm.RiceSeedNo, 50 * 60, eFarmSeedState.Seed_Rice)]
    [InlineData(0, 50 * 60, eFarmSeedState.Empty)]
    public void A_field_draws_its_growth_stage_from_the_share_of_growth_time_left(int seedNo, int interval, eFarmSeedState state)
    {
        var farm = new Farm();
        farm.Update([Field(1, seedNo, interval)]);
        Assert.Equal(state, farm.GetSeedState(1));
        // A building id without a field answers Empty instead of failing.
        Assert.Equal(eFarmSeedState.Empty, farm.GetSeedState(2));
    }

    [Theory]
    [InlineData(599, eShipFishState.Harvest)]
    [InlineData(-599, eShipFishState.Harvest)]
    [InlineData(600, eShipFishState.Rot)] // the sign is not looked at
    [InlineData(-600, eShipFishState.Rot)]
    public void A_ship_catch_spoils_at_the_fish_life_whatever_the_sign(int interval, eShipFishState state)
    {
        var ship = new Ship();
        ship.Update([new ShipData { BuildingID = 5, FishNo = Tuna, GrowthInterval = interval }]);
        Assert.Equal(state, ship.GetFishState(5));
    }

    [Fact]
    public void A_field_that_ripens_in_a_tick_refreshes_its_hud_and_the_greenhouse_once_and_is_not_counted_further()
    {
        var farm = new Farm();
        // Field 1 ripens in the first tick (3 - 5 = -2) and then stands still. Field 2 is already
        // ripe and field 3 has no seed, so neither counts down nor refreshes a HUD.
        farm.Update([Field(1, Wheat, 3), Field(2, Wheat, -40), Field(3, 0, 50)]);
        farm.OnUpdate(5);
        farm.OnUpdate(5);
        Assert.Equal(["HUD id 1", "HUD greenHouse 0"], _fx.Units.Log);
        Assert.Equal((-2, -40, 50), (farm.GetFarm(1)!.GrowthInterval, farm.GetFarm(2)!.GrowthInterval, farm.GetFarm(3)!.GrowthInterval));
    }

    /// <summary>
    /// A single step of 3600 s must have the effect of many short ones: each timer that runs out
    /// refreshes its HUD once, and the extra second afterwards refreshes nothing.
    /// </summary>
    [Fact]
    public void One_long_tick_after_a_pause_runs_every_timer_out_and_refreshes_each_hud_once()
    {
        var farm = new Farm();
        var ship = new Ship();
        var squirrels = new SquirrelHouse();
        var trees = new MagicTree();
        var refill = new AssetRefill();
        var box = new ZooTicketBox();
        farm.Update([Field(1, Wheat, 1800)]);
        ship.Update([new ShipData { BuildingID = 2, FishNo = Tuna, GrowthInterval = 300 }]);
        squirrels.Update([new SquirrelHouseInfo { BuildingID = 3, ProduceInterval = 60 }]);
        trees.Update([new MagicTreeInfo { BuildingID = 4, ConsumeInterval = 10 }]);
        // Two hours outlast the pause, so this tree keeps counting, 7200 - 3600 - 1 = 3599, and is
        // missing from the HUD log.
        trees.Update([new DreamTreeInfo { BuildingID = 5, ConsumeInterval = 7200 }]);
        refill.Update(new AssetRefillInfo { ResetInterval = 100 });
        box.Init(new ZooTicketBoxInfo { ProduceTime = 30 });
        ITimerTargets(farm, ship, squirrels, trees, refill, box).ForEach(t => t.OnUpdate(3600));
        ITimerTargets(farm, ship, squirrels, trees, refill, box).ForEach(t => t.OnUpdate(1));

        // The order follows the list of targets passed above, so reordering that list changes this
        // expectation.
        Assert.Equal(["HUD id 1", "HUD greenHouse 0", "HUD id 2", "HUD id 3", "HUD id 4", "HUD assetRefill 0", "HUD zooTicketBox 0"], _fx.Units.Log);
        // The whole step is subtracted even past zero: 1800 - 3600 = -1800, 300 - 3600 = -3300 and
        // 60 - 3600 = -3540. The field's -1800 is exactly the seed's life, hence Rot at the end.
        Assert.Equal((-1800, -3300, -3540), (farm.GetFarm(1)!.GrowthInterval, ship.GetShip(2).GrowthInterval, squirrels.GetSquirrelHouseInfo(3).ProduceInterval));
        Assert.Equal(3599, trees.GetDreamTreeInfo(5)!.ConsumeInterval);
        Assert.True(refill.IsEnableProduce());
        Assert.Equal(3631, box.GetInfo()!.ProduceTime); // counts up without limit
        Assert.True(box.IsEnableProduce());
        Assert.Equal(eFarmSeedState.Rot, farm.GetSeedState(1));
    }

    private static List<ITimer> ITimerTargets(params ITimer[] timers) => [.. timers];

    [Fact]
    public void Holders_join_the_one_second_tick_with_their_first_fill()
    {
        var farm = new Farm();
        Assert.False(Pastorio.UI.Framework.UITimer.Instance.Contains(farm));
        // The cast picks the list overload over the single record one. An absent list must not
        // keep the next real fill from registering the holder.
        farm.Update((List<FarmData>?)null);
        farm.Update([Field(1, Wheat, 60)]);
        Assert.True(Pastorio.UI.Framework.UITimer.Instance.Contains(farm));
        var box = new ZooTicketBox();
        box.Update(new ZooTicketBoxInfo());
        Assert.False(Pastorio.UI.Framework.UITimer.Instance.Contains(box)); // only Init registers
    }

    [Fact]
    public void Single_record_updates_copy_into_the_held_record_or_insert_except_for_trees()
    {
        var farm = new Farm();
        FarmData held = Field(1, Wheat, 60);
        farm.Update([held]);
        // The held object itself is changed, so references handed out earlier see the new values;
        // here the seed goes to 0 and the field moves into the greenhouse.
        farm.Update(Field(1, 0, 0, greenHouse: 1));
        farm.Update(Field(2, Wheat, 10));
        Assert.Same(held, farm.GetFarm(1));
        Assert.Equal((0, 1, true), (held.SeedNo, held.IsGreenHouse, farm.IsStore(1)));
        Assert.True(farm.IsExist(2));
        // The record passed still says greenhouse 1, so TakeOut clears the flag on its own and
        // does not copy it.
        farm.TakeOut(Field(1, 0, 0, greenHouse: 1));
        Assert.False(farm.IsStore(1));

        var trees = new MagicTree();
        // A single tree record for an unknown building is dropped, whereas fields and ships insert
        // it.
        trees.Update(new MagicTreeInfo { BuildingID = 9, YieldPoint = 3 });
        Assert.Null(trees.GetMagicTreeInfo(9));

        var ship = new Ship();
        // An unknown id gives a blank record, not null, and asking for it does not add it to the
        // list.
        ShipData empty = ship.GetShip(0);
        Assert.Equal(0, empty.FishNo);
        Assert.Empty(ship.GetShipList());
        ship.Update(new ShipData { BuildingID = 3, FishNo = Tuna });
        ship.Remove(3);
        Assert.False(ship.IsExist(3));
    }

    [Fact]
    public void The_ticket_box_refreshes_its_hud_once_when_it_crosses_one_minute()
    {
        var box = new ZooTicketBox();
        // The box counts up: 58 + 1 = 59 is not enough, the next second reaches 60 and refreshes
        // the HUD, and later ticks stay silent.
        box.Init(new ZooTicketBoxInfo { ProduceTime = 58 });
        box.OnUpdate(1);
        Assert.False(box.IsEnableProduce());
        box.OnUpdate(1);
        box.OnUpdate(1);
        box.OnUpdate(100);
        Assert.Equal(["HUD zooTicketBox 0"], _fx.Units.Log);
    }

    [Fact]
    public void Touch_planting_needs_a_picked_seed_an_affordable_price_an_empty_field_and_no_town_farm()
    {
        var farm = new Farm();
        farm.Update([Field(1, 0, 0), Field(2, 0, 0), Field(3, Wheat, 60)]);
        _fx.Units.Add(new FakeFarm(1, _fx.Units.Log));
        // The unit's function number makes field 2 a town farm; its FarmData looks the same as
        // that of field 1.
        _fx.Units.Add(new FakeFarm(2, _fx.Units.Log, UnitFunctionNo.farm_town));
        // Exactly the price of the seed, which is enough; 9 further down is one too few.
        CharInfo.Instance._Goods.Gold = 10;

        Assert.False(farm.IsEnableTouchBuySeed(1));
        farm.SetSequenceTouchBuySeed(Wheat);
        farm.SetSequenceTouchBuySeed(110001); // not a seed: the pick stays
        Assert.Equal(Wheat, farm.GetSequenceSeedNo());
        Assert.Equal(10, farm.GetTouchSeedPrice()._gold);
        Assert.True(farm.IsEnableTouchBuySeed(1));
        Assert.False(farm.IsEnableTouchBuySeed(2)); // a town farm, though affordable and empty
        Assert.False(farm.IsEnableTouchBuySeed(3));
        // The town farm is left out of the list, while the planted field 3 stays in.
        Assert.Equal([1, 3], farm.GetFarmList().ConvertAll(f => f.BuildingID));
        CharInfo.Instance._Goods.Gold = 9;
        Assert.False(farm.IsEnableTouchBuySeed(1));
        farm.CancelSequenceTouchBuySeed();
        Assert.False(farm.IsExistTouchSeed());
    }
}
