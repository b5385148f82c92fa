/*
 * Finds the fountain row for a number of throws through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.LuckyFountainCoinData"/> rows.</summary>
public sealed class LuckyFountainCoinData : DataTableBase<DataForm.LuckyFountainCoinData>
{
    /// <summary>
    /// Only an exact throw count matches; otherwise null, with no fallback to a lower row.
    /// </summary>
    public DataForm.LuckyFountainCoinData? GetData(int throwCount) =>
        FindByKey(throwCount, static row => row.ThrowCount);
}
