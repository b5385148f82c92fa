/*
 * Holds the figures for a squirrel type at a house level, from produce time to the employ amounts
 * and the picture, and maps them by column name to DataForm.SquirrelHouseData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per squirrel kind and house level.</summary>
public sealed class SquirrelHouseData : BaseDataForm, IRowRecord<SquirrelHouseData>
{
    public static RowMap<SquirrelHouseData> RowMap { get; } = new RowMap<SquirrelHouseData>("DataForm.SquirrelHouseData")
        .Int(nameof(SquirrelType), r => r.SquirrelType, (r, v) => r.SquirrelType = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(ProduceTime), r => r.ProduceTime, (r, v) => r.ProduceTime = v)
        .Int(nameof(EmployGold), r => r.EmployGold, (r, v) => r.EmployGold = v)
        .Int(nameof(EmployCash), r => r.EmployCash, (r, v) => r.EmployCash = v)
        .Int(nameof(EmployLove), r => r.EmployLove, (r, v) => r.EmployLove = v)
        .Int(nameof(EmployCoin), r => r.EmployCoin, (r, v) => r.EmployCoin = v)
        .Int(nameof(EmployEventCoin), r => r.EmployEventCoin, (r, v) => r.EmployEventCoin = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int SquirrelType { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// A bare int with no unit in its name or type, so confirm the unit with the code that reads it
    /// before doing time arithmetic.
    /// </summary>
    public int ProduceTime { get; set; }
    /// <summary>
    /// The employ amounts are five separate columns, not one amount with a currency kind, so a
    /// single row can fill more than one of them.
    /// </summary>
    public int EmployGold { get; set; }
    public int EmployCash { get; set; }
    public int EmployLove { get; set; }
    public int EmployCoin { get; set; }
    public int EmployEventCoin { get; set; }
    /// <summary>
    /// The only mapped property here that can be null.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
}
