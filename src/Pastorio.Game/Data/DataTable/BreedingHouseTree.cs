/*
 * Finds breeding rows by their apply and accept animals or by their product.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingHouseTree"/> rows.</summary>
public sealed class BreedingHouseTree : DataTableBase<DataForm.BreedingHouseTree>
{
    /// <summary>
    /// Order matters: a call with (1, 2) misses a row with apply 2 and accept 1.
    /// </summary>
    public DataForm.BreedingHouseTree? GetData(int apply, int accept) =>
        FindFirst((apply, accept), static (row, key) => row.ApplyAnimalNo == key.apply && row.AcceptAnimalNo == key.accept);

    public DataForm.BreedingHouseTree? GetDataByProductNo(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);
}
