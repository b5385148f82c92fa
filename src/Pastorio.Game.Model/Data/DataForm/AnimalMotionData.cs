/*
 * Holds how one animal looks, sounds and moves at one age, so an animal with several ages takes
 * several rows. The map mixes two text columns, which name the bundle and the asset, with whole
 * numbers for the rest.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal at one age.</summary>
public sealed class AnimalMotionData : BaseDataForm, IRowRecord<AnimalMotionData>
{
    public static RowMap<AnimalMotionData> RowMap { get; } = new RowMap<AnimalMotionData>("DataForm.AnimalMotionData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(AnimalAge), r => r.AnimalAge, (r, v) => r.AnimalAge = v)
        .Text(nameof(BundleName), r => r.BundleName, (r, v) => r.BundleName = v)
        .Text(nameof(AssetName), r => r.AssetName, (r, v) => r.AssetName = v)
        .Int(nameof(SoundIDX), r => r.SoundIDX, (r, v) => r.SoundIDX = v)
        .Int(nameof(Size), r => r.Size, (r, v) => r.Size = v)
        .Int(nameof(Scale), r => r.Scale, (r, v) => r.Scale = v)
        .Int(nameof(Speed), r => r.Speed, (r, v) => r.Speed = v)
        .Int(nameof(Ai), r => r.Ai, (r, v) => r.Ai = v)
        .Int(nameof(Confuse), r => r.Confuse, (r, v) => r.Confuse = v);

    public int AnimalNo { get; set; }
    public int AnimalAge { get; set; }
    /// <summary>
    /// Both this and AssetName are null on a new row and stay so unless their setters run, so code
    /// that loads the asset needs to handle that case.
    /// </summary>
    public string? BundleName { get; set; }
    public string? AssetName { get; set; }
    public int SoundIDX { get; set; }
    public int Size { get; set; }
    /// <summary>
    /// A whole number like Size and Speed, so a fraction cannot be stored in it directly.
    /// </summary>
    public int Scale { get; set; }
    public int Speed { get; set; }
    public int Ai { get; set; }
    public int Confuse { get; set; }
}
