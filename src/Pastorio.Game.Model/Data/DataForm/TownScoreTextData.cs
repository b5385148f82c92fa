/*
 * Builds a score list line from two text references, an order number and a special marker, mapped
 * to DataForm.TownScoreTextData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One line of the town score list.</summary>
public sealed class TownScoreTextData : BaseDataForm, IRowRecord<TownScoreTextData>
{
    public static RowMap<TownScoreTextData> RowMap { get; } = new RowMap<TownScoreTextData>("DataForm.TownScoreTextData")
        .Int(nameof(OrderNo), r => r.OrderNo, (r, v) => r.OrderNo = v)
        .Int(nameof(TextNo), r => r.TextNo, (r, v) => r.TextNo = v)
        .Int(nameof(TextType), r => r.TextType, (r, v) => r.TextType = v)
        .Int(nameof(ScoreTextNo), r => r.ScoreTextNo, (r, v) => r.ScoreTextNo = v)
        .Int(nameof(ScoreTextType), r => r.ScoreTextType, (r, v) => r.ScoreTextType = v)
        .Int(nameof(IsSpecial), r => r.IsSpecial, (r, v) => r.IsSpecial = v);

    /// <summary>
    /// Only a stored position: whoever shows the list must sort by it.
    /// </summary>
    public int OrderNo { get; set; }
    public int TextNo { get; set; }
    public int TextType { get; set; }
    /// <summary>
    /// Goes with ScoreTextType, just as TextNo goes with TextType; keep the pairs together.
    /// </summary>
    public int ScoreTextNo { get; set; }
    public int ScoreTextType { get; set; }
    /// <summary>
    /// An int despite its yes-or-no name.
    /// </summary>
    public int IsSpecial { get; set; }
}
