/*
 * Links a mission number to a target number and a draw target number, mapped to
 * DataForm.TownRestRoomMissionTargetData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The target of one rest room mission.</summary>
public sealed class TownRestRoomMissionTargetData : BaseDataForm, IRowRecord<TownRestRoomMissionTargetData>
{
    public static RowMap<TownRestRoomMissionTargetData> RowMap { get; } = new RowMap<TownRestRoomMissionTargetData>("DataForm.TownRestRoomMissionTargetData")
        .Int(nameof(MissionNo), r => r.MissionNo, (r, v) => r.MissionNo = v)
        .Int(nameof(TargetNo), r => r.TargetNo, (r, v) => r.TargetNo = v)
        .Int(nameof(DrawTargetNo), r => r.DrawTargetNo, (r, v) => r.DrawTargetNo = v);

    /// <summary>
    /// Matches MissionNo in TownRestRoomMissionData by name; nothing here checks that such a
    /// mission exists.
    /// </summary>
    public int MissionNo { get; set; }
    public int TargetNo { get; set; }
    public int DrawTargetNo { get; set; }
}
