/*
 * Pairs a building number with a map number, so a building that may be stored on several maps
 * needs one row for each; looking up a pair is left to the caller.
 */
namespace Pastorio.Data.DataForm;

/// <summary>A building that may be kept in storage on one map.</summary>
public sealed class BuildingStorageAvailableListData : BaseDataForm, IRowRecord<BuildingStorageAvailableListData>
{
    public static RowMap<BuildingStorageAvailableListData> RowMap { get; } = new RowMap<BuildingStorageAvailableListData>("DataForm.BuildingStorageAvailableListData")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(MapNo), r => r.MapNo, (r, v) => r.MapNo = v);

    public int BuildingNo { get; set; }
    public int MapNo { get; set; }
}
