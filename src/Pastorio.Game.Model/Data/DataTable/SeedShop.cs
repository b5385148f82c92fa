/*
 * Serves seed shop rows, by seed number through the key index or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SeedShop"/> rows.</summary>
public sealed class SeedShop : DataTableBase<DataForm.SeedShop>
{
    /// <summary>
    /// Null when the seed has no row.
    /// </summary>
    public DataForm.SeedShop? GetData(int seedNo) =>
        FindByKey(seedNo, static row => row.SeedNo);

    /// <summary>
    /// A read-only view, not a copy.
    /// </summary>
    public IReadOnlyList<DataForm.SeedShop> GetList() => Rows;
}
