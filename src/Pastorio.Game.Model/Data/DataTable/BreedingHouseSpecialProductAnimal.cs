/*
 * Tells whether a product is listed as a special breed.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingHouseSpecialProductAnimal"/> rows.</summary>
public sealed class BreedingHouseSpecialProductAnimal : DataTableBase<DataForm.BreedingHouseSpecialProductAnimal>
{
    /// <summary>
    /// A row's presence alone decides; no other column is read.
    /// </summary>
    public bool IsSpecialAnimalBreed(int productNo) =>
        Exists(productNo, static (row, key) => row.ProductNo == key);
}
