/*
 * Links a lucky bag event to a coin number; LuckyBagMissionData rows carry the same EventNo, which
 * joins missions to their event.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per lucky bag event.</summary>
public sealed class LuckyBagEventData : BaseDataForm, IRowRecord<LuckyBagEventData>
{
    public static RowMap<LuckyBagEventData> RowMap { get; } = new RowMap<LuckyBagEventData>("DataForm.LuckyBagEventData")
        .Int(nameof(EventNo), r => r.EventNo, (r, v) => r.EventNo = v)
        .Int(nameof(CoinNo), r => r.CoinNo, (r, v) => r.CoinNo = v);

    public int EventNo { get; set; }
    public int CoinNo { get; set; }
}
