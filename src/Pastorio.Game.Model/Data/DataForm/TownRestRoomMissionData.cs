/*
 * Defines a rest room mission by type, action code, action count and reward, and maps those
 * integers to DataForm.TownRestRoomMissionData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One rest room mission.</summary>
public sealed class TownRestRoomMissionData : BaseDataForm, IRowRecord<TownRestRoomMissionData>
{
    public static RowMap<TownRestRoomMissionData> RowMap { get; } = new RowMap<TownRestRoomMissionData>("DataForm.TownRestRoomMissionData")
        .Int(nameof(MissionNo), r => r.MissionNo, (r, v) => r.MissionNo = v)
        .Int(nameof(MissionType), r => r.MissionType, (r, v) => r.MissionType = v)
        .Int(nameof(ActionCodeNo), r => r.ActionCodeNo, (r, v) => r.ActionCodeNo = v)
        .Int(nameof(MaxActionCount), r => r.MaxActionCount, (r, v) => r.MaxActionCount = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);

    /// <summary>
    /// TownRestRoomMissionTargetData carries the same column name, which lets a mission be matched
    /// with its target.
    /// </summary>
    public int MissionNo { get; set; }
    public int MissionType { get; set; }
    public int ActionCodeNo { get; set; }
    public int MaxActionCount { get; set; }
    public int RewardObjectNo { get; set; }
    /// <summary>
    /// Goes with RewardObjectNo; the name differs from RewardCount in TownMissionGoalDataNew, and
    /// so does the mapped column.
    /// </summary>
    public int RewardAmount { get; set; }
}
