/*
 * Holds one skill row as integers plus an image file name, and exposes a static map that reads and
 * writes those properties by column name.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per skill.</summary>
public sealed class SkillShopData : BaseDataForm, IRowRecord<SkillShopData>
{
    /// <summary>
    /// The getters and setters take the row as an argument and capture nothing, so this one map
    /// works for any instance.
    /// </summary>
    public static RowMap<SkillShopData> RowMap { get; } = new RowMap<SkillShopData>("DataForm.SkillShopData")
        .Int(nameof(SkillNo), r => r.SkillNo, (r, v) => r.SkillNo = v)
        .Int(nameof(SkillType), r => r.SkillType, (r, v) => r.SkillType = v)
        .Int(nameof(BuyCrown), r => r.BuyCrown, (r, v) => r.BuyCrown = v)
        .Int(nameof(TargetCount), r => r.TargetCount, (r, v) => r.TargetCount = v)
        .Int(nameof(Value), r => r.Value, (r, v) => r.Value = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int SkillNo { get; set; }
    public int SkillType { get; set; }
    public int BuyCrown { get; set; }
    public int TargetCount { get; set; }
    public int Value { get; set; }
    /// <summary>
    /// Null until assigned; unlike its neighbours it is mapped with Text.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
}
