/*
 * Describes one material of a flamingo product, with ProductNo repeated on each of the product's
 * rows. Animal, object and asset each have their own identifying column and amount column, so a
 * single row has room for all three kinds.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per material of a flamingo product (several rows per product).</summary>
public sealed class FlamingoProductSubData : BaseDataForm, IRowRecord<FlamingoProductSubData>
{
    /// <summary>
    /// Column names come from nameof, so renaming a property also renames its column; isSpecial
    /// keeps its lower-case first letter for that reason.
    /// </summary>
    public static RowMap<FlamingoProductSubData> RowMap { get; } = new RowMap<FlamingoProductSubData>("DataForm.FlamingoProductSubData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(AnimalAmount), r => r.AnimalAmount, (r, v) => r.AnimalAmount = v)
        .Int(nameof(ObjectNo), r => r.ObjectNo, (r, v) => r.ObjectNo = v)
        .Int(nameof(ObjectAmount), r => r.ObjectAmount, (r, v) => r.ObjectAmount = v)
        .Int(nameof(AssetType), r => r.AssetType, (r, v) => r.AssetType = v)
        .Int(nameof(AssetAmount), r => r.AssetAmount, (r, v) => r.AssetAmount = v)
        .Int(nameof(isSpecial), r => r.isSpecial, (r, v) => r.isSpecial = v);

    public int ProductNo { get; set; }
    public int AnimalNo { get; set; }
    public int AnimalAmount { get; set; }
    public int ObjectNo { get; set; }
    public int ObjectAmount { get; set; }
    public int AssetType { get; set; }
    public int AssetAmount { get; set; }
    public int isSpecial { get; set; }
}
