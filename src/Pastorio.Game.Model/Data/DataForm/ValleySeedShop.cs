/*
 * Gives a seed product its required seed object and animal point limit, mapped to
 * DataForm.ValleySeedShop.
 */
namespace Pastorio.Data.DataForm;

/// <summary>Valley seed products.</summary>
public sealed class ValleySeedShop : BaseDataForm, IRowRecord<ValleySeedShop>
{
    public static RowMap<ValleySeedShop> RowMap { get; } = new RowMap<ValleySeedShop>("DataForm.ValleySeedShop")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(NeedSeedObject), r => r.NeedSeedObject, (r, v) => r.NeedSeedObject = v)
        .Int(nameof(LimitAnimalPoint), r => r.LimitAnimalPoint, (r, v) => r.LimitAnimalPoint = v);

    public int ProductNo { get; set; }
    /// <summary>
    /// A single int, so one row can name one seed object value and not a list.
    /// </summary>
    public int NeedSeedObject { get; set; }
    public int LimitAnimalPoint { get; set; }
}
