/*
 * Serves an animal's rows for one level or for all its levels.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalMasteryLvTable"/> rows.</summary>
public sealed class AnimalMasteryLvTable : DataTableBase<DataForm.AnimalMasteryLvTable>
{
    /// <summary>
    /// Animal and level must both match, else null.
    /// </summary>
    public DataForm.AnimalMasteryLvTable? GetData(int animalNo, int lv) =>
        FindFirst((animalNo, lv), static (row, key) => row.AnimalNo == key.animalNo && row.Lv == key.lv);

    /// <summary>
    /// Rows keep file order; nothing sorts them by Lv.
    /// </summary>
    public List<DataForm.AnimalMasteryLvTable> GetList(int animalNo) =>
        FindAll(animalNo, static (row, key) => row.AnimalNo == key);
}
