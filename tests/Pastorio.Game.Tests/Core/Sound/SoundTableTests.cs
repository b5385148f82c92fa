/*
 * Checks how a sound row is picked when several rows share a number. Each test builds its table
 * through Table, seeds the static Utils._Random and then draws, because that generator is shared
 * and its call count depends on earlier draws. The count separates a miss, which draws nothing,
 * from a hit on a single row, which still costs one call.
 */
namespace Pastorio.Game.Tests.Core.Sound;

[Collection(EngineCollection.Name)]
public sealed class SoundTableTests
{
    private static Pastorio.Data.DataTable.SoundData Table(params (int No, string File)[] rows)
    {
        var table = new Pastorio.Data.DataTable.SoundData();
        var list = new List<Pastorio.Data.DataForm.SoundData>();
        foreach (var (no, file) in rows) list.Add(new Pastorio.Data.DataForm.SoundData { SoundNo = no, FileName = file });
        table.ReplaceRows(list);
        return table;
    }

    [Fact]
    public void A_number_without_rows_gives_null_and_leaves_the_generator_alone()
    {
        var table = Table((1, "moo"));
        Utils._Random.Seed(77);
        Assert.Null(table.GetSoundData(2));
        Assert.Equal(0u, Utils._Random.CallCount);
    }

    [Fact]
    public void A_single_row_is_always_drawn_and_the_draw_advances_the_generator()
    {
        var table = Table((1, "moo"), (2, "baa"));
        Utils._Random.Seed(5);
        Assert.Equal("baa", table.GetSoundData(2)?.FileName);
        Assert.Equal("baa", table.GetSoundData(2)?.FileName);
        Assert.Equal(2u, Utils._Random.CallCount);
    }

    [Fact]
    public void Every_row_of_a_number_is_drawn_over_many_draws()
    {
        // The row of number 4 sits between rows of number 3, so a pick that took neighbouring rows
        // by position would let "other" into the set.
        var table = Table((3, "a"), (4, "other"), (3, "b"), (3, "c"));
        Utils._Random.Seed(11);
        var seen = new HashSet<string?>();
        for (var i = 0; i < 200; i++) seen.Add(table.GetSoundData(3)?.FileName);
        Assert.Equal(["a", "b", "c"], seen.Order());
    }
}
