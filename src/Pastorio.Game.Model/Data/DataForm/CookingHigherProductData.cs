/*
 * Pairs a product with its higher product, one step per row, so following a longer chain means
 * looking up HigherProductNo again as the ProductNo of another row.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per pairing.</summary>
public sealed class CookingHigherProductData : BaseDataForm, IRowRecord<CookingHigherProductData>
{
    public static RowMap<CookingHigherProductData> RowMap { get; } = new RowMap<CookingHigherProductData>("DataForm.CookingHigherProductData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(HigherProductNo), r => r.HigherProductNo, (r, v) => r.HigherProductNo = v);

    public int ProductNo { get; set; }
    public int HigherProductNo { get; set; }
}
