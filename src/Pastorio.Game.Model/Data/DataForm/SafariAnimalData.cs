/*
 * Places an animal in a safari stage under a type number; the three ints are stored as given, with
 * no check that they refer to existing rows.
 */
namespace Pastorio.Data.DataForm;

/// <summary>An animal of a safari stage.</summary>
public sealed class SafariAnimalData : BaseDataForm, IRowRecord<SafariAnimalData>
{
    public static RowMap<SafariAnimalData> RowMap { get; } = new RowMap<SafariAnimalData>("DataForm.SafariAnimalData")
        .Int(nameof(StageNo), r => r.StageNo, (r, v) => r.StageNo = v)
        .Int(nameof(TypeNo), r => r.TypeNo, (r, v) => r.TypeNo = v)
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v);

    public int StageNo { get; set; }
    public int TypeNo { get; set; }
    public int AnimalNo { get; set; }
}
