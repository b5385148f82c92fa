/*
 * Serves shop rows by animal number or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalShop"/> rows.</summary>
public sealed class AnimalShop : DataTableBase<DataForm.AnimalShop>
{
    /// <summary>
    /// Null when the table has no row for the animal.
    /// </summary>
    public DataForm.AnimalShop? GetData(int animalNo) =>
        FindFirst(animalNo, static (row, key) => row.AnimalNo == key);

    public IReadOnlyList<DataForm.AnimalShop> GetList() => Rows;
}
