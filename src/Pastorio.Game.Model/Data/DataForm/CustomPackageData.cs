/*
 * Describes a custom package by its main and sub slot numbers and its town points; the goods to
 * choose from are CustomPackageSlotData rows, which carry the same PackageNo and mark main goods
 * with IsMain.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per custom package.</summary>
public sealed class CustomPackageData : BaseDataForm, IRowRecord<CustomPackageData>
{
    public static RowMap<CustomPackageData> RowMap { get; } = new RowMap<CustomPackageData>("DataForm.CustomPackageData")
        .Int(nameof(PackageNo), r => r.PackageNo, (r, v) => r.PackageNo = v)
        .Int(nameof(MainSlot), r => r.MainSlot, (r, v) => r.MainSlot = v)
        .Int(nameof(SubSlot), r => r.SubSlot, (r, v) => r.SubSlot = v)
        .Int(nameof(TownPoint), r => r.TownPoint, (r, v) => r.TownPoint = v);

    public int PackageNo { get; set; }
    public int MainSlot { get; set; }
    public int SubSlot { get; set; }
    public int TownPoint { get; set; }
}
