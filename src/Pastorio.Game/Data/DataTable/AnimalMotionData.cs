/*
 * Picks the row for an animal at a given age.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalMotionData"/> rows.</summary>
public sealed class AnimalMotionData : DataTableBase<DataForm.AnimalMotionData>
{
    /// <summary>
    /// The age must match exactly; no nearest age is tried.
    /// </summary>
    public DataForm.AnimalMotionData? GetData(int productNo, int age) =>
        FindFirst((productNo, age), static (row, key) => row.AnimalNo == key.productNo && row.AnimalAge == key.age);
}
