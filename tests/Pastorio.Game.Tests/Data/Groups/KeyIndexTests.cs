namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>Lookups by key go through an index, which must keep the first-match rule and follow the rows it was made from.</summary>
public class KeyIndexTests
{
    private static DataForm.AnimalShop Shop(int animalNo, int buyGold) => new() { AnimalNo = animalNo, BuyGold = buyGold };

    private static DataForm.AnimalMotionData Motion(int animalNo, int age, int size) => new() { AnimalNo = animalNo, AnimalAge = age, Size = size };

    [Theory]
    [InlineData(10001, 100)] // the first of two rows with the key
    [InlineData(10002, 300)]
    [InlineData(10003, -1)] // no row
    public void A_single_key_finds_the_earliest_row_of_the_key(int animalNo, int expectedGold)
    {
        var table = GroupTables.Of<DataTable.AnimalShop, DataForm.AnimalShop>(Shop(10001, 100), Shop(10002, 300), Shop(10001, 200));
        Assert.Equal(expectedGold, table.GetData(animalNo)?.BuyGold ?? -1);
    }

    [Theory]
    [InlineData(10001, 1, 4)] // the first of two rows with both keys
    [InlineData(10001, 2, 6)]
    [InlineData(10002, 1, 7)] // one key alone does not match
    [InlineData(10002, 2, -1)]
    public void A_pair_of_keys_finds_the_earliest_row_with_both(int animalNo, int age, int expectedSize)
    {
        var table = GroupTables.Of<DataTable.AnimalMotionData, DataForm.AnimalMotionData>(
            Motion(10001, 2, 6), Motion(10001, 1, 4), Motion(10002, 1, 7), Motion(10001, 1, 5));
        Assert.Equal(expectedSize, table.GetData(animalNo, age)?.Size ?? -1);
    }

    [Fact]
    public void The_index_follows_replaced_and_emptied_rows()
    {
        var table = GroupTables.Of<DataTable.AnimalShop, DataForm.AnimalShop>(Shop(10001, 100));
        Assert.Equal(100, table.GetData(10001)?.BuyGold);
        table.ReplaceRows([Shop(10002, 300), Shop(10001, 150)]);
        Assert.Equal(150, table.GetData(10001)?.BuyGold);
        Assert.Equal(300, table.GetData(10002)?.BuyGold);
        table.Reset();
        Assert.Null(table.GetData(10001));
    }
}
