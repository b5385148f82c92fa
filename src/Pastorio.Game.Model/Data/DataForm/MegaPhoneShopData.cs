/*
 * Describes a megaphone pack sold for cash, with its size, bonus and picture, all moved in and out
 * through the shared map.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per megaphone pack.</summary>
public sealed class MegaPhoneShopData : BaseDataForm, IRowRecord<MegaPhoneShopData>
{
    public static RowMap<MegaPhoneShopData> RowMap { get; } = new RowMap<MegaPhoneShopData>("DataForm.MegaPhoneShopData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(Amount), r => r.Amount, (r, v) => r.Amount = v)
        .Int(nameof(BonusAmount), r => r.BonusAmount, (r, v) => r.BonusAmount = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int ProductNo { get; set; }
    public int BuyCash { get; set; }
    /// <summary>
    /// The bonus is held apart from this amount: a row with Amount 10 and BonusAmount 2 keeps both
    /// numbers, and no total of 12 is stored.
    /// </summary>
    public int Amount { get; set; }
    public int BonusAmount { get; set; }
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
}
