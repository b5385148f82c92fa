/*
 * Keeps the weekly and daily goal points, resident count and coupon rewards for a mission
 * difficulty, and maps them to DataForm.TownMissionGoalData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per difficulty.</summary>
public sealed class TownMissionGoalData : BaseDataForm, IRowRecord<TownMissionGoalData>
{
    public static RowMap<TownMissionGoalData> RowMap { get; } = new RowMap<TownMissionGoalData>("DataForm.TownMissionGoalData")
        .Int(nameof(MissionDifficulty), r => r.MissionDifficulty, (r, v) => r.MissionDifficulty = v)
        .Int(nameof(WeeklyTownGoalPoint), r => r.WeeklyTownGoalPoint, (r, v) => r.WeeklyTownGoalPoint = v)
        .Int(nameof(DailyIndivisualGoalPoint), r => r.DailyIndivisualGoalPoint, (r, v) => r.DailyIndivisualGoalPoint = v)
        .Int(nameof(RecommendResidentCount), r => r.RecommendResidentCount, (r, v) => r.RecommendResidentCount = v)
        .Int(nameof(RewardWeeklyCoupon), r => r.RewardWeeklyCoupon, (r, v) => r.RewardWeeklyCoupon = v)
        .Int(nameof(RewardDailyCoupon), r => r.RewardDailyCoupon, (r, v) => r.RewardDailyCoupon = v);

    public int MissionDifficulty { get; set; }
    public int WeeklyTownGoalPoint { get; set; }
    /// <summary>
    /// Keep this spelling in step with the stored column: nameof hands the map exactly
    /// "DailyIndivisualGoalPoint", so a rename here changes the column name too.
    /// </summary>
    public int DailyIndivisualGoalPoint { get; set; }
    public int RecommendResidentCount { get; set; }
    /// <summary>
    /// Weekly and daily coupons are separate amounts, matching the separate weekly and daily goal
    /// points above.
    /// </summary>
    public int RewardWeeklyCoupon { get; set; }
    public int RewardDailyCoupon { get; set; }
}
