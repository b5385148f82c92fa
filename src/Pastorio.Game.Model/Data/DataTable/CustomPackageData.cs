namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CustomPackageData"/> rows.</summary>
public sealed class CustomPackageData : DataTableBase<DataForm.CustomPackageData>
{
    public DataForm.CustomPackageData? GetData(int packageNo) =>
        FindByKey(packageNo, static row => row.PackageNo);
}
