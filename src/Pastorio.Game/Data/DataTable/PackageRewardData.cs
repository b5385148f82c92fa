namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.PackageRewardData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class PackageRewardData : DataTableBase<DataForm.PackageRewardData>
{
}
