namespace Pastorio.Data.DataForm;

/// <summary>The build limit of a building; a plain record inside a building row.</summary>
public sealed class BuildingLimitData : IRowRecord<BuildingLimitData>
{
    public static RowMap<BuildingLimitData> RowMap { get; } = new RowMap<BuildingLimitData>("DataForm.BuildingLimitData")
        .Int(nameof(MemberLv), r => r.MemberLv, (r, v) => r.MemberLv = v)
        .Int(nameof(BuildCount), r => r.BuildCount, (r, v) => r.BuildCount = v);

    public int MemberLv { get; set; }
    public int BuildCount { get; set; }
}
