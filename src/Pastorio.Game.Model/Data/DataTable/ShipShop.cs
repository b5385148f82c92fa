/*
 * Serves the fish rows of each ship, all by a scan or one through the key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ShipShop"/> rows.</summary>
public sealed class ShipShop : DataTableBase<DataForm.ShipShop>
{
    /// <summary>
    /// A new list in file order, empty for an unknown ship.
    /// </summary>
    public List<DataForm.ShipShop> GetList(int shipNo) =>
        FindAll(shipNo, static (row, key) => row.ShipNo == key);

    /// <summary>
    /// Null when that ship has no row for the fish.
    /// </summary>
    public DataForm.ShipShop? GetData(int shipNo, int fishNo) =>
        FindByKey((shipNo, fishNo), static row => (row.ShipNo, row.FishNo));
}
