/*
 * Covers the mastery records of animals, dishes, fish and forest products: merging by key,
 * registration, points, coins, and the popups for new animals, rewards and collection steps. The
 * constructor fills the shop and collection tables first and then builds AnimalMastery on
 * recording screens; the other masteries are created inside the tests that need them. Most tests
 * feed records through Update, Reward or CompleteCollection and compare the held record or the
 * recorded call strings. The cooking test is the exception, as it works on the mastery held by
 * GameInfo.
 */
using AnimalRow = Pastorio.Data.DataForm.AnimalShop;
using CollectionAnimalRow = Pastorio.Data.DataForm.AnimalCollectionListData;

namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class MasteryTests : IDisposable
{
    /// <summary>
    /// The shop rows below set the three apart: Egg has category 1000, Fruit has 3000 and Cow
    /// leaves it unset.
    /// </summary>
    private const int Cow = 11002;
    private const int Egg = 11500;
    private const int Fruit = 11600;

    private readonly ProgressionFixture _fx = new();
    private readonly AnimalMastery _animals;

    public MasteryTests()
    {
        _fx.Table<Pastorio.Data.DataTable.AnimalShop, AnimalRow>(
            new() { AnimalNo = AnimalMastery._sheep, AnimalScore = 1 },
            new() { AnimalNo = Cow, AnimalScore = 3 },
            new() { AnimalNo = Egg, Category = 1000, AnimalScore = 2 },
            new() { AnimalNo = Fruit, Category = 3000 });
        // The row of collection 8 stands between those of 7, so a step of 7 has to pick its
        // animals by collection number and not by position.
        _fx.Table<Pastorio.Data.DataTable.AnimalCollectionListData, CollectionAnimalRow>(
            new() { CollectionNo = 7, StepNo = 1, AnimalNo = 11001 },
            new() { CollectionNo = 8, StepNo = 1, AnimalNo = 11009 },
            new() { CollectionNo = 7, StepNo = 2, AnimalNo = 11002 },
            new() { CollectionNo = 7, StepNo = 3, AnimalNo = 11003 });
        _animals = new AnimalMastery(_fx.Screens);
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void The_cooking_bonus_sees_the_animal_masteries_the_player_holds()
    {
        var cooking = Pastorio.Game.Tests.Data.Groups.GroupTables.Of<Pastorio.Data.DataTable.CookingAnimalData, Pastorio.Data.DataForm.CookingAnimalData>(
            new() { AnimalNo = 10020, CookingProperty = 3, CookingBonusProbability = 40 },
            new() { AnimalNo = 10021, CookingProperty = 3, CookingBonusProbability = 90 });
        // Neither animal has a mastery yet, so no row qualifies and the result is null.
        Assert.Null(cooking.GetHigherProbability(3));

        // The cooking table takes no mastery as an argument, so the records must go into the
        // shared GameInfo instance and not into _animals.
        var held = GameInfo.Instance!._AnimalMastery;
        held.Update(new AnimalMasteryInfo { AnimalNo = 10020, Lv = 7 });
        held.Update(new AnimalMasteryInfo { AnimalNo = 10021, Lv = 4 });

        Assert.True(cooking.CheckAnimalMastery(10020));
        Assert.False(cooking.CheckAnimalMastery(10021));
        // 10021 offers 90 against 40, but its level 4 does not pass the mastery check, so the
        // lower bonus of 10020 wins.
        Assert.Equal(10020, cooking.GetHigherProbability(3)?.AnimalNo);
    }

    /// <summary>
    /// Builds a record with an unfilled level (0 of 10 experience) and no cap, so a test names only
    /// the fields it is about.
    /// </summary>
    private static AnimalMasteryInfo A(int animalNo, int lv, int exp = 0, int max = 10, int isNew = 0, int point = 0, int cap = 0) =>
        new() { AnimalNo = animalNo, Lv = lv, CurLvExp = exp, MaxLvExp = max, IsNewFlag = isNew, Point = point, IsMaxTotalExp = cap };

    [Theory]
    [InlineData(0, 0)] // held at level 0: not registered
    [InlineData(4, 3)]
    [InlineData(5, 15)]
    [InlineData(9, 15)]
    [InlineData(10, 30)]
    public void Animal_points_grow_with_the_mastery_level(int lv, int points)
    {
        _animals.Update(A(Cow, lv));
        Assert.Equal(points, _animals.GetAnimalAP(Cow));
    }

    [Fact]
    public void Eggs_count_as_registered_without_a_record_and_animals_without_a_shop_row_never_do()
    {
        _animals.Update(A(19999, 3));
        // Without a record the egg still yields its plain shop score of 2.
        Assert.Equal((true, 2), (_animals.IsRegistration(Egg), _animals.GetAnimalAP(Egg)));
        Assert.False(_animals.IsRegistration(19999));
        // Cow has a shop row but no record, so the row alone does not register an ordinary animal.
        Assert.False(_animals.IsRegistration(Cow));
    }

    [Fact]
    public void A_merge_overwrites_the_held_record_in_place_but_keeps_its_first_new_flag_and_points()
    {
        _animals.Update([A(Cow, 1, exp: 2, isNew: 1, point: 7), A(11003, 1)]);
        var held = _animals.GetMastery(Cow)!;

        // Every field differs from the first record, which shows field by field what a merge takes
        // over.
        _animals.Update(A(Cow, 6, exp: 9, isNew: 0, point: 99, cap: 1));

        Assert.Same(held, _animals.GetMastery(Cow));
        // Level, experience and cap come from the second record; the new flag 1 and the 7 points
        // stay from the first.
        Assert.Equal((6, 9, 1, 1, 7), (held.Lv, held.CurLvExp, held.IsMaxTotalExp, held.IsNewFlag, held.Point));
        Assert.True(_animals.IsMaxMastery(Cow));
        Assert.False(_animals.IsEnableGetPoint(Cow)); // above level 5
        Assert.True(_animals.IsEnableGetPoint(11003));
    }

    [Theory]
    [InlineData(Cow, -1, 1, true, true)] // appended
    [InlineData(Cow, 0, 1, true, true)] // level 0 to 1
    [InlineData(Cow, 1, 2, true, false)]
    [InlineData(Cow, -1, 1, false, false)] // no popup flag
    [InlineData(AnimalMastery._sheep, -1, 1, true, false)]
    [InlineData(Egg, -1, 1, true, false)]
    [InlineData(Fruit, -1, 1, true, false)]
    public void New_animals_are_announced_only_when_asked_and_never_for_sheep_eggs_or_fruit(int animalNo, int heldLv, int newLv, bool popup, bool announced)
    {
        // A heldLv of -1 means that no record exists before the update, while 0 means one is held
        // but not yet registered.
        if (heldLv >= 0) _animals.Update(A(animalNo, heldLv));
        _animals.Update(A(animalNo, newLv), popup);
        Assert.Equal(announced ? [$"new:{animalNo}"] : [], _fx.Screens.Of("new"));
        // The record is stored even when nothing is announced.
        Assert.NotNull(_animals.GetMastery(animalNo));
    }

    [Fact]
    public void Mastery_coins_are_copied_and_usable_only_for_registered_animals_below_the_cap()
    {
        var coins = new List<AnimalMasteryCoinInfo> { new() { AnimalNo = Cow, NeedSafariCoin = 3 }, new() { AnimalNo = 11003 } };
        _animals.Update(coins);
        // Emptying the caller's list must not empty the mastery's own, which is why the coin
        // record is still found below.
        coins.Clear();
        _animals.Update([A(Cow, 2), A(11003, 4, cap: 1)]);

        Assert.Equal(3, _animals.GetMasteryCoinInfo(Cow)!.NeedSafariCoin);
        Assert.True(_animals.IsEnableUseCoin(Cow));
        // 11003 is registered and has a coin record; the cap flag alone rules it out.
        Assert.False(_animals.IsEnableUseCoin(11003));
        // A null coin list clears the held coins and does not leave them as they were.
        _animals.Update((List<AnimalMasteryCoinInfo>?)null);
        Assert.Null(_animals.GetMasteryCoinInfo(Cow));
    }

    [Fact]
    public void Fish_and_forest_rewards_count_one_item_only_when_it_reached_the_inventory()
    {
        var fish = new FishMastery(_fx.Screens);
        // The first entry has a product but inventory ID 0, so its popup opens with amount 0. The
        // second carries no reward and the third is null, and neither opens anything.
        fish.Reward([new() { FishNo = 40001, Lv = 2, RewardProductNo = 30001, InventoryID = 0 }, new() { FishNo = 40002, Lv = 3 }, null!]);
        var forest = new ForestMastery(_fx.Screens);
        forest.Reward([new() { ProductNo = 50001, Lv = 4, RewardGold = 5, RewardProductNo = 30002, InventoryID = 12 }]);

        Assert.Equal(["mastery:40001/2", "mastery:50001/4"], _fx.Screens.Of("mastery"));
        Assert.Equal((30001, 0), (_fx.Screens.MasteryRewards[0]._reward._productNo, _fx.Screens.MasteryRewards[0]._reward._amount));
        // Inventory ID 12 is not zero, so the amount becomes 1; the ID itself is not the amount.
        Assert.Equal((5, 1), (_fx.Screens.MasteryRewards[1]._reward._gold, _fx.Screens.MasteryRewards[1]._reward._amount));
    }

    [Fact]
    public void Animal_and_dish_rewards_carry_their_goods_and_empty_ones_open_nothing()
    {
        _animals.Reward(new AnimalMasteryRewardInfo { AnimalNo = Cow, MasteryLv = 5, RewardCash = 2, RewardExp = 9, RewardProductNo = 30001, RewardAmount = 4 });
        // A new level without goods opens no popup, so only level 5 is recorded.
        _animals.Reward(new AnimalMasteryRewardInfo { AnimalNo = Cow, MasteryLv = 6 });
        var dishes = new CookingMastery(_fx.Screens);
        dishes.Reward(new CookingMasteryRewardInfo { CookingNo = 60001, Lv = 3, Crown = 1, Egg = 2 });
        dishes.Reward(null);

        Assert.Equal(["mastery:11002/5", "mastery:60001/3"], _fx.Screens.Of("mastery"));
        var animal = _fx.Screens.MasteryRewards[0]._reward;
        Assert.Equal((2, 9, 30001, 4), (animal._cash, animal._exp, animal._productNo, animal._amount));
        Assert.Equal((1, 2, 0), (_fx.Screens.MasteryRewards[1]._reward._crown, _fx.Screens.MasteryRewards[1]._reward._egg, _fx.Screens.MasteryRewards[1]._reward._exp));
    }

    [Fact]
    public void Level_masteries_merge_by_their_own_key_and_count_registrations_above_level_0()
    {
        var dishes = new CookingMastery(_fx.Screens);
        dishes.Update([new() { CookingNo = 1, Lv = 0, Point = 3 }, new() { CookingNo = 2, Lv = 1 }]);
        // The level rises from 0 to 2 while the points stay at the first record's 3, the same
        // merge rule that animals follow.
        dishes.Update(new CookingMasteryInfo { CookingNo = 1, Lv = 2, Point = 8 });
        var fish = new FishMastery(_fx.Screens);
        fish.Update([new() { FishNo = 5, Lv = 1, CurLvExp = 1, MaxLvExp = 2 }]);
        // Experience 2 of 2 fills the level, and that stops further points although the level is
        // only 1.
        fish.Update(new FishMasteryInfo { FishNo = 5, Lv = 1, CurLvExp = 2, MaxLvExp = 2 });

        Assert.Equal((2, 3, 2), (dishes.GetMastery(1)!.Lv, dishes.GetMastery(1)!.Point, dishes.GetRegistrationCount()));
        Assert.False(fish.IsEnableGetPoint(5)); // level full
        Assert.True(fish.IsRegistration(5));
        Assert.False(fish.IsRegistration(6));
    }

    [Theory]
    [InlineData(1, "complete:7/1:11001")]
    [InlineData(2, "complete:7/2:11001,11002")]
    [InlineData(3, null)]
    public void An_animal_collection_step_queues_its_completion_up_to_step_2_and_always_its_reward(int step, string? complete)
    {
        _animals.CompleteCollection(null);
        _animals.CompleteCollection([new() { CollectionNo = 7, StepNo = step, RewardObjectNo = 20001, RewardCrown = 2, RewardExp = 3 }]);

        // The completion lists the animals of all steps reached so far: step 2 of collection 7
        // gives 11001 and 11002. It is queued before the reward, and step 3 queues the reward
        // alone.
        Assert.Equal(complete == null ? [$"reward:7/{step}"] : [complete, $"reward:7/{step}"], _fx.Screens.Calls);
        var goods = Assert.Single(_fx.Screens.CollectionRewards);
        // The step reward has no amount field set here, so the object counts as one item.
        Assert.Equal((20001, 1, 2, 3), (goods._productNo, goods._amount, goods._crown, goods._exp));
    }
}
