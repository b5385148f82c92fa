/*
 * Stores the experience figures and rewards of one mastery level of a forest product, keyed by
 * ProductNo and Lv together. The map is built once for the type and shared by its rows, because
 * its accessors take the row as an argument.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per forest product and mastery level.</summary>
public sealed class ForestProductMasteryLvTable : BaseDataForm, IRowRecord<ForestProductMasteryLvTable>
{
    public static RowMap<ForestProductMasteryLvTable> RowMap { get; } = new RowMap<ForestProductMasteryLvTable>("DataForm.ForestProductMasteryLvTable")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(TotalExp), r => r.TotalExp, (r, v) => r.TotalExp = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardProductNo), r => r.RewardProductNo, (r, v) => r.RewardProductNo = v);

    public int ProductNo { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// Exp and TotalExp are separate stored columns; neither is computed from the other here, so
    /// changing one leaves the other as it was.
    /// </summary>
    public int Exp { get; set; }
    public int TotalExp { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardExp { get; set; }
    /// <summary>
    /// The rewarded product has no amount column beside it.
    /// </summary>
    public int RewardProductNo { get; set; }
}
