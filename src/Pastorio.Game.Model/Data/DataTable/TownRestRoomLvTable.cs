namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownRestRoomLvTable"/> rows.</summary>
public sealed class TownRestRoomLvTable : DataTableBase<DataForm.TownRestRoomLvTable>
{
    public IReadOnlyList<DataForm.TownRestRoomLvTable> GetList() => Rows;
}
