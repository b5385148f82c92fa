/*
 * Holds a single product number; a row's presence in the table is the information, since there is
 * no flag or other column beside it.
 */
namespace Pastorio.Data.DataForm;

/// <summary>An animal that counts as a special breed-house result.</summary>
public sealed class BreedingHouseSpecialProductAnimal : BaseDataForm, IRowRecord<BreedingHouseSpecialProductAnimal>
{
    public static RowMap<BreedingHouseSpecialProductAnimal> RowMap { get; } = new RowMap<BreedingHouseSpecialProductAnimal>("DataForm.BreedingHouseSpecialProductAnimal")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v);

    public int ProductNo { get; set; }
}
