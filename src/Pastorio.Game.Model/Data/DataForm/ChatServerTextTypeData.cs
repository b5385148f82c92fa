/*
 * Gives a kind of chat line its colour and image, keyed by TextType; the static map carries the
 * colour as four separate integer columns.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per kind of chat line.</summary>
public sealed class ChatServerTextTypeData : BaseDataForm, IRowRecord<ChatServerTextTypeData>
{
    public static RowMap<ChatServerTextTypeData> RowMap { get; } = new RowMap<ChatServerTextTypeData>("DataForm.ChatServerTextTypeData")
        .Int(nameof(TextType), r => r.TextType, (r, v) => r.TextType = v)
        .Int(nameof(Red), r => r.Red, (r, v) => r.Red = v)
        .Int(nameof(Green), r => r.Green, (r, v) => r.Green = v)
        .Int(nameof(Blue), r => r.Blue, (r, v) => r.Blue = v)
        .Int(nameof(Alpha), r => r.Alpha, (r, v) => r.Alpha = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int TextType { get; set; }
    /// <summary>
    /// The channels are int, so the type does not limit them to 0 to 255; code that converts one to
    /// a byte has to mind the range.
    /// </summary>
    public int Red { get; set; }
    public int Green { get; set; }
    public int Blue { get; set; }
    public int Alpha { get; set; }
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
}
