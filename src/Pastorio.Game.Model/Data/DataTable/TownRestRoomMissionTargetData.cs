namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownRestRoomMissionTargetData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TownRestRoomMissionTargetData : DataTableBase<DataForm.TownRestRoomMissionTargetData>
{
}
