/*
 * Holds the reward for one mastery level of one animal, so AnimalNo and Lv together say which
 * reward the row describes. The static map links the column names to the properties and has no
 * logic beyond that.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The reward of one mastery level of one animal.</summary>
public sealed class AnimalMasteryLvTable : BaseDataForm, IRowRecord<AnimalMasteryLvTable>
{
    public static RowMap<AnimalMasteryLvTable> RowMap { get; } = new RowMap<AnimalMasteryLvTable>("DataForm.AnimalMasteryLvTable")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardProductNo), r => r.RewardProductNo, (r, v) => r.RewardProductNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);

    public int AnimalNo { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// Declared here instead of inherited: this table names its object column RewardProductNo,
    /// where BaseRewardDataForm has RewardObjectNo, and it has no crown or egg column. The shared
    /// reward calls would therefore name different columns.
    /// </summary>
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardExp { get; set; }
    public int RewardProductNo { get; set; }
    public int RewardAmount { get; set; }
}
