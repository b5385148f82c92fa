/*
 * Describes one placeable object of the catalogue, from its category and sounds to the places it
 * may be used. Values that belong to the object as a whole are plain columns, while values that
 * vary by level or by member level sit in two nested lists. The static map covers both kinds, so
 * reading a row through it also fills the lists. The class itself neither searches nor sorts them.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One building (also fences, roads, coins and other placeable objects, which share the catalogue).</summary>
public sealed class BuildingShop : BaseDataForm, IRowRecord<BuildingShop>
{
    /// <summary>
    /// The last two entries use List instead of Int, because their values are collections of
    /// records that carry row maps of their own. A change to a nested record's columns therefore
    /// belongs in that record's map and not here.
    /// </summary>
    public static RowMap<BuildingShop> RowMap { get; } = new RowMap<BuildingShop>("DataForm.BuildingShop")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(Category), r => r.Category, (r, v) => r.Category = v)
        .Int(nameof(FunctionNo), r => r.FunctionNo, (r, v) => r.FunctionNo = v)
        .Int(nameof(SoundIDX), r => r.SoundIDX, (r, v) => r.SoundIDX = v)
        .Int(nameof(SoundIDX2), r => r.SoundIDX2, (r, v) => r.SoundIDX2 = v)
        .Int(nameof(Shop), r => r.Shop, (r, v) => r.Shop = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v)
        .Int(nameof(DecoPoint), r => r.DecoPoint, (r, v) => r.DecoPoint = v)
        .Int(nameof(Use_Field), r => r.Use_Field, (r, v) => r.Use_Field = v)
        .Int(nameof(Use_Sand), r => r.Use_Sand, (r, v) => r.Use_Sand = v)
        .Int(nameof(Use_Sea), r => r.Use_Sea, (r, v) => r.Use_Sea = v)
        .Int(nameof(Use_Santa), r => r.Use_Santa, (r, v) => r.Use_Santa = v)
        .Int(nameof(Use_Zoo), r => r.Use_Zoo, (r, v) => r.Use_Zoo = v)
        .Int(nameof(Use_Valley), r => r.Use_Valley, (r, v) => r.Use_Valley = v)
        .Int(nameof(Use_Tile), r => r.Use_Tile, (r, v) => r.Use_Tile = v)
        .Int(nameof(Use_Turtle), r => r.Use_Turtle, (r, v) => r.Use_Turtle = v)
        .Int(nameof(AnimalPoint), r => r.AnimalPoint, (r, v) => r.AnimalPoint = v)
        .Int(nameof(TimeFunctionNo), r => r.TimeFunctionNo, (r, v) => r.TimeFunctionNo = v)
        .Int(nameof(EventTimeFunctionNo), r => r.EventTimeFunctionNo, (r, v) => r.EventTimeFunctionNo = v)
        .List(nameof(DetailDataList), r => r.DetailDataList, (r, v) => r.DetailDataList = v)
        .List(nameof(LimitDataList), r => r.LimitDataList, (r, v) => r.LimitDataList = v);

    public int BuildingNo { get; set; }
    public int Category { get; set; }
    public int FunctionNo { get; set; }
    public int SoundIDX { get; set; }
    public int SoundIDX2 { get; set; }
    public int Shop { get; set; }
    public int InventoryType { get; set; }
    public int DecoPoint { get; set; }
    /// <summary>
    /// This and the following Use_ columns are independent integers, not bits of one mask, so
    /// supporting a further place takes a new property and a new map entry.
    /// </summary>
    public int Use_Field { get; set; }
    public int Use_Sand { get; set; }
    public int Use_Sea { get; set; }
    public int Use_Santa { get; set; }
    public int Use_Zoo { get; set; }
    public int Use_Valley { get; set; }
    public int Use_Tile { get; set; }
    public int Use_Turtle { get; set; }
    public int AnimalPoint { get; set; }
    public int TimeFunctionNo { get; set; }
    public int EventTimeFunctionNo { get; set; }
    /// <summary>
    /// Starts empty instead of null, so a new row can be enumerated at once. The map's setter
    /// replaces the whole list, so a reference taken before loading would keep pointing at the old
    /// one.
    /// </summary>
    public List<BuildingDetailData> DetailDataList { get; set; } = new();
    /// <summary>
    /// Pairs a member level with a build count per element; it also starts empty and is replaced as
    /// a whole by the map's setter.
    /// </summary>
    public List<BuildingLimitData> LimitDataList { get; set; } = new();
}
