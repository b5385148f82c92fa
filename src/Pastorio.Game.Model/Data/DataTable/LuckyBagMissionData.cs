namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.LuckyBagMissionData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class LuckyBagMissionData : DataTableBase<DataForm.LuckyBagMissionData>
{
}
