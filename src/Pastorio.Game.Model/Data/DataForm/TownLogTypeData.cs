/*
 * Connects a log type to a text number and a text colour code, mapped to DataForm.TownLogTypeData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One kind of town log entry.</summary>
public sealed class TownLogTypeData : BaseDataForm, IRowRecord<TownLogTypeData>
{
    public static RowMap<TownLogTypeData> RowMap { get; } = new RowMap<TownLogTypeData>("DataForm.TownLogTypeData")
        .Int(nameof(LogType), r => r.LogType, (r, v) => r.LogType = v)
        .Int(nameof(TextNo), r => r.TextNo, (r, v) => r.TextNo = v)
        .Int(nameof(TextColorCode), r => r.TextColorCode, (r, v) => r.TextColorCode = v);

    public int LogType { get; set; }
    public int TextNo { get; set; }
    /// <summary>
    /// Held as an int, so it is not a colour string and cannot be null.
    /// </summary>
    public int TextColorCode { get; set; }
}
