/*
 * Connects a monthly in-app entry to two product numbers, which are stored independently:
 * ProductNo and OriginProductNo may hold the same or different values, and nothing here falls back
 * from one to the other.
 */
namespace Pastorio.Data.DataForm;

/// <summary>A monthly in-app entry.</summary>
public sealed class MonthlyInappData : BaseDataForm, IRowRecord<MonthlyInappData>
{
    public static RowMap<MonthlyInappData> RowMap { get; } = new RowMap<MonthlyInappData>("DataForm.MonthlyInappData")
        .Int(nameof(MonthlyInappNo), r => r.MonthlyInappNo, (r, v) => r.MonthlyInappNo = v)
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(OriginProductNo), r => r.OriginProductNo, (r, v) => r.OriginProductNo = v);

    public int MonthlyInappNo { get; set; }
    public int ProductNo { get; set; }
    public int OriginProductNo { get; set; }
}
