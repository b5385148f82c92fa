/*
 * Records one object and its amount inside a package, so a package with three different objects
 * takes three rows sharing a PackageNo, and a reader has to gather them all.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One or more rows per package.</summary>
public sealed class PackageRewardData : BaseDataForm, IRowRecord<PackageRewardData>
{
    public static RowMap<PackageRewardData> RowMap { get; } = new RowMap<PackageRewardData>("DataForm.PackageRewardData")
        .Int(nameof(PackageNo), r => r.PackageNo, (r, v) => r.PackageNo = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);

    public int PackageNo { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
}
