/*
 * Checks the breeding pairs and the notices of the breeding event. A pair lookup compares both
 * orders of the two parents and takes the first matching row; cost, membership and row lookup must
 * agree on whether a pair exists. A cost of -1 means there is no pair.
 */
namespace Pastorio.Game.Tests.Data.Groups;

public class BreedingTableTests
{
    /// <summary>
    /// The second row repeats the first pair in reverse at another price. A lookup that preferred
    /// an exact order would answer 900 for 10002 and 10001.
    /// </summary>
    private static readonly DataTable.BreedingTree Tree = GroupTables.Of<DataTable.BreedingTree, DataForm.BreedingTree>(
        new DataForm.BreedingTree { AnimalNo1 = 10001, AnimalNo2 = 10002, BreedingGold = 500 },
        new DataForm.BreedingTree { AnimalNo1 = 10002, AnimalNo2 = 10001, BreedingGold = 900 }, // shadowed by the row above
        new DataForm.BreedingTree { AnimalNo1 = 10003, AnimalNo2 = 10003, BreedingGold = 0 });

    [Theory]
    [InlineData(10001, 10002, 500)]
    [InlineData(10002, 10001, 500)] // the pair is unordered
    [InlineData(10003, 10003, 0)] // a free pair is still a pair
    [InlineData(10001, 10003, -1)]
    [InlineData(10004, 10005, -1)]
    public void A_pair_costs_the_same_in_either_order_and_minus_1_without_a_row(int a, int b, int cost)
    {
        Assert.Equal(cost, Tree.GetBreedCost(a, b));
        // Zero is a valid price, so existence has to be tested as cost >= 0; with > 0 the free
        // pair 10003 and 10003 would be lost.
        Assert.Equal(cost >= 0, Tree.IsBelongBreedTree(a, b));
        Assert.Equal(cost >= 0, Tree.GetBreedingTree(a, b) is not null);
    }

    [Theory]
    [InlineData(10001, true)]
    [InlineData(10002, true)]
    [InlineData(10003, true)]
    [InlineData(10004, false)]
    public void An_animal_is_in_the_tree_when_it_is_either_parent_of_a_pair(int animal, bool exists) =>
        Assert.Equal(exists, Tree.IsExistBreedTree(animal));

    [Fact]
    public void The_breeding_event_lists_the_entries_of_a_new_animal_and_is_off_without_rows()
    {
        var notices = GroupTables.Of<DataTable.BreedingNoticeData, DataForm.BreedingNoticeData>(
            new DataForm.BreedingNoticeData { ProductNo = 1, NewAnimalNo = 10501 },
            new DataForm.BreedingNoticeData { ProductNo = 2, NewAnimalNo = 10502 },
            new DataForm.BreedingNoticeData { ProductNo = 3, NewAnimalNo = 10501 });

        // Products 1 and 3 share the new animal and keep their file order.
        Assert.Equal([1, 3], notices.GetList(10501).Select(r => r.ProductNo));
        Assert.Empty(notices.GetList(10503));
        Assert.True(notices.IsEnableEvent());
        // A table that was never given rows must answer false and not throw.
        Assert.False(new DataTable.BreedingNoticeData().IsEnableEvent());
    }
}
