namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingData"/> rows.</summary>
public sealed class CookingData : DataTableBase<DataForm.CookingData>
{
    public DataForm.CookingData? GetData(int cookingNo) =>
        FindByKey(cookingNo, static row => row.CookingNo);

    /// <summary>A new list of the main dishes (rows whose dish is its own main dish), in file order.</summary>
    public List<DataForm.CookingData> GetList() =>
        FindAll(0, static (row, _) => row.CookingNo == row.MainCookingNo);
}
