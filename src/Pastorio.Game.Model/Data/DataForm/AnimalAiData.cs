/*
 * Holds one step a behaviour may take from a current action to a next one, with its rate and
 * range. Several rows can share AiNo and CurAction and differ in NextAction, so the choices for
 * one action are spread over rows.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One possible next action of a behaviour in one current action.</summary>
public sealed class AnimalAiData : BaseDataForm, IRowRecord<AnimalAiData>
{
    public static RowMap<AnimalAiData> RowMap { get; } = new RowMap<AnimalAiData>("DataForm.AnimalAiData")
        .Int(nameof(AiNo), r => r.AiNo, (r, v) => r.AiNo = v)
        .Int(nameof(CurAction), r => r.CurAction, (r, v) => r.CurAction = v)
        .Int(nameof(NextAction), r => r.NextAction, (r, v) => r.NextAction = v)
        .Int(nameof(Rate), r => r.Rate, (r, v) => r.Rate = v)
        .Int(nameof(AccumulationRate), r => r.AccumulationRate, (r, v) => r.AccumulationRate = v)
        .Int(nameof(Min), r => r.Min, (r, v) => r.Min = v)
        .Int(nameof(Max), r => r.Max, (r, v) => r.Max = v);

    public int AiNo { get; set; }
    public int CurAction { get; set; }
    public int NextAction { get; set; }
    public int Rate { get; set; }
    /// <summary>
    /// Stored as its own column and not summed from Rate here, so changing Rate on a row leaves
    /// this number as it was.
    /// </summary>
    public int AccumulationRate { get; set; }
    public int Min { get; set; }
    public int Max { get; set; }
}
