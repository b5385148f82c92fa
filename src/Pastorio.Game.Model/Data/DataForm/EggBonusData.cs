namespace Pastorio.Data.DataForm;

/// <summary>One row per animal whose eggs carry a bulk bonus.</summary>
public sealed class EggBonusData : BaseDataForm, IRowRecord<EggBonusData>
{
    public static RowMap<EggBonusData> RowMap { get; } = new RowMap<EggBonusData>("DataForm.EggBonusData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(BonusRatio), r => r.BonusRatio, (r, v) => r.BonusRatio = v)
        .Int(nameof(BonusAmount), r => r.BonusAmount, (r, v) => r.BonusAmount = v);

    public int AnimalNo { get; set; }
    public int BonusRatio { get; set; }
    public int BonusAmount { get; set; }

    /// <summary>The bonus eggs that come with buying <paramref name="count"/> eggs: one bonus step per whole ratio; none when the ratio is 0 or less.</summary>
    public int GetBonusEgg(int count) => BonusRatio <= 0 ? 0 : count / BonusRatio * BonusAmount;
}
