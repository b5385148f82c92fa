/*
 * Gives an animal its cooking property and bonus probability. The property is a number of the same
 * name as the one in CookingPropertyMatchingData and CookingRecipeData, and this row does no
 * matching itself.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per animal.</summary>
public sealed class CookingAnimalData : BaseDataForm, IRowRecord<CookingAnimalData>
{
    public static RowMap<CookingAnimalData> RowMap { get; } = new RowMap<CookingAnimalData>("DataForm.CookingAnimalData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(CookingProperty), r => r.CookingProperty, (r, v) => r.CookingProperty = v)
        .Int(nameof(CookingBonusProbability), r => r.CookingBonusProbability, (r, v) => r.CookingBonusProbability = v);

    public int AnimalNo { get; set; }
    public int CookingProperty { get; set; }
    public int CookingBonusProbability { get; set; }
}
