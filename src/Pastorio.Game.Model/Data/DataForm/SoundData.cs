/*
 * Carries a sound's number, file name and two integer settings, mapped by column name to
 * DataForm.SoundData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per sound file; several rows may share a sound number.</summary>
public sealed class SoundData : BaseDataForm, IRowRecord<SoundData>
{
    public static RowMap<SoundData> RowMap { get; } = new RowMap<SoundData>("DataForm.SoundData")
        .Int(nameof(SoundNo), r => r.SoundNo, (r, v) => r.SoundNo = v)
        .Text(nameof(FileName), r => r.FileName, (r, v) => r.FileName = v)
        .Int(nameof(Type), r => r.Type, (r, v) => r.Type = v)
        .Int(nameof(Loop), r => r.Loop, (r, v) => r.Loop = v);

    /// <summary>
    /// Not unique on its own, so a lookup by this number has to expect several rows.
    /// </summary>
    public int SoundNo { get; set; }
    public string? FileName { get; set; }
    public int Type { get; set; }
    /// <summary>
    /// An int rather than a bool, so callers must compare it with a number.
    /// </summary>
    public int Loop { get; set; }
}
