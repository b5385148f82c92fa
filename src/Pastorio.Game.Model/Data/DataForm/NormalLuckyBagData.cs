namespace Pastorio.Data.DataForm;

/// <summary>A product the normal lucky bag can hand out.</summary>
public sealed class NormalLuckyBagData : BaseDataForm, IRowRecord<NormalLuckyBagData>
{
    public static RowMap<NormalLuckyBagData> RowMap { get; } = new RowMap<NormalLuckyBagData>("DataForm.NormalLuckyBagData")
        .Int(nameof(CastProductNo), r => r.CastProductNo, (r, v) => r.CastProductNo = v);

    public int CastProductNo { get; set; }
}
