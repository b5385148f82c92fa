/*
 * Reads the production rows of a building, for one upgrade level or all levels.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuildingMultipleProduce"/> rows.</summary>
public sealed class BuildingMultipleProduce : DataTableBase<DataForm.BuildingMultipleProduce>
{
    /// <summary>
    /// The product number here is the building's own number, matched against BuildingNo.
    /// </summary>
    public DataForm.BuildingMultipleProduce? GetData(int productNo, int lv) =>
        FindByKey((productNo, lv), static row => (row.BuildingNo, row.UpgradeLv));

    public List<DataForm.BuildingMultipleProduce> GetList(int productNo) =>
        FindAll(productNo, static (row, key) => row.BuildingNo == key);
}
