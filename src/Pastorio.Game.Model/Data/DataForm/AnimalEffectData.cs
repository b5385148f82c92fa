/*
 * Holds one shop effect: its price in six currencies, the animal and animation it refers to, its
 * position and its delay range. The static map pairs the column names with the properties, fifteen
 * numbers and one text. Nothing is derived or checked in the row, so any rule between columns has
 * to be applied by the code that reads them.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal effect offered in the shop.</summary>
public sealed class AnimalEffectData : BaseDataForm, IRowRecord<AnimalEffectData>
{
    public static RowMap<AnimalEffectData> RowMap { get; } = new RowMap<AnimalEffectData>("DataForm.AnimalEffectData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(Grade), r => r.Grade, (r, v) => r.Grade = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(BuyCrown), r => r.BuyCrown, (r, v) => r.BuyCrown = v)
        .Int(nameof(BuyEgg), r => r.BuyEgg, (r, v) => r.BuyEgg = v)
        .Int(nameof(MaxOption), r => r.MaxOption, (r, v) => r.MaxOption = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Int(nameof(EffectPosition), r => r.EffectPosition, (r, v) => r.EffectPosition = v)
        .Int(nameof(MinDelay), r => r.MinDelay, (r, v) => r.MinDelay = v)
        .Int(nameof(MaxDelay), r => r.MaxDelay, (r, v) => r.MaxDelay = v)
        .Int(nameof(Rating), r => r.Rating, (r, v) => r.Rating = v);

    public int ProductNo { get; set; }
    public int Grade { get; set; }
    /// <summary>
    /// The six Buy columns are separate amounts, one per currency, and the row itself does not say
    /// which of them applies when several are set.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int BuyCrown { get; set; }
    public int BuyEgg { get; set; }
    public int MaxOption { get; set; }
    /// <summary>
    /// Null until set, unlike the number columns, which start at 0.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AnimalNo { get; set; }
    public int AnimationNo { get; set; }
    public int EffectPosition { get; set; }
    /// <summary>
    /// Kept as given next to MaxDelay; the row neither orders the two nor picks a delay between
    /// them.
    /// </summary>
    public int MinDelay { get; set; }
    public int MaxDelay { get; set; }
    public int Rating { get; set; }
}
