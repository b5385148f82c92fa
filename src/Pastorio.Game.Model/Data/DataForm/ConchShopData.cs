/*
 * Ties a product number to its price in conches; the product's other details are not stored in the
 * row, only the number to find them by.
 */
namespace Pastorio.Data.DataForm;

/// <summary>A product sold for conches.</summary>
public sealed class ConchShopData : BaseDataForm, IRowRecord<ConchShopData>
{
    public static RowMap<ConchShopData> RowMap { get; } = new RowMap<ConchShopData>("DataForm.ConchShopData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(NeedConchAmount), r => r.NeedConchAmount, (r, v) => r.NeedConchAmount = v);

    public int ProductNo { get; set; }
    public int NeedConchAmount { get; set; }
}
