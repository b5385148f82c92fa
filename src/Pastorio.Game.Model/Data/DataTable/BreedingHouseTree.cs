/*
 * Finds breeding house rows by parent pair or by resulting product.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingHouseTree"/> rows.</summary>
public sealed class BreedingHouseTree : DataTableBase<DataForm.BreedingHouseTree>
{
    /// <summary>
    /// Order matters: a row applying 3 and accepting 5 is not found by (5, 3).
    /// </summary>
    public DataForm.BreedingHouseTree? GetData(int apply, int accept) =>
        FindByKey((apply, accept), static row => (row.ApplyAnimalNo, row.AcceptAnimalNo));

    public DataForm.BreedingHouseTree? GetDataByProductNo(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
