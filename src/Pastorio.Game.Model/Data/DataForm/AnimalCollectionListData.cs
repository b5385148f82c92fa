/*
 * Holds one link between a collection step and an animal, so a collection with several animals
 * takes several rows with the same CollectionNo.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal of a collection.</summary>
public sealed class AnimalCollectionListData : BaseDataForm, IRowRecord<AnimalCollectionListData>
{
    /// <summary>
    /// The four accessors work on whichever row is passed in, which lets one static map serve the
    /// whole table.
    /// </summary>
    public static RowMap<AnimalCollectionListData> RowMap { get; } = new RowMap<AnimalCollectionListData>("DataForm.AnimalCollectionListData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(StepNo), r => r.StepNo, (r, v) => r.StepNo = v)
        .Int(nameof(StepCount), r => r.StepCount, (r, v) => r.StepCount = v)
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v);

    public int CollectionNo { get; set; }
    public int StepNo { get; set; }
    public int StepCount { get; set; }
    public int AnimalNo { get; set; }
}
