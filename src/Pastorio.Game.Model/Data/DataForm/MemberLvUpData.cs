/*
 * Lists the gold, cash, love and coin amounts that belong to one player level, with Lv as the key.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per player level.</summary>
public sealed class MemberLvUpData : BaseDataForm, IRowRecord<MemberLvUpData>
{
    /// <summary>
    /// A property added below without a matching step here would be left out of the map and keep
    /// its default.
    /// </summary>
    public static RowMap<MemberLvUpData> RowMap { get; } = new RowMap<MemberLvUpData>("DataForm.MemberLvUpData")
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Cash), r => r.Cash, (r, v) => r.Cash = v)
        .Int(nameof(Love), r => r.Love, (r, v) => r.Love = v)
        .Int(nameof(Coin), r => r.Coin, (r, v) => r.Coin = v);

    public int Lv { get; set; }
    public int Gold { get; set; }
    public int Cash { get; set; }
    public int Love { get; set; }
    public int Coin { get; set; }
}
