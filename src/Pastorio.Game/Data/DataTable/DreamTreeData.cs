/*
 * Looks up a building's row for one level.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.DreamTreeData"/> rows.</summary>
public sealed class DreamTreeData : DataTableBase<DataForm.DreamTreeData>
{
    /// <summary>
    /// Null past the last listed level; there is no fallback row.
    /// </summary>
    public DataForm.DreamTreeData? GetData(int productNo, int lv) =>
        FindFirst((productNo, lv), static (row, key) => row.BuildingNo == key.productNo && row.Lv == key.lv);
}
