namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingData"/> rows.</summary>
public sealed class CookingData : DataTableBase<DataForm.CookingData>
{
    public DataForm.CookingData? GetData(int cookingNo) =>
        FindFirst(cookingNo, static (row, key) => row.CookingNo == key);
}
