namespace Pastorio.Data.DataTable;

/// <summary>The shop products bought by kind: map expansions, certifications, slots, buffs and bundles.</summary>
public sealed partial class CashShop : DataTableBase<DataForm.CashShop>
{
    public DataForm.CashShop? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);

    /// <summary>The row's type as <see cref="eCashType"/>, or <see cref="eCashType.None"/> when there is no row.</summary>
    public eCashType GetCashType(int productNo) => GetData(productNo) is { } row ? (eCashType)row.Type : eCashType.None;
}
