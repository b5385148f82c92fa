/*
 * Reads mastery rows by animal, either one level or the whole set.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalMasteryLvTable"/> rows.</summary>
public sealed class AnimalMasteryLvTable : DataTableBase<DataForm.AnimalMasteryLvTable>
{
    /// <summary>
    /// Both parts must match in one row, so a level without a row gives null.
    /// </summary>
    public DataForm.AnimalMasteryLvTable? GetData(int animalNo, int lv) =>
        FindByKey((animalNo, lv), static row => (row.AnimalNo, row.Lv));

    public List<DataForm.AnimalMasteryLvTable> GetList(int animalNo) =>
        FindAll(animalNo, static (row, key) => row.AnimalNo == key);
}
