/*
 * Serves mastery rows by dish, either one level through the key index or all levels by a scan.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingMasteryLvTable"/> rows.</summary>
public sealed class CookingMasteryLvTable : DataTableBase<DataForm.CookingMasteryLvTable>
{
    /// <summary>
    /// Both numbers must match exactly; null for a level without a row.
    /// </summary>
    public DataForm.CookingMasteryLvTable? GetData(int cookingNo, int lv) =>
        FindByKey((cookingNo, lv), static row => (row.CookingNo, row.Lv));

    /// <summary>
    /// A new list in file order, empty for an unknown dish.
    /// </summary>
    public List<DataForm.CookingMasteryLvTable> GetList(int cookingNo) =>
        FindAll(cookingNo, static (row, key) => row.CookingNo == key);
}
