namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialLuckyBagData"/> rows.</summary>
public sealed class SpecialLuckyBagData : DataTableBase<DataForm.SpecialLuckyBagData>
{
    public IReadOnlyList<DataForm.SpecialLuckyBagData> GetList() => Rows;
}
