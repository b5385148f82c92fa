namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EggDecorationData"/> rows.</summary>
public sealed class EggDecorationData : DataTableBase<DataForm.EggDecorationData>
{
    public IReadOnlyList<DataForm.EggDecorationData> GetList() => Rows;
}
