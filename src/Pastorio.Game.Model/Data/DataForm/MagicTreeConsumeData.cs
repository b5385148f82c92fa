/*
 * Pairs what an offering costs in gold, coin, crown and egg with the yield points, experience and
 * time it stands for. The table has no number column of its own among those mapped here, so a row
 * can't be picked by an offering number.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per offering.</summary>
public sealed class MagicTreeConsumeData : BaseDataForm, IRowRecord<MagicTreeConsumeData>
{
    public static RowMap<MagicTreeConsumeData> RowMap { get; } = new RowMap<MagicTreeConsumeData>("DataForm.MagicTreeConsumeData")
        .Int(nameof(YieldPoint), r => r.YieldPoint, (r, v) => r.YieldPoint = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(ProduceTime), r => r.ProduceTime, (r, v) => r.ProduceTime = v)
        .Int(nameof(ConsumeGold), r => r.ConsumeGold, (r, v) => r.ConsumeGold = v)
        .Int(nameof(ConsumeCoin), r => r.ConsumeCoin, (r, v) => r.ConsumeCoin = v)
        .Int(nameof(ConsumeCrown), r => r.ConsumeCrown, (r, v) => r.ConsumeCrown = v)
        .Int(nameof(ConsumeEgg), r => r.ConsumeEgg, (r, v) => r.ConsumeEgg = v);

    public int YieldPoint { get; set; }
    public int Exp { get; set; }
    /// <summary>
    /// An int without a unit in its name or type.
    /// </summary>
    public int ProduceTime { get; set; }
    public int ConsumeGold { get; set; }
    public int ConsumeCoin { get; set; }
    public int ConsumeCrown { get; set; }
    public int ConsumeEgg { get; set; }
}
