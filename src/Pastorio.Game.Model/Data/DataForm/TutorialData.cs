/*
 * Describes a tutorial step as flat integers: its place in the sequence, the scene and character
 * shown, a target, a rectangle and the placement of its text. The static map ties each of these to
 * a column of DataForm.TutorialData. The class holds no logic, so moving between steps and drawing
 * them is left to the code that reads the rows.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per tutorial step.</summary>
public sealed class TutorialData : BaseDataForm, IRowRecord<TutorialData>
{
    public static RowMap<TutorialData> RowMap { get; } = new RowMap<TutorialData>("DataForm.TutorialData")
        .Int(nameof(TutorialNo), r => r.TutorialNo, (r, v) => r.TutorialNo = v)
        .Int(nameof(State), r => r.State, (r, v) => r.State = v)
        .Int(nameof(BindQuestNo), r => r.BindQuestNo, (r, v) => r.BindQuestNo = v)
        .Int(nameof(SceneNo), r => r.SceneNo, (r, v) => r.SceneNo = v)
        .Int(nameof(SceneSubNo), r => r.SceneSubNo, (r, v) => r.SceneSubNo = v)
        .Int(nameof(NpcNo), r => r.NpcNo, (r, v) => r.NpcNo = v)
        .Int(nameof(FaceNo), r => r.FaceNo, (r, v) => r.FaceNo = v)
        .Int(nameof(DirectionNo), r => r.DirectionNo, (r, v) => r.DirectionNo = v)
        .Int(nameof(TypeNo), r => r.TypeNo, (r, v) => r.TypeNo = v)
        .Int(nameof(TargetNo), r => r.TargetNo, (r, v) => r.TargetNo = v)
        .Int(nameof(RectX), r => r.RectX, (r, v) => r.RectX = v)
        .Int(nameof(RectY), r => r.RectY, (r, v) => r.RectY = v)
        .Int(nameof(RectWidth), r => r.RectWidth, (r, v) => r.RectWidth = v)
        .Int(nameof(RectHeight), r => r.RectHeight, (r, v) => r.RectHeight = v)
        .Int(nameof(TextNo), r => r.TextNo, (r, v) => r.TextNo = v)
        .Int(nameof(TextX), r => r.TextX, (r, v) => r.TextX = v)
        .Int(nameof(TextY), r => r.TextY, (r, v) => r.TextY = v)
        .Int(nameof(TextWidth), r => r.TextWidth, (r, v) => r.TextWidth = v)
        .Int(nameof(TextAlign), r => r.TextAlign, (r, v) => r.TextAlign = v);

    /// <summary>
    /// Read with State.
    /// </summary>
    public int TutorialNo { get; set; }
    public int State { get; set; }
    /// <summary>
    /// 0 when never assigned, since an int cannot be null.
    /// </summary>
    public int BindQuestNo { get; set; }
    public int SceneNo { get; set; }
    /// <summary>
    /// Narrows SceneNo, so compare both to identify a scene.
    /// </summary>
    public int SceneSubNo { get; set; }
    public int NpcNo { get; set; }
    public int FaceNo { get; set; }
    public int DirectionNo { get; set; }
    public int TypeNo { get; set; }
    public int TargetNo { get; set; }
    /// <summary>
    /// Position and size are stored, not two corners: with RectX 10 and RectWidth 30 the right edge
    /// lies at 40.
    /// </summary>
    public int RectX { get; set; }
    public int RectY { get; set; }
    public int RectWidth { get; set; }
    public int RectHeight { get; set; }
    public int TextNo { get; set; }
    public int TextX { get; set; }
    public int TextY { get; set; }
    /// <summary>
    /// The text has a width but no height column, unlike the rectangle.
    /// </summary>
    public int TextWidth { get; set; }
    /// <summary>
    /// A raw int whose meaning is set by the reader, not by this class.
    /// </summary>
    public int TextAlign { get; set; }
}
