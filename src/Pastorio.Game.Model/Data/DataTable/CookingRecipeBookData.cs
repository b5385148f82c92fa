namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingRecipeBookData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class CookingRecipeBookData : DataTableBase<DataForm.CookingRecipeBookData>
{
}
