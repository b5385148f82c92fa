/*
 * Describes one upgrade level of a building: its costs, yields, times, artwork names and
 * footprint. Unlike the row types that extend BaseDataForm, it only implements IRowRecord, because
 * it lives inside the DetailDataList of a BuildingShop row. The static map moves the raw columns
 * in and out, and GetSize then unpacks the one value that is stored in packed form.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One level of a building; a plain record inside a building row.</summary>
public sealed class BuildingDetailData : IRowRecord<BuildingDetailData>
{
    /// <summary>
    /// Size is mapped as the packed number and not as two columns, so GetSize has no entry of its
    /// own and its result is worked out again on each call.
    /// </summary>
    public static RowMap<BuildingDetailData> RowMap { get; } = new RowMap<BuildingDetailData>("DataForm.BuildingDetailData")
        .Int(nameof(UpgradeLv), r => r.UpgradeLv, (r, v) => r.UpgradeLv = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Cash), r => r.Cash, (r, v) => r.Cash = v)
        .Int(nameof(Love), r => r.Love, (r, v) => r.Love = v)
        .Int(nameof(Coin), r => r.Coin, (r, v) => r.Coin = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(PassiveValue), r => r.PassiveValue, (r, v) => r.PassiveValue = v)
        .Int(nameof(MinPassiveValue), r => r.MinPassiveValue, (r, v) => r.MinPassiveValue = v)
        .Int(nameof(MaxPassiveValue), r => r.MaxPassiveValue, (r, v) => r.MaxPassiveValue = v)
        .Int(nameof(BuildTime), r => r.BuildTime, (r, v) => r.BuildTime = v)
        .Int(nameof(ProduceTime), r => r.ProduceTime, (r, v) => r.ProduceTime = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Text(nameof(BundleName), r => r.BundleName, (r, v) => r.BundleName = v)
        .Text(nameof(AssetName), r => r.AssetName, (r, v) => r.AssetName = v)
        .Text(nameof(AnimationName), r => r.AnimationName, (r, v) => r.AnimationName = v)
        .Int(nameof(Size), r => r.Size, (r, v) => r.Size = v);

    public int UpgradeLv { get; set; }
    public int LimitLv { get; set; }
    public int Gold { get; set; }
    public int Cash { get; set; }
    public int Love { get; set; }
    public int Coin { get; set; }
    public int SellGold { get; set; }
    public int Exp { get; set; }
    public int PassiveValue { get; set; }
    public int MinPassiveValue { get; set; }
    public int MaxPassiveValue { get; set; }
    public int BuildTime { get; set; }
    public int ProduceTime { get; set; }
    public int AnimationNo { get; set; }
    public string? BundleName { get; set; }
    public string? AssetName { get; set; }
    public string? AnimationName { get; set; }
    /// <summary>
    /// Two tile counts packed in decimal: 23 gives 23 / 10 = 2 and 23 % 10 = 3, so GetSize returns
    /// (2, 3). The second count has a single digit and must stay within 0 to 9, since a 10 there
    /// would carry into the first. The default 0 unpacks to (0, 0).
    /// </summary>
    public int Size { get; set; }

    /// <summary>The footprint in tiles: <see cref="Size"/> is the count along the grid's first axis times 10 plus the count along its second.</summary>
    public (int X, int Y) GetSize() => (Size / 10, Size % 10);
}
