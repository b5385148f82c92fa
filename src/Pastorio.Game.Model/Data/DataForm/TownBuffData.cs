/*
 * Describes a town buff product by its function, amounts, duration, town level limit and artwork,
 * and maps them to DataForm.TownBuffData for reading and writing by column name.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per town buff product.</summary>
public sealed class TownBuffData : BaseDataForm, IRowRecord<TownBuffData>
{
    public static RowMap<TownBuffData> RowMap { get; } = new RowMap<TownBuffData>("DataForm.TownBuffData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(FunctionNo), r => r.FunctionNo, (r, v) => r.FunctionNo = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(Value), r => r.Value, (r, v) => r.Value = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v)
        .Int(nameof(PeriodSecond), r => r.PeriodSecond, (r, v) => r.PeriodSecond = v)
        .Int(nameof(LimitTownLv), r => r.LimitTownLv, (r, v) => r.LimitTownLv = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v);

    public int ProductNo { get; set; }
    public int FunctionNo { get; set; }
    /// <summary>
    /// Gold and Exp sit in their own columns, so one product can carry both.
    /// </summary>
    public int Gold { get; set; }
    public int Exp { get; set; }
    public int Value { get; set; }
    public int TownScore { get; set; }
    /// <summary>
    /// Whole seconds going by the name, so one day would be stored as 86400; convert before
    /// comparing with minutes or hours.
    /// </summary>
    public int PeriodSecond { get; set; }
    public int LimitTownLv { get; set; }
    /// <summary>
    /// May be null, so check it before building a path from it.
    /// </summary>
    public string? ImageFileName { get; set; }
    /// <summary>
    /// Named AnimationNo here but AniNo in SkillShopData and SquirrelHouseData; the map uses the
    /// property name, so the spellings are not interchangeable.
    /// </summary>
    public int AnimationNo { get; set; }
}
