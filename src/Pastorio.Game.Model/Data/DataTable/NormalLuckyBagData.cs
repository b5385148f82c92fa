namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.NormalLuckyBagData"/> rows.</summary>
public sealed class NormalLuckyBagData : DataTableBase<DataForm.NormalLuckyBagData>
{
    public IReadOnlyList<DataForm.NormalLuckyBagData> GetList() => Rows;
}
