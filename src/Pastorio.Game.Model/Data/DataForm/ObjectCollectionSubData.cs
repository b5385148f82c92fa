/*
 * Names one object of a collection together with its animation number; rows that share a
 * CollectionNo belong to the collection with that number in ObjectCollectionData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per object of a collection.</summary>
public sealed class ObjectCollectionSubData : BaseDataForm, IRowRecord<ObjectCollectionSubData>
{
    public static RowMap<ObjectCollectionSubData> RowMap { get; } = new RowMap<ObjectCollectionSubData>("DataForm.ObjectCollectionSubData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(ObjectNo), r => r.ObjectNo, (r, v) => r.ObjectNo = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int CollectionNo { get; set; }
    public int ObjectNo { get; set; }
    public int AniNo { get; set; }
}
