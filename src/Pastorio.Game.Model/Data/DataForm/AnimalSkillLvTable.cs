/*
 * Holds one level of one animal skill, so SkillNo and Lv together point to a row. The static map
 * exposes its nine number columns by name, and the meaning of Value is left to the code that reads
 * the row.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One level of one animal skill.</summary>
public sealed class AnimalSkillLvTable : BaseDataForm, IRowRecord<AnimalSkillLvTable>
{
    public static RowMap<AnimalSkillLvTable> RowMap { get; } = new RowMap<AnimalSkillLvTable>("DataForm.AnimalSkillLvTable")
        .Int(nameof(SkillNo), r => r.SkillNo, (r, v) => r.SkillNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(SkillType), r => r.SkillType, (r, v) => r.SkillType = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(TotalExp), r => r.TotalExp, (r, v) => r.TotalExp = v)
        .Int(nameof(UseLove), r => r.UseLove, (r, v) => r.UseLove = v)
        .Int(nameof(TargetCount), r => r.TargetCount, (r, v) => r.TargetCount = v)
        .Int(nameof(Value), r => r.Value, (r, v) => r.Value = v);

    public int SkillNo { get; set; }
    public int Lv { get; set; }
    public int SkillType { get; set; }
    public int LimitLv { get; set; }
    public int Exp { get; set; }
    /// <summary>
    /// A column of its own, not a sum made here: setting Exp does not move TotalExp, so the table
    /// data has to keep the two in step.
    /// </summary>
    public int TotalExp { get; set; }
    public int UseLove { get; set; }
    public int TargetCount { get; set; }
    public int Value { get; set; }
}
