/*
 * Links a product number to a buff number and a period, with a static map that exposes the four
 * properties by name; the row only stores the numbers and resolves none of them.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One buff item.</summary>
public sealed class BuffItemData : BaseDataForm, IRowRecord<BuffItemData>
{
    /// <summary>
    /// Column names come from nameof, so renaming a property also renames its column.
    /// </summary>
    public static RowMap<BuffItemData> RowMap { get; } = new RowMap<BuffItemData>("DataForm.BuffItemData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(BuffNo), r => r.BuffNo, (r, v) => r.BuffNo = v)
        .Int(nameof(PeriodSecond), r => r.PeriodSecond, (r, v) => r.PeriodSecond = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v);

    public int ProductNo { get; set; }
    public int BuffNo { get; set; }
    public int PeriodSecond { get; set; }
    public int InventoryType { get; set; }
}
