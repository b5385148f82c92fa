using Pastorio.Game.Tests.Net.Batching;
using Pastorio.Game.Tests.State.Production;
using Pastorio.Game.Tests.UI;
using BuffRow = Pastorio.Data.DataForm.BuffData;
using FishRow = Pastorio.Data.DataForm.FishShop;
using SeedRow = Pastorio.Data.DataForm.SeedShop;
using TownBuffRow = Pastorio.Data.DataForm.TownBuffData;

namespace Pastorio.Game.Tests.State.Buffs;

/// <summary>
/// The tests change state shared by the whole process, such as the data tables and
/// UIManager.Instance; xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BuffTests : IDisposable
{
    private const int Cow = 11002;
    private readonly ProductionFixture _fx = new();
    private readonly AnimalMastery _mastery = new(ProgressionScreens.Instance);
    private readonly Buff _buff;

    public BuffTests()
    {
        // The buff state reads this same mastery object, so a later _mastery.Update changes the
        // feeding rewards without rebuilding _buff.
        _buff = new Buff(_mastery);
        // Gold and Exp are percentages of the base amount: row 501 adds 10 % of 15 gold, which is
        // 1.5 and counts as 1.
        _fx.Table<Pastorio.Data.DataTable.BuffData, BuffRow>(
            new() { ProductNo = 501, Gold = 10, Exp = 10 },
            new() { ProductNo = 502, Gold = 20, Exp = 50 },
            new() { ProductNo = 503, Gold = 10, Exp = 10, Time = 30 });
        // Row 602 carries its percentage in Value instead, which shortens the adventure house
        // time.
        _fx.Table<Pastorio.Data.DataTable.TownBuffData, TownBuffRow>(
            new() { ProductNo = 601, Gold = 10, Exp = 10 },
            new() { ProductNo = 602, Value = 25 },
            new() { ProductNo = 603, Gold = 50, Exp = 50 });
        _fx.Table<Pastorio.Data.DataTable.SeedShop, SeedRow>(new SeedRow { SeedNo = 33001, SellGold = 15, SellExp = 7, TownScore = 2 });
        _fx.Table<Pastorio.Data.DataTable.FishShop, FishRow>(new FishRow { FishNo = 34001, SellGold = 15, SellExp = 7 });
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Every buff gets the same EndDate of 100; the tests that use this helper never call OnUpdate,
    /// so none of their buffs runs out.
    /// </summary>
    private void Hold(params (eBuffType Type, int ProductNo)[] buffs) =>
        _buff.Update([.. Array.ConvertAll(buffs, b => new BuffInfo { BuffType = (int)b.Type, ProductNo = b.ProductNo, EndDate = 100 })]);

    [Theory]
    [InlineData(false, false, 15, 0, 7, 0, 15, 0)]
    [InlineData(true, false, 15, 1, 7, 0, 0, 16)] // 1.5 and 0.7 truncated
    [InlineData(true, true, 15, 2, 7, 0, 0, 17)] // each bonus from the base 15: 1 + 1, not 3
    [InlineData(false, true, 15, 1, 7, 0, 0, 16)]
    public void Harvest_bonuses_are_truncated_from_the_base_and_add_up(bool player, bool town, int gold, int goldBuff, int exp, int expBuff, int sumGold, int sumGoldBuff)
    {
        // Crop and fish buffs are held together because the loop below expects the same numbers
        // from a seed, a fish and a farm plot.
        if (player) Hold((eBuffType.Harvest_Crop_Gold_Exp, 501), (eBuffType.Harvest_Fish_Gold_Exp, 501));
        if (town) Hold((eBuffType.Town_Harvest_Crop_Gold_Exp, 601), (eBuffType.Town_Harvest_Fish_Gold_Exp, 601));
        var seed = Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.SeedShop>().GetData(33001)!;
        var fish = Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.FishShop>().GetData(34001)!;
        // The plot carries only a seed number, so its reward has to come from looking up row 33001
        // in the seed table.
        foreach (var reward in new[] { _buff.GetReward(seed), _buff.GetReward(fish), _buff.GetReward(new FarmData { SeedNo = 33001 }) })
            Assert.Equal((gold, goldBuff, exp, expBuff), (reward._gold, reward._gold_buff, reward._exp, reward._exp_buff));
        // The summed form moves the total into the buff field once there is a bonus: 15 + 1 gives
        // 0 and 16, while without a buff the 15 stays in _gold.
        var sum = _buff.GetRewardSumBuff(seed);
        Assert.Equal((sumGold, sumGoldBuff), (sum._gold, sum._gold_buff));
        Assert.Equal(2, sum._townScore);
    }

    [Theory]
    [InlineData(120, 3599, false, 118, 0)] // 59 whole minutes at 2 a minute
    [InlineData(120, 50000, false, 1200, 0)] // 833 minutes, capped at ten hours' worth
    [InlineData(120, 59, false, 0, 0)]
    [InlineData(7, 600, false, 1, 0)] // 0.1166… a minute × 10, truncated
    [InlineData(120, 3600, true, 120, 60)]
    public void The_ticket_box_pays_whole_minutes_capped_at_ten_hours(int goldPerHour, int produceTime, bool zooBuff, int gold, int goldBuff)
    {
        if (zooBuff) Hold((eBuffType.Town_Produce_Zoo_Gold_Exp, 603));
        // Gold and experience get the same hourly rate, so one expected number checks both. With
        // 3599 seconds, the 59 seconds past the last whole minute earn nothing.
        var reward = _buff.GetReward(new ZooTicketBoxInfo { GoldPerHour = goldPerHour, ExpPerHour = goldPerHour, ProduceTime = produceTime });
        Assert.Equal((gold, goldBuff, gold), (reward._gold, reward._gold_buff, reward._exp));
    }

    [Theory]
    [InlineData(0, 10, 10, 10, 10)]
    [InlineData(5, 10, 10, 10, 10)] // level 5: no mastery bonus
    [InlineData(6, 10, 10, 11, 11)] // 5 % of 10 is 0.5, raised to 1
    [InlineData(10, 10, 10, 12, 12)] // 25 % of 10 is 2.5, truncated
    [InlineData(10, 100, 0, 125, 1)] // every level above 5 adds at least 1, even to a base of 0
    public void Mastery_levels_above_five_add_to_the_feeding_base(int lv, int bonusGold, int bonusExp, int gold, int exp)
    {
        // The tested levels fit 5 % for each level above five: level 6 gives 5 % and level 10
        // gives 25 %.
        _mastery.Update(new AnimalMasteryInfo { AnimalNo = Cow, Lv = lv });
        var cow = new FakeAnimal(1, Cow, []) { BonusGold = bonusGold, BonusExp = bonusExp };
        var reward = _buff.GetReward(cow);
        // The mastery bonus is part of the plain gold and experience; the buff fields stay 0
        // because no buff is held.
        Assert.Equal((gold, exp, 0, 0), (reward._gold, reward._exp, reward._gold_buff, reward._exp_buff));
    }

    [Fact]
    public void Feeding_buffs_stack_from_the_unraised_base_and_mastery_stays_outside_them()
    {
        _mastery.Update(new AnimalMasteryInfo { AnimalNo = Cow, Lv = 10 });
        // Row 502 has both a gold and an experience percentage, but each of the two Feed_Animal
        // types uses only the one it is named for.
        Hold((eBuffType.Feed_Animal_Exp, 502), (eBuffType.Feed_Animal_Gold, 502), (eBuffType.Begin_User_Feed_Animal_Gold_Exp, 501), (eBuffType.Town_Feed_Animal_Gold_Exp, 601));
        var reward = _buff.GetFeedReward(Cow, 10, 10);
        Assert.Equal((12, 12), (reward._gold, reward._exp));
        // Each share is taken from 10 and truncated by itself. Taken from the 12 that mastery
        // makes of it, the 50 % experience buff would give 6 instead of 5.
        Assert.Equal((2 + 1 + 1, 5 + 1 + 1), (reward._gold_buff, reward._exp_buff));
    }

    [Theory]
    [InlineData(UnitFunctionNo.produce_gold, 30, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_gold, 5, 0, 9, 2)] // the minimum of a random yield takes the bonus
    [InlineData(UnitFunctionNo.produce_exp, 0, 30, 0, 0)]
    [InlineData(UnitFunctionNo.home, 0, 0, 0, 0)]
    public void A_production_yields_by_function_kind_with_the_town_production_buff(int function, int gold, int exp, int maxGold, int goldBuff)
    {
        // Row 603 adds 50 %: a fixed 30 gains 15, and a random yield of 5 to 9 gains 2, from 2.5
        // on its minimum.
        Hold((eBuffType.Town_Produce_Building_Gold_Exp, 603));
        var detail = new Pastorio.Data.DataForm.BuildingDetailData { PassiveValue = 30, MinPassiveValue = 5, MaxPassiveValue = 9 };
        var reward = _buff.GetReward(new FakeBuilding(1, 21001, function, []) { Detail = detail });
        Assert.Equal((gold, exp, maxGold), (reward._gold, reward._exp, reward._maxGold));
        // The 15 for produce_gold is set here and not in the data row, so that row's goldBuff of 0
        // is not read.
        Assert.Equal(function == UnitFunctionNo.produce_gold ? 15 : goldBuff, reward._gold_buff);
        Assert.Equal(function == UnitFunctionNo.produce_exp ? 15 : 0, reward._exp_buff);
    }

    [Theory]
    [InlineData(eBuffType.Begin_User_Half_Breed_Cost, 7, 3)]
    [InlineData(eBuffType.Begin_User_Half_Breed_Cost, -1, -1)] // no pair stays no pair
    [InlineData(eBuffType.None, 7, 7)]
    public void The_beginner_buff_halves_breeding(eBuffType held, int cost, int expected)
    {
        if (held != eBuffType.None) Hold((held, 501));
        // Half of 7 is truncated to 3. A cost of -1 has to be passed through untouched, because
        // integer halving would turn it into 0, a free breeding.
        Assert.Equal(expected, _buff.GetBreedCost(cost));
    }

    [Fact]
    public void Free_growth_is_only_for_level_one_and_the_adventure_buff_shortens_by_its_value()
    {
        CharInfo.Instance._Status.HourPerBell = 1;
        // Taken before the buffs are held, so that the comparison below shows that level 2 pays
        // the same with and without them.
        int normal = _buff.GetInstantlyGrowthCost(2, 7200);
        Hold((eBuffType.Begin_User_Free_Feed, 501), (eBuffType.Town_Decrease_Adventure_House_Time, 602));
        Assert.Equal(normal, _buff.GetInstantlyGrowthCost(2, 7200));
        Assert.Equal(0, _buff.GetInstantlyGrowthCost(1, 7200));
        Assert.Equal(121, normal);
        // Row 602 takes 25 % off, so 100 seconds become 75.
        Assert.Equal(75, _buff.GetAdventureHouseSecond(100));
        Assert.Equal(9, _buff.GetAdventureHouseSecond(11)); // 11 less 2.75 truncated
    }

    [Fact]
    public void Records_merge_by_type_and_a_buff_without_a_table_row_adds_nothing()
    {
        // The third record has the same type as the first and replaces its product and end date,
        // while type 2 keeps its place at the head of the list.
        _buff.Update([
            new BuffInfo { BuffType = 2, ProductNo = 999, EndDate = 10 },
            new BuffInfo { BuffType = 9, ProductNo = 501, EndDate = 10 },
            new BuffInfo { BuffType = 2, ProductNo = 502, EndDate = 20 },
        ]);
        Assert.Equal([2, 9], _buff.GetBuffList().ConvertAll(b => b.BuffType));
        Assert.Equal((502, 20), (_buff.GetBuffByType(eBuffType.Harvest_Crop_Gold_Exp)!.ProductNo, _buff.GetBuffByType(2)!.EndDate));
        Assert.True(_buff.IsExistProductNo(501));

        // Product 998 is in none of the tables filled above, so the fish reward must come out with
        // a bonus of 0 instead of failing on the missing row.
        _buff.Update([new BuffInfo { BuffType = 3, ProductNo = 998, EndDate = 10 }]);
        var fish = _buff.GetReward(new FishRow { SellGold = 15 });
        Assert.Equal((15, 0), (fish._gold, fish._gold_buff));
    }

    [Fact]
    public void Ended_buffs_go_and_the_open_buff_list_is_rebuilt_or_closed_with_the_last()
    {
        using var screens = ScreenProbe.PackagesOnly();
        screens.Use(eUIType.BuffList, static () =>
        {
            var go = new GameObject("BuffList");
            go.AddComponent<BuffListStandIn>();
            return go;
        });
        // The popup has to be open before time moves on, since the calls are noted by the screen
        // instance that UIManager returns.
        UIManager.Instance.OpenPopup(eUIType.BuffList);
        var screen = Assert.IsType<BuffListStandIn>(UIManager.Instance.GetUI(eUIType.BuffList));
        _buff.Update([new BuffInfo { BuffType = 2, ProductNo = 501, EndDate = 1 }, new BuffInfo { BuffType = 4, ProductNo = 501, EndDate = 3 }]);
        // Two seconds pass: the buff with 1 second ends, the one with 3 stays, and because a buff
        // is left the list is refreshed, not closed.
        _buff.OnUpdate(2);
        Assert.Equal([4], _buff.GetBuffList().ConvertAll(b => b.BuffType));
        Assert.Equal(["refresh"], screen.Calls);
        // No time passes and nothing ends, so no second refresh may appear in the calls checked
        // below.
        _buff.OnUpdate(0);
        // The elapsed time now adds up to exactly 3, and a buff that has reached its limit counts
        // as ended. It was the last one, so the screen is closed without another refresh.
        _buff.OnUpdate(1);
        Assert.False(_buff.IsExistBuff());
        Assert.Equal(["refresh", "close"], screen.Calls);
        // Reads row 503 directly from the table: a Time of 30 times 60 is 1800, and no held buff
        // takes part.
        Assert.Equal(1800, (Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.BuffData>().GetData(503)!.Time * 60));
    }

    /// <summary>A buff list screen opened through the screen manager, noting what the buff state asks of it.</summary>
    private sealed class BuffListStandIn : UIBase, IBuffListScreen
    {
        /// <summary>
        /// Kept in order of arrival, so the test can tell a refresh followed by a close from the
        /// reverse or from a doubled call.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnRefresh() => Calls.Add("refresh");

        public void OnClickClose() => Calls.Add("close");
    }
}
