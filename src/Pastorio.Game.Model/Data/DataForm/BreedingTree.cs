/*
 * Holds two animal numbers and the gold amount for breeding them; unlike BreedingHouseTree, it
 * carries no product or probability.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One breeding pair of the player's own animals.</summary>
public sealed class BreedingTree : BaseDataForm, IRowRecord<BreedingTree>
{
    /// <summary>
    /// The getters and setters keep AnimalNo1 and AnimalNo2 in their own columns, without sorting
    /// the pair.
    /// </summary>
    public static RowMap<BreedingTree> RowMap { get; } = new RowMap<BreedingTree>("DataForm.BreedingTree")
        .Int(nameof(AnimalNo1), r => r.AnimalNo1, (r, v) => r.AnimalNo1 = v)
        .Int(nameof(AnimalNo2), r => r.AnimalNo2, (r, v) => r.AnimalNo2 = v)
        .Int(nameof(BreedingGold), r => r.BreedingGold, (r, v) => r.BreedingGold = v);

    public int AnimalNo1 { get; set; }
    public int AnimalNo2 { get; set; }
    public int BreedingGold { get; set; }
}
