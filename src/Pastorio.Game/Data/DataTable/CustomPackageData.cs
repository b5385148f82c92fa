/*
 * Looks up a package's row by its number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CustomPackageData"/> rows.</summary>
public sealed class CustomPackageData : DataTableBase<DataForm.CustomPackageData>
{
    /// <summary>
    /// Null when no row carries the package number.
    /// </summary>
    public DataForm.CustomPackageData? GetData(int packageNo) =>
        FindFirst(packageNo, static (row, key) => row.PackageNo == key);
}
