/*
 * Serves a building's rows for one upgrade level or for all of them.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuildingMultipleProduce"/> rows.</summary>
public sealed class BuildingMultipleProduce : DataTableBase<DataForm.BuildingMultipleProduce>
{
    /// <summary>
    /// The level must equal UpgradeLv; a lower level's row never stands in.
    /// </summary>
    public DataForm.BuildingMultipleProduce? GetData(int productNo, int lv) =>
        FindFirst((productNo, lv), static (row, key) => row.BuildingNo == key.productNo && row.UpgradeLv == key.lv);

    /// <summary>
    /// Empty, not null, for a building without rows.
    /// </summary>
    public List<DataForm.BuildingMultipleProduce> GetList(int productNo) =>
        FindAll(productNo, static (row, key) => row.BuildingNo == key);
}
