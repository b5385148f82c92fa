namespace Pastorio.Data.DataForm;

/// <summary>A product the special lucky bag can hand out.</summary>
public sealed class SpecialLuckyBagData : BaseDataForm, IRowRecord<SpecialLuckyBagData>
{
    public static RowMap<SpecialLuckyBagData> RowMap { get; } = new RowMap<SpecialLuckyBagData>("DataForm.SpecialLuckyBagData")
        .Int(nameof(CastProductNo), r => r.CastProductNo, (r, v) => r.CastProductNo = v);

    public int CastProductNo { get; set; }
}
