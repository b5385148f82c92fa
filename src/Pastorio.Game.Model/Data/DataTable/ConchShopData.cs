namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ConchShopData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class ConchShopData : DataTableBase<DataForm.ConchShopData>
{
}
