namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownRestRoomMissionData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TownRestRoomMissionData : DataTableBase<DataForm.TownRestRoomMissionData>
{
}
