namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.LuckyBagEventData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class LuckyBagEventData : DataTableBase<DataForm.LuckyBagEventData>
{
}
