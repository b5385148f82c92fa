/*
 * Holds one achievement row and the static map that ties its column names to its properties. The
 * currency, object and amount properties are inherited from BaseRewardDataForm, and the two reward
 * calls in the map cover them. The numbers that belong to achievements alone are declared here,
 * and a number that is never set stays 0.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One achievement.</summary>
public sealed class AchievementPrimaryData : BaseRewardDataForm, IRowRecord<AchievementPrimaryData>
{
    /// <summary>
    /// The map is static and shared by all rows, so its accessors receive the row as r. RewardExp
    /// gets its own entry between the two shared reward groups because the base class does not
    /// declare that property.
    /// </summary>
    public static RowMap<AchievementPrimaryData> RowMap { get; } = new RowMap<AchievementPrimaryData>("DataForm.AchievementPrimaryData")
        .Int(nameof(AchievementNo), r => r.AchievementNo, (r, v) => r.AchievementNo = v)
        .Int(nameof(ActionCodeNo), r => r.ActionCodeNo, (r, v) => r.ActionCodeNo = v)
        .Int(nameof(MaxActionCount), r => r.MaxActionCount, (r, v) => r.MaxActionCount = v)
        .Int(nameof(TabType), r => r.TabType, (r, v) => r.TabType = v)
        .Int(nameof(Score), r => r.Score, (r, v) => r.Score = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Int(nameof(TargetNo1), r => r.TargetNo1, (r, v) => r.TargetNo1 = v)
        .Int(nameof(TargetNo2), r => r.TargetNo2, (r, v) => r.TargetNo2 = v)
        .Int(nameof(TargetNo3), r => r.TargetNo3, (r, v) => r.TargetNo3 = v)
        .RewardCurrencies()
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .RewardObject()
        .Int(nameof(ResetType), r => r.ResetType, (r, v) => r.ResetType = v);

    public int AchievementNo { get; set; }
    public int ActionCodeNo { get; set; }
    public int MaxActionCount { get; set; }
    public int TabType { get; set; }
    public int Score { get; set; }
    public int AnimationNo { get; set; }
    public int TargetNo1 { get; set; }
    public int TargetNo2 { get; set; }
    public int TargetNo3 { get; set; }
    public int RewardExp { get; set; }
    public int ResetType { get; set; }
}
