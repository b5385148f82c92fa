namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EggShop"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class EggShop : DataTableBase<DataForm.EggShop>
{
}
