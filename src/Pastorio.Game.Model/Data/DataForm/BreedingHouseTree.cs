/*
 * Holds one breed-house pairing: the applying and the accepting animal, a product, the gold and
 * coin amounts, a probability and a special number. The static map names the seven columns.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One breed-house pair.</summary>
public sealed class BreedingHouseTree : BaseDataForm, IRowRecord<BreedingHouseTree>
{
    public static RowMap<BreedingHouseTree> RowMap { get; } = new RowMap<BreedingHouseTree>("DataForm.BreedingHouseTree")
        .Int(nameof(ApplyAnimalNo), r => r.ApplyAnimalNo, (r, v) => r.ApplyAnimalNo = v)
        .Int(nameof(AcceptAnimalNo), r => r.AcceptAnimalNo, (r, v) => r.AcceptAnimalNo = v)
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(BreedingGold), r => r.BreedingGold, (r, v) => r.BreedingGold = v)
        .Int(nameof(BreedingCoin), r => r.BreedingCoin, (r, v) => r.BreedingCoin = v)
        .Int(nameof(Probability), r => r.Probability, (r, v) => r.Probability = v)
        .Int(nameof(SpecialNo), r => r.SpecialNo, (r, v) => r.SpecialNo = v);

    /// <summary>
    /// The two animals have distinct roles, so a row with 1 here and 2 in AcceptAnimalNo is not the
    /// same data as one with 2 and 1.
    /// </summary>
    public int ApplyAnimalNo { get; set; }
    public int AcceptAnimalNo { get; set; }
    public int ProductNo { get; set; }
    public int BreedingGold { get; set; }
    public int BreedingCoin { get; set; }
    public int Probability { get; set; }
    public int SpecialNo { get; set; }
}
