namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingHigherProductData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class CookingHigherProductData : DataTableBase<DataForm.CookingHigherProductData>
{
}
