/*
 * Assigns a town score to a score type, mapped as two integers to DataForm.TownScoreTypeData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The town score of one kind.</summary>
public sealed class TownScoreTypeData : BaseDataForm, IRowRecord<TownScoreTypeData>
{
    public static RowMap<TownScoreTypeData> RowMap { get; } = new RowMap<TownScoreTypeData>("DataForm.TownScoreTypeData")
        .Int(nameof(ScoreType), r => r.ScoreType, (r, v) => r.ScoreType = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v);

    /// <summary>
    /// The lookup value for the row, kept as a raw int.
    /// </summary>
    public int ScoreType { get; set; }
    public int TownScore { get; set; }
}
