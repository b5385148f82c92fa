/*
 * Holds the trade prices of one animal: a base amount of gold, a gold increment and four currency
 * amounts, all mapped as whole numbers by name.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal's trade prices.</summary>
public sealed class AnimalTransData : BaseDataForm, IRowRecord<AnimalTransData>
{
    public static RowMap<AnimalTransData> RowMap { get; } = new RowMap<AnimalTransData>("DataForm.AnimalTransData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(BaseTransGold), r => r.BaseTransGold, (r, v) => r.BaseTransGold = v)
        .Int(nameof(IncrementTransCountGold), r => r.IncrementTransCountGold, (r, v) => r.IncrementTransCountGold = v)
        .Int(nameof(TransGold), r => r.TransGold, (r, v) => r.TransGold = v)
        .Int(nameof(TransCash), r => r.TransCash, (r, v) => r.TransCash = v)
        .Int(nameof(TransLove), r => r.TransLove, (r, v) => r.TransLove = v)
        .Int(nameof(TransCoin), r => r.TransCoin, (r, v) => r.TransCoin = v);

    public int AnimalNo { get; set; }
    /// <summary>
    /// Kept apart from IncrementTransCountGold and TransGold. The row does not combine the three
    /// gold columns, so a reader must take care to use the one it means.
    /// </summary>
    public int BaseTransGold { get; set; }
    public int IncrementTransCountGold { get; set; }
    public int TransGold { get; set; }
    public int TransCash { get; set; }
    public int TransLove { get; set; }
    public int TransCoin { get; set; }
}
