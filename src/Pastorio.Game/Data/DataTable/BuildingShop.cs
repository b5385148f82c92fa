/*
 * Serves shop rows by building number or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuildingShop"/> rows.</summary>
public sealed class BuildingShop : DataTableBase<DataForm.BuildingShop>
{
    /// <summary>
    /// Null when the table has no row for the building.
    /// </summary>
    public DataForm.BuildingShop? GetData(int buildingNo) =>
        FindFirst(buildingNo, static (row, key) => row.BuildingNo == key);

    public IReadOnlyList<DataForm.BuildingShop> GetList() => Rows;
}
