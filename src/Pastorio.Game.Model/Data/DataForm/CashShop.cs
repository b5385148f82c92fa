/*
 * Describes one product of the shop: its prices, display settings and a Value to be read together
 * with Type. The static map ties the columns to the properties, and the class applies no rule of
 * its own, so checks on level, visibility or price belong to the code that uses the row.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One shop product bought by kind: map expansions, certifications, slots, buffs and bundles.</summary>
public sealed class CashShop : BaseDataForm, IRowRecord<CashShop>
{
    public static RowMap<CashShop> RowMap { get; } = new RowMap<CashShop>("DataForm.CashShop")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(Show), r => r.Show, (r, v) => r.Show = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(AnimalPoint), r => r.AnimalPoint, (r, v) => r.AnimalPoint = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(Value), r => r.Value, (r, v) => r.Value = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v)
        .Int(nameof(New), r => r.New, (r, v) => r.New = v)
        .Int(nameof(Sale), r => r.Sale, (r, v) => r.Sale = v)
        .Int(nameof(BeforePrice), r => r.BeforePrice, (r, v) => r.BeforePrice = v)
        .Int(nameof(Bonus), r => r.Bonus, (r, v) => r.Bonus = v)
        .Int(nameof(Type), r => r.Type, (r, v) => r.Type = v);

    public int ProductNo { get; set; }
    public int Show { get; set; }
    public int LimitLv { get; set; }
    public int AnimalPoint { get; set; }
    /// <summary>
    /// The four Buy amounts are separate columns, not one amount with a currency code. Nothing in
    /// the row forces a single one to be set, so a reader has to look at all four.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int Value { get; set; }
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
    public int New { get; set; }
    public int Sale { get; set; }
    public int BeforePrice { get; set; }
    public int Bonus { get; set; }
    /// <summary>
    /// The kind is a bare integer without an enum, so code that branches on it must also cope with
    /// numbers it does not know.
    /// </summary>
    public int Type { get; set; }
}
