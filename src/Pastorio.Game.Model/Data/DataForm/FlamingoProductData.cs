/*
 * Holds a flamingo product's number and event value as plain ints; the static map ties each column
 * name to its property's getter and setter.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per flamingo product.</summary>
public sealed class FlamingoProductData : BaseDataForm, IRowRecord<FlamingoProductData>
{
    public static RowMap<FlamingoProductData> RowMap { get; } = new RowMap<FlamingoProductData>("DataForm.FlamingoProductData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(IsEvent), r => r.IsEvent, (r, v) => r.IsEvent = v);

    public int ProductNo { get; set; }
    public int IsEvent { get; set; }
}
