/*
 * Gives a mission type and step a goal and an object reward, under a table name of its own, apart
 * from TownMissionGoalData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per mission type and step.</summary>
public sealed class TownMissionGoalDataNew : BaseDataForm, IRowRecord<TownMissionGoalDataNew>
{
    public static RowMap<TownMissionGoalDataNew> RowMap { get; } = new RowMap<TownMissionGoalDataNew>("DataForm.TownMissionGoalDataNew")
        .Int(nameof(MissionType), r => r.MissionType, (r, v) => r.MissionType = v)
        .Int(nameof(MissionStep), r => r.MissionStep, (r, v) => r.MissionStep = v)
        .Int(nameof(GoalPoint), r => r.GoalPoint, (r, v) => r.GoalPoint = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardCount), r => r.RewardCount, (r, v) => r.RewardCount = v);

    public int MissionType { get; set; }
    /// <summary>
    /// Steps are told apart only within a mission type, so use both values to find a row.
    /// </summary>
    public int MissionStep { get; set; }
    public int GoalPoint { get; set; }
    /// <summary>
    /// Rewards name an object and a count here, where TownMissionGoalData has coupon amounts.
    /// </summary>
    public int RewardObjectNo { get; set; }
    public int RewardCount { get; set; }
}
