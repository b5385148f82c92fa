/*
 * Holds one slot row of a package and the map that ties its integer columns to the properties.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per goods that a package offers for its slots.</summary>
public sealed class CustomPackageSlotData : BaseDataForm, IRowRecord<CustomPackageSlotData>
{
    /// <summary>
    /// Column names come from nameof, so renaming a property also changes the name given to the
    /// map, which can then part from the data.
    /// </summary>
    public static RowMap<CustomPackageSlotData> RowMap { get; } = new RowMap<CustomPackageSlotData>("DataForm.CustomPackageSlotData")
        .Int(nameof(PackageNo), r => r.PackageNo, (r, v) => r.PackageNo = v)
        .Int(nameof(Index), r => r.Index, (r, v) => r.Index = v)
        .Int(nameof(IsMain), r => r.IsMain, (r, v) => r.IsMain = v)
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(ProductAmount), r => r.ProductAmount, (r, v) => r.ProductAmount = v);

    public int PackageNo { get; set; }
    public int Index { get; set; }
    /// <summary>
    /// Kept as the raw integer; nothing here limits it to 0 or 1.
    /// </summary>
    public int IsMain { get; set; }
    public int ProductNo { get; set; }
    public int ProductAmount { get; set; }
}
