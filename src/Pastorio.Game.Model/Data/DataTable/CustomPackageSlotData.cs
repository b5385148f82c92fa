/*
 * Lists the slot rows belonging to a package by scanning the table.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CustomPackageSlotData"/> rows.</summary>
public sealed class CustomPackageSlotData : DataTableBase<DataForm.CustomPackageSlotData>
{
    /// <summary>
    /// A new list in file order, empty when the package has no slots.
    /// </summary>
    public List<DataForm.CustomPackageSlotData> GetList(int packageNo) =>
        FindAll(packageNo, static (row, key) => row.PackageNo == key);
}
