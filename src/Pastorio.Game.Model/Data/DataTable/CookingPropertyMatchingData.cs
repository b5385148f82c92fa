namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingPropertyMatchingData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class CookingPropertyMatchingData : DataTableBase<DataForm.CookingPropertyMatchingData>
{
}
