/*
 * Holds what converting one animal's love gives in experience and town score and the gold it
 * needs, as four mapped numbers.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal's love conversion in the town.</summary>
public sealed class AnimalLoveConvertData : BaseDataForm, IRowRecord<AnimalLoveConvertData>
{
    /// <summary>
    /// Each entry's getter and setter must name the same property as its nameof, or a value would
    /// land in the wrong column.
    /// </summary>
    public static RowMap<AnimalLoveConvertData> RowMap { get; } = new RowMap<AnimalLoveConvertData>("DataForm.AnimalLoveConvertData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v)
        .Int(nameof(NeedGold), r => r.NeedGold, (r, v) => r.NeedGold = v);

    public int AnimalNo { get; set; }
    public int RewardExp { get; set; }
    public int RewardTownScore { get; set; }
    public int NeedGold { get; set; }
}
