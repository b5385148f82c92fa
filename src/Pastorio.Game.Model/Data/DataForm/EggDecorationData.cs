/*
 * Lists an egg decoration by number with a special flag, which is kept as an integer and left for
 * the reader to interpret.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per egg decoration.</summary>
public sealed class EggDecorationData : BaseDataForm, IRowRecord<EggDecorationData>
{
    public static RowMap<EggDecorationData> RowMap { get; } = new RowMap<EggDecorationData>("DataForm.EggDecorationData")
        .Int(nameof(EggDecorationNo), r => r.EggDecorationNo, (r, v) => r.EggDecorationNo = v)
        .Int(nameof(IsSpecial), r => r.IsSpecial, (r, v) => r.IsSpecial = v);

    public int EggDecorationNo { get; set; }
    public int IsSpecial { get; set; }
}
