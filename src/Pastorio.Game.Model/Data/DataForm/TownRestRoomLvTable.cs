/*
 * Lists what a rest room level gives in gold, experience, love and town score, mapped to
 * DataForm.TownRestRoomLvTable.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per rest room point level.</summary>
public sealed class TownRestRoomLvTable : BaseDataForm, IRowRecord<TownRestRoomLvTable>
{
    public static RowMap<TownRestRoomLvTable> RowMap { get; } = new RowMap<TownRestRoomLvTable>("DataForm.TownRestRoomLvTable")
        .Int(nameof(RestLv), r => r.RestLv, (r, v) => r.RestLv = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v);

    /// <summary>
    /// The row's level; the reward columns hold amounts for it and this class does no adding up
    /// across levels.
    /// </summary>
    public int RestLv { get; set; }
    /// <summary>
    /// Unset amounts read as 0, since these are non-nullable ints.
    /// </summary>
    public int RewardGold { get; set; }
    public int RewardExp { get; set; }
    public int RewardLove { get; set; }
    public int RewardTownScore { get; set; }
}
