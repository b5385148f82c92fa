/*
 * Stores the grade and point figures of a magic tree building, found by BuildingNo and Lv
 * together.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per magic tree building and level.</summary>
public sealed class MagicTreeData : BaseDataForm, IRowRecord<MagicTreeData>
{
    public static RowMap<MagicTreeData> RowMap { get; } = new RowMap<MagicTreeData>("DataForm.MagicTreeData")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Grade), r => r.Grade, (r, v) => r.Grade = v)
        .Int(nameof(Point), r => r.Point, (r, v) => r.Point = v)
        .Int(nameof(TotalPoint), r => r.TotalPoint, (r, v) => r.TotalPoint = v);

    public int BuildingNo { get; set; }
    public int Lv { get; set; }
    public int Grade { get; set; }
    /// <summary>
    /// Point and TotalPoint are read from separate columns, and nothing here keeps them in step, so
    /// edit both when a level's figures change.
    /// </summary>
    public int Point { get; set; }
    public int TotalPoint { get; set; }
}
