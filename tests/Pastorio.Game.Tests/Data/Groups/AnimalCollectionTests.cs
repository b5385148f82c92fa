/*
 * Checks the lookups that tie animals to collections: by step, by position, and backwards from an
 * animal, legend or reward number to its collection. The list table holds one row per animal and
 * step, and its answers follow file order. Backward lookups give 0 when nothing matches, whereas
 * row lookups give null, so callers have to treat the two kinds of miss differently.
 */
namespace Pastorio.Game.Tests.Data.Groups;

public class AnimalCollectionTests
{
    /// <summary>
    /// The rows of collections 5 and 6 are interleaved, and animal 10003 of step 3 stands before
    /// 10004 of step 2, so the results show file order and not an order by step.
    /// </summary>
    private static readonly DataTable.AnimalCollectionListData List = GroupTables.Of<DataTable.AnimalCollectionListData, DataForm.AnimalCollectionListData>(
        Animal(5, 1, 10001),
        Animal(6, 1, 10101),
        Animal(5, 2, 10002),
        Animal(5, 3, 10003),
        Animal(5, 2, 10004),
        Animal(6, 1, 10002)); // an animal of two collections: the earlier row names its collection

    private static DataForm.AnimalCollectionListData Animal(int collection, int step, int animal) =>
        new() { CollectionNo = collection, StepNo = step, AnimalNo = animal };

    /// <summary>
    /// The step is an upper limit: every row of the collection with a StepNo up to it is listed, so
    /// step 0 or an unknown collection gives an empty list and not null.
    /// </summary>
    [Theory]
    [InlineData(5, 1, new[] { 10001 })]
    [InlineData(5, 2, new[] { 10001, 10002, 10004 })] // steps 1 and 2, not step 2 alone
    [InlineData(5, 3, new[] { 10001, 10002, 10003, 10004 })]
    [InlineData(5, 0, new int[0])]
    [InlineData(7, 3, new int[0])]
    public void A_step_lists_its_animals_and_those_of_every_step_before_it(int collection, int step, int[] animals) =>
        Assert.Equal(animals, List.GetList(collection, step).Select(r => r.AnimalNo));

    /// <summary>
    /// The index counts from 0 within the collection's own rows. Index 3 of collection 5 skips the
    /// row of collection 6 and lands on 10004, its fourth animal; an index equal to the count, 4,
    /// is already out of range.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10001)]
    [InlineData(5, 3, 10004)]
    [InlineData(6, 1, 10002)]
    [InlineData(5, 4, null)] // the collection's animal count
    [InlineData(5, -1, null)] // a negative index answers none
    [InlineData(5, int.MinValue, null)]
    [InlineData(8, 0, null)]
    public void An_index_picks_a_position_of_the_collection_in_file_order(int collection, int index, int? animal) =>
        Assert.Equal(animal, List.GetData(collection, index)?.AnimalNo);

    [Theory]
    [InlineData(10002, 5)]
    [InlineData(10101, 6)]
    [InlineData(19999, 0)] // in no collection
    public void An_animal_names_its_collection(int animal, int collection) =>
        Assert.Equal(collection, List.GetCollectionNo(animal));

    [Theory]
    [InlineData(10501, 10502, 2)]
    [InlineData(0, 10502, 1)] // 0 is a slot not yet released
    [InlineData(10501, 25000, 1)] // a building number is no animal
    [InlineData(-1, 0, 0)]
    public void Only_released_legend_slots_count(int legend1, int legend2, int count)
    {
        // The ordinary maximum is FrontCount plus BackCount, 4 + 3 = 7, and legend animals are not
        // part of it. A legend slot counts only if its number is an animal number.
        var row = new DataForm.AnimalCollectionPrimaryData { FrontCount = 4, BackCount = 3, LegendAnimalNo1 = legend1, LegendAnimalNo2 = legend2 };
        Assert.Equal((7, count), (row.GetMaxAnimalCount(), row.GetMaxLegendAnimalCount()));
    }

    [Fact]
    public void Legend_and_reward_animals_name_their_collection_or_0()
    {
        // Collection 3 leaves its second legend slot at 0, and collection 4 fills both, so the
        // lookup has to search either slot.
        var primary = GroupTables.Of<DataTable.AnimalCollectionPrimaryData, DataForm.AnimalCollectionPrimaryData>(
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = 3, LegendAnimalNo1 = 10901 },
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = 4, LegendAnimalNo1 = 10902, LegendAnimalNo2 = 10903 });
        // Step 2 of collection 3 has two rows; GetReward takes the earlier one, which gives 20
        // gold and not 99.
        var rewards = GroupTables.Of<DataTable.AnimalCollectionRewardData, DataForm.AnimalCollectionRewardData>(
            new DataForm.AnimalCollectionRewardData { CollectionNo = 3, StepNo = 1, RewardObjectNo = 10950, RewardGold = 10 },
            new DataForm.AnimalCollectionRewardData { CollectionNo = 3, StepNo = 2, RewardObjectNo = 10951, RewardGold = 20 },
            new DataForm.AnimalCollectionRewardData { CollectionNo = 3, StepNo = 2, RewardGold = 99 });

        Assert.Equal((3, 4, 4, 0), (primary.GetCollectionNoByLegendNo(10901), primary.GetCollectionNoByLegendNo(10902), primary.GetCollectionNoByLegendNo(10903), primary.GetCollectionNoByLegendNo(10999)));
        Assert.Equal((3, 3, 0), (rewards.GetCollectionNoByRewardNo(10950), rewards.GetCollectionNoByRewardNo(10951), rewards.GetCollectionNoByRewardNo(10952)));
        Assert.Equal(20, rewards.GetReward(3, 2)?.RewardGold);
        Assert.Null(rewards.GetReward(4, 1));
    }
}
