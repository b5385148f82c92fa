/*
 * Gives the bonus throws, gold needed and experience for a given number of coins thrown at once,
 * with ThrowCount as the value to look up by.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per number of coins thrown at once.</summary>
public sealed class LuckyFountainCoinData : BaseDataForm, IRowRecord<LuckyFountainCoinData>
{
    public static RowMap<LuckyFountainCoinData> RowMap { get; } = new RowMap<LuckyFountainCoinData>("DataForm.LuckyFountainCoinData")
        .Int(nameof(ThrowCount), r => r.ThrowCount, (r, v) => r.ThrowCount = v)
        .Int(nameof(BonusThrow), r => r.BonusThrow, (r, v) => r.BonusThrow = v)
        .Int(nameof(NeedGold), r => r.NeedGold, (r, v) => r.NeedGold = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v);

    public int ThrowCount { get; set; }
    /// <summary>
    /// Stored beside ThrowCount and not added to it here, so ThrowCount remains the plain count.
    /// </summary>
    public int BonusThrow { get; set; }
    public int NeedGold { get; set; }
    public int RewardExp { get; set; }
}
