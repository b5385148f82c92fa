/*
 * Holds one announced pair with its two animals, the new animal and a sort number, linked to the
 * columns by a static map.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One pair announced by the breeding event.</summary>
public sealed class BreedingNoticeData : BaseDataForm, IRowRecord<BreedingNoticeData>
{
    public static RowMap<BreedingNoticeData> RowMap { get; } = new RowMap<BreedingNoticeData>("DataForm.BreedingNoticeData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(SortNo), r => r.SortNo, (r, v) => r.SortNo = v)
        .Int(nameof(AnimalNo1), r => r.AnimalNo1, (r, v) => r.AnimalNo1 = v)
        .Int(nameof(AnimalNo2), r => r.AnimalNo2, (r, v) => r.AnimalNo2 = v)
        .Int(nameof(NewAnimalNo), r => r.NewAnimalNo, (r, v) => r.NewAnimalNo = v)
        .Int(nameof(IsSpecial), r => r.IsSpecial, (r, v) => r.IsSpecial = v);

    public int ProductNo { get; set; }
    /// <summary>
    /// Only stored here; rows are not ordered by the record itself, so code that lists them has to
    /// sort by it.
    /// </summary>
    public int SortNo { get; set; }
    public int AnimalNo1 { get; set; }
    public int AnimalNo2 { get; set; }
    public int NewAnimalNo { get; set; }
    /// <summary>
    /// An int where a bool might be expected, so it cannot be used directly as a condition.
    /// </summary>
    public int IsSpecial { get; set; }
}
