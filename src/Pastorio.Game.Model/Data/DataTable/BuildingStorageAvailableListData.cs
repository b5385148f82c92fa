/*
 * Tells whether a building may be stored on a given map.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuildingStorageAvailableListData"/> rows.</summary>
public sealed class BuildingStorageAvailableListData : DataTableBase<DataForm.BuildingStorageAvailableListData>
{
    /// <summary>
    /// One row must match both numbers; an unlisted pair gives false.
    /// </summary>
    public bool IsEnableStorage(int productNo, int mapNo) =>
        Exists((productNo, mapNo), static (row, key) => row.BuildingNo == key.productNo && row.MapNo == key.mapNo);
}
