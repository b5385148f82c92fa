/*
 * Serves the shop's animals, singly by number or as the whole unfiltered table.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalShop"/> rows.</summary>
public sealed class AnimalShop : DataTableBase<DataForm.AnimalShop>
{
    /// <summary>
    /// Null when the animal has no row.
    /// </summary>
    public DataForm.AnimalShop? GetData(int animalNo) =>
        FindByKey(animalNo, static row => row.AnimalNo);

    public IReadOnlyList<DataForm.AnimalShop> GetList() => Rows;
}
