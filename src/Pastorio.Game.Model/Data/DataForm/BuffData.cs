/*
 * Holds one buff as a flat row: a mutable object plus a static RowMap that ties a column name to a
 * getter and a setter for each property declared here. The class does no calculation, so code that
 * loads or saves rows goes through the map, while game code reads the properties directly.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One buff.</summary>
public sealed class BuffData : BaseDataForm, IRowRecord<BuffData>
{
    /// <summary>
    /// Built once, when the type is initialized, and shared by all rows; the lambdas receive the
    /// row as an argument and capture nothing. A new property compiles without an entry here but
    /// then stays out of the map.
    /// </summary>
    public static RowMap<BuffData> RowMap { get; } = new RowMap<BuffData>("DataForm.BuffData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(FunctionNo), r => r.FunctionNo, (r, v) => r.FunctionNo = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(Happiness), r => r.Happiness, (r, v) => r.Happiness = v)
        .Int(nameof(Mastery), r => r.Mastery, (r, v) => r.Mastery = v)
        .Int(nameof(BreedingChance), r => r.BreedingChance, (r, v) => r.BreedingChance = v)
        .Int(nameof(Time), r => r.Time, (r, v) => r.Time = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Int(nameof(StartLv), r => r.StartLv, (r, v) => r.StartLv = v)
        .Int(nameof(EndLv), r => r.EndLv, (r, v) => r.EndLv = v);

    public int ProductNo { get; set; }
    public int FunctionNo { get; set; }
    public int Gold { get; set; }
    public int Exp { get; set; }
    public int Happiness { get; set; }
    public int Mastery { get; set; }
    public int BreedingChance { get; set; }
    public int Time { get; set; }
    /// <summary>
    /// Stays null until something assigns it, unlike the numeric columns, which start at 0.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AnimationNo { get; set; }
    public int StartLv { get; set; }
    public int EndLv { get; set; }
}
