/*
 * Describes one watering step of the dream tree: the experience and produce time that go with it
 * and what it consumes. Costs in gold, coins, crowns and eggs have a column each, while an object
 * is given by number and amount, so a single step can ask for several things at once.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per watering.</summary>
public sealed class DreamTreeConsumeData : BaseDataForm, IRowRecord<DreamTreeConsumeData>
{
    public static RowMap<DreamTreeConsumeData> RowMap { get; } = new RowMap<DreamTreeConsumeData>("DataForm.DreamTreeConsumeData")
        .Int(nameof(WateringPoint), r => r.WateringPoint, (r, v) => r.WateringPoint = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(ProduceTime), r => r.ProduceTime, (r, v) => r.ProduceTime = v)
        .Int(nameof(ConsumeGold), r => r.ConsumeGold, (r, v) => r.ConsumeGold = v)
        .Int(nameof(ConsumeCoin), r => r.ConsumeCoin, (r, v) => r.ConsumeCoin = v)
        .Int(nameof(ConsumeCrown), r => r.ConsumeCrown, (r, v) => r.ConsumeCrown = v)
        .Int(nameof(ConsumeEgg), r => r.ConsumeEgg, (r, v) => r.ConsumeEgg = v)
        .Int(nameof(ConsumeObjectNo), r => r.ConsumeObjectNo, (r, v) => r.ConsumeObjectNo = v)
        .Int(nameof(ConsumeAmount), r => r.ConsumeAmount, (r, v) => r.ConsumeAmount = v);

    public int WateringPoint { get; set; }
    public int Exp { get; set; }
    public int ProduceTime { get; set; }
    public int ConsumeGold { get; set; }
    public int ConsumeCoin { get; set; }
    public int ConsumeCrown { get; set; }
    public int ConsumeEgg { get; set; }
    /// <summary>
    /// Has meaning only together with ConsumeAmount, which gives how many of this object are
    /// consumed.
    /// </summary>
    public int ConsumeObjectNo { get; set; }
    public int ConsumeAmount { get; set; }
}
