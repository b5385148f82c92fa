namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ValleySeedShop"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class ValleySeedShop : DataTableBase<DataForm.ValleySeedShop>
{
}
