/*
 * Gives the bonus probability for one combination of an animal property and a cooking property;
 * both numbers together form the lookup key, and their order matters because they sit in separate
 * columns with different meanings.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per pair.</summary>
public sealed class CookingPropertyMatchingData : BaseDataForm, IRowRecord<CookingPropertyMatchingData>
{
    public static RowMap<CookingPropertyMatchingData> RowMap { get; } = new RowMap<CookingPropertyMatchingData>("DataForm.CookingPropertyMatchingData")
        .Int(nameof(AnimalProperty), r => r.AnimalProperty, (r, v) => r.AnimalProperty = v)
        .Int(nameof(CookingProperty), r => r.CookingProperty, (r, v) => r.CookingProperty = v)
        .Int(nameof(BonusProbability), r => r.BonusProbability, (r, v) => r.BonusProbability = v);

    public int AnimalProperty { get; set; }
    public int CookingProperty { get; set; }
    public int BonusProbability { get; set; }
}
