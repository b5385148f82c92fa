/*
 * Holds one collection with its page sizes, main animal, two legend slots and two coin rewards.
 * The static map covers the stored columns, while the two counting methods work out their results
 * from those columns at each call. They keep nothing, so a later change to a column shows in the
 * next count.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One collection.</summary>
public sealed class AnimalCollectionPrimaryData : BaseDataForm, IRowRecord<AnimalCollectionPrimaryData>
{
    public static RowMap<AnimalCollectionPrimaryData> RowMap { get; } = new RowMap<AnimalCollectionPrimaryData>("DataForm.AnimalCollectionPrimaryData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(CollectionType), r => r.CollectionType, (r, v) => r.CollectionType = v)
        .Int(nameof(FrontCount), r => r.FrontCount, (r, v) => r.FrontCount = v)
        .Int(nameof(BackCount), r => r.BackCount, (r, v) => r.BackCount = v)
        .Int(nameof(MainAnimalNo), r => r.MainAnimalNo, (r, v) => r.MainAnimalNo = v)
        .Int(nameof(LegendAnimalNo1), r => r.LegendAnimalNo1, (r, v) => r.LegendAnimalNo1 = v)
        .Int(nameof(LegendAnimalNo2), r => r.LegendAnimalNo2, (r, v) => r.LegendAnimalNo2 = v)
        .Int(nameof(RewardCoin1), r => r.RewardCoin1, (r, v) => r.RewardCoin1 = v)
        .Int(nameof(RewardCoin2), r => r.RewardCoin2, (r, v) => r.RewardCoin2 = v);

    public int CollectionNo { get; set; }
    public int CollectionType { get; set; }
    /// <summary>
    /// Added to BackCount for the size of the page: with 5 in front and 4 at the back,
    /// GetMaxAnimalCount returns 9.
    /// </summary>
    public int FrontCount { get; set; }
    public int BackCount { get; set; }
    public int MainAnimalNo { get; set; }
    /// <summary>
    /// Counted as a released slot only when Utils.IsAnimal accepts the number. If this slot passes
    /// and LegendAnimalNo2 does not, GetMaxLegendAnimalCount returns 1; the result ranges from 0 to
    /// 2.
    /// </summary>
    public int LegendAnimalNo1 { get; set; }
    public int LegendAnimalNo2 { get; set; }
    public int RewardCoin1 { get; set; }
    public int RewardCoin2 { get; set; }

    /// <summary>The animals of the collection's page: its first row and its second.</summary>
    public int GetMaxAnimalCount() => FrontCount + BackCount;

    /// <summary>How many of the two legend slots are released (hold an animal's product number).</summary>
    public int GetMaxLegendAnimalCount() =>
        (Utils.IsAnimal(LegendAnimalNo1) ? 1 : 0) + (Utils.IsAnimal(LegendAnimalNo2) ? 1 : 0);
}
