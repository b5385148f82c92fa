/*
 * Holds a collection's rewards and the numbers of the objects that make it up. The members exist
 * in two forms: the array CollectionObjectList is the source, and SetupObjectList copies it into
 * the list ObjectList. Call that method after the array has been filled or changed, since the list
 * doesn't follow it by itself.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per collection.</summary>
public sealed class ObjectCollectionData : BaseDataForm, IRowRecord<ObjectCollectionData>
{
    public static RowMap<ObjectCollectionData> RowMap { get; } = new RowMap<ObjectCollectionData>("DataForm.ObjectCollectionData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(ObjectNo), r => r.ObjectNo, (r, v) => r.ObjectNo = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardProductNo), r => r.RewardProductNo, (r, v) => r.RewardProductNo = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v)
        .IntArray(nameof(CollectionObjectList), r => r.CollectionObjectList, (r, v) => r.CollectionObjectList = v ?? [])
        .IntList(nameof(ObjectList), r => r.ObjectList, (r, v) => r.ObjectList = v);

    public int CollectionNo { get; set; }
    public int ObjectNo { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardExp { get; set; }
    public int RewardProductNo { get; set; }
    public int AniNo { get; set; }
    /// <summary>
    /// The map turns a null array into an empty one, so the copy in SetupObjectList gets an empty
    /// list instead of throwing on null.
    /// </summary>
    public int[] CollectionObjectList { get; set; } = [];
    /// <summary>
    /// With an array of 3, 5, 5 the rebuilt list is 3, 5, 5, duplicates included; references to the
    /// earlier list don't see the change.
    /// </summary>
    public List<int> ObjectList { get; set; } = new();

    /// <summary>Rebuilds <see cref="ObjectList"/> as a new list of the stored object array, in order; what the file held there is dropped.</summary>
    public void SetupObjectList() => ObjectList = new List<int>(CollectionObjectList);
}
