/*
 * Checks the queries of the egg, tree, town, flamingo, package and random produce tables against
 * small tables built in the test. GroupTables.Of passes the rows to ReplaceRows in the order
 * written, so that order is part of each test's input. The query then runs on the table, or on a
 * row of it, and an absent result is expected as null for a single row and as an empty sequence
 * for many. No state passes between tests, because each case builds its own tables.
 */
namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>Egg bonuses, tree and town level steps, flamingo materials, package rewards and random produce rewards.</summary>
public class ProductionRewardTests
{
    [Theory]
    [InlineData(5, 2, 9, 2)]
    [InlineData(5, 2, 4, 0)]
    [InlineData(5, 2, 10, 4)]
    [InlineData(0, 2, 9, 0)] // no ratio, no bonus
    [InlineData(-1, 2, 9, 0)]
    public void Bulk_eggs_earn_a_bonus_per_whole_ratio(int ratio, int amount, int bought, int bonus)
    {
        // The bonus is the number of whole ratios in the eggs bought, times the amount. With ratio
        // 5 and amount 2, buying 9 holds one whole ratio and gives 2, buying 10 holds two and
        // gives 4, and buying 4 gives 0. Ratios of 0 and -1 must give 0 rather than divide.
        var row = new DataForm.EggBonusData { AnimalNo = 10001, BonusRatio = ratio, BonusAmount = amount };
        var table = GroupTables.Of<DataTable.EggBonusData, DataForm.EggBonusData>(row);

        Assert.Equal(bonus, row.GetBonusEgg(bought));
        // This holds in the cases with ratio 0 and -1 too, so the answer depends on the animal
        // having a row and not on the row yielding a bonus.
        Assert.True(table.IsBonusEgg(10001));
        Assert.False(table.IsBonusEgg(10002));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)] // at the top level the level's own row
    [InlineData(0, 1)]
    [InlineData(5, null)] // neither the level nor the next one
    public void A_tree_steps_to_its_next_level_or_stays_at_the_top(int lv, int? expected)
    {
        // Both trees have levels 1 to 3 for the building asked for, so one expected value serves
        // both. Level 3 looks for 4, finds none and falls back to its own row, while level 5 finds
        // neither 6 nor 5 and gives null.
        var dream = GroupTables.Of<DataTable.DreamTreeData, DataForm.DreamTreeData>(
            new DataForm.DreamTreeData { BuildingNo = 21101, Lv = 1 },
            new DataForm.DreamTreeData { BuildingNo = 21102, Lv = 2 },
            new DataForm.DreamTreeData { BuildingNo = 21101, Lv = 2 },
            new DataForm.DreamTreeData { BuildingNo = 21101, Lv = 3 });
        var magic = GroupTables.Of<DataTable.MagicTreeData, DataForm.MagicTreeData>(
            new DataForm.MagicTreeData { BuildingNo = 21201, Lv = 1 },
            new DataForm.MagicTreeData { BuildingNo = 21201, Lv = 2 },
            new DataForm.MagicTreeData { BuildingNo = 21201, Lv = 3 });

        Assert.Equal(expected, dream.GetNextLvData(21101, lv)?.Lv);
        Assert.Equal(expected, magic.GetNextLvData(21201, lv)?.Lv);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, null)] // the highest town level has no next level, and no fallback
    public void A_town_steps_to_its_next_level_only(int lv, int? expected)
    {
        // Unlike the trees, level 3 gives null here although its own row exists. Level 0 has no
        // row, yet it still steps to 1, so the current level need not be in the table.
        var town = GroupTables.Of<DataTable.TownLvTable, DataForm.TownLvTable>(
            new DataForm.TownLvTable { TownLv = 1 }, new DataForm.TownLvTable { TownLv = 2 }, new DataForm.TownLvTable { TownLv = 3 });
        Assert.Equal(expected, town.GetNextLvData(lv)?.TownLv);
    }

    [Fact]
    public void The_flamingo_list_holds_each_product_with_a_non_special_material_once()
    {
        // A special row of product 3 comes before the rows of product 2, yet 2 is expected first,
        // because special rows do not count towards the list. Product 2 has two non-special rows
        // and must still appear once.
        var materials = GroupTables.Of<DataTable.FlamingoProductSubData, DataForm.FlamingoProductSubData>(
            new DataForm.FlamingoProductSubData { ProductNo = 3, isSpecial = 1 },
            new DataForm.FlamingoProductSubData { ProductNo = 2, AnimalNo = 10001 },
            new DataForm.FlamingoProductSubData { ProductNo = 3, ObjectNo = 100001 }, // listed through its non-special row
            new DataForm.FlamingoProductSubData { ProductNo = 4, isSpecial = 1 }, // only special rows: left out
            new DataForm.FlamingoProductSubData { ProductNo = 2, AnimalNo = 10002 });

        Assert.Equal([2, 3], materials.GetFlamingoList());
        // Unlike the list of products, this keeps both rows of product 2, in row order.
        Assert.Equal([10001, 10002], materials.GetData(2).Select(m => m.AnimalNo));
        Assert.Empty(materials.GetData(5));
    }

    [Theory]
    [InlineData(90001, 240001)] // the first row has no object: the gift box of the second
    [InlineData(90002, null)] // rows, but none with an object
    [InlineData(90003, 25001)]
    [InlineData(90004, null)]
    public void A_package_reward_is_its_first_row_with_an_object(int packageNo, int? objectNo)
    {
        // An object number counts only when it is above zero: package 90002 has rows with 0 and -3
        // and must give null, just as 90004 does with no rows at all.
        var rewards = GroupTables.Of<DataTable.PackageRewardData, DataForm.PackageRewardData>(
            new DataForm.PackageRewardData { PackageNo = 90001, RewardObjectNo = 0, RewardAmount = 5 },
            new DataForm.PackageRewardData { PackageNo = 90001, RewardObjectNo = 240001, RewardAmount = 1 },
            new DataForm.PackageRewardData { PackageNo = 90002, RewardObjectNo = 0 },
            new DataForm.PackageRewardData { PackageNo = 90002, RewardObjectNo = -3 },
            new DataForm.PackageRewardData { PackageNo = 90003, RewardObjectNo = 25001 });
        Assert.Equal(objectNo, rewards.GetReward(packageNo)?.RewardObjectNo);
    }

    [Fact]
    public void Random_produce_rewards_are_shown_only_for_a_building_with_rows()
    {
        // The fields of the first row hold different values, so a mix-up between two of them in
        // ToGoods would show. The row of building 20202 stands between the two of 20201, so the
        // lookup must collect rows that are not adjacent.
        var rewards = GroupTables.Of<DataTable.RandomProduceReward, DataForm.RandomProduceReward>(
            new DataForm.RandomProduceReward { BuildingNo = 20201, Gold = 1, Cash = 2, Love = 3, Coin = 4, Crown = 5, Egg = 6, Exp = 7, ObjectNo = 100001, Amount = 8 },
            new DataForm.RandomProduceReward { BuildingNo = 20202, Gold = 9 },
            new DataForm.RandomProduceReward { BuildingNo = 20201, Gold = 10 });

        Assert.True(rewards.IsEnableShowReward(20201));
        Assert.False(rewards.IsEnableShowReward(20203));
        Assert.Empty(rewards.GetReward(20203));
        var goods = rewards.GetReward(20201).Select(r => r.ToGoods()).ToList();
        Assert.Equal([1, 10], goods.Select(g => g._gold));
        var first = goods[0];
        // Gold was compared above, and the object number is expected in _productNo.
        Assert.Equal((2, 3, 4, 5, 6, 7, 100001, 8), (first._cash, first._love, first._coin, first._crown, first._egg, first._exp, first._productNo, first._amount));
    }
}
