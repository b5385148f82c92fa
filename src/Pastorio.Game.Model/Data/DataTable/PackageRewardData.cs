namespace Pastorio.Data.DataTable;

/// <summary>The reward objects inside in-app and custom packages.</summary>
public sealed class PackageRewardData : DataTableBase<DataForm.PackageRewardData>
{
    /// <summary>The package's first row that names an object (a positive object number), or nothing.</summary>
    public DataForm.PackageRewardData? GetReward(int packageNo) =>
        FindFirst(packageNo, static (row, key) => row.PackageNo == key && row.RewardObjectNo > 0);
}
