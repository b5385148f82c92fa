namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ForestProductMasteryLvTable"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class ForestProductMasteryLvTable : DataTableBase<DataForm.ForestProductMasteryLvTable>
{
}
