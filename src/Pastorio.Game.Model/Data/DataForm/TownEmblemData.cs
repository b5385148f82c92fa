/*
 * Describes an emblem product by type, picture, town level limit and score, mapped by column name
 * to DataForm.TownEmblemData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per emblem part.</summary>
public sealed class TownEmblemData : BaseDataForm, IRowRecord<TownEmblemData>
{
    public static RowMap<TownEmblemData> RowMap { get; } = new RowMap<TownEmblemData>("DataForm.TownEmblemData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(EmblemType), r => r.EmblemType, (r, v) => r.EmblemType = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(LimitTownLv), r => r.LimitTownLv, (r, v) => r.LimitTownLv = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v);

    public int ProductNo { get; set; }
    /// <summary>
    /// A raw int, not an enum, so an unknown value is accepted here without complaint.
    /// </summary>
    public int EmblemType { get; set; }
    /// <summary>
    /// Stays null until assigned.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int LimitTownLv { get; set; }
    public int TownScore { get; set; }
}
