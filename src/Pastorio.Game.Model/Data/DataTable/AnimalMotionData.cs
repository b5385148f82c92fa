/*
 * Finds an animal's motion row for one age.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalMotionData"/> rows.</summary>
public sealed class AnimalMotionData : DataTableBase<DataForm.AnimalMotionData>
{
    /// <summary>
    /// Null when the animal has no row for exactly that age.
    /// </summary>
    public DataForm.AnimalMotionData? GetData(int productNo, int age) =>
        FindByKey((productNo, age), static row => (row.AnimalNo, row.AnimalAge));
}
