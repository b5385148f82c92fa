/*
 * Holds one entry of the animal catalogue: its prices for buying, selling and restoring, what it
 * yields and needs, its growth, and its flags and scores. The static map is the link between the
 * table's column names and these properties, and all twenty-seven are whole numbers. Eggs and
 * valley fruit use the same shape, so AnimalNo does not by itself mean that the row is an animal.
 * The row only stores values, and deciding what they allow is left to its readers.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One animal (or egg or valley fruit, which share the animal catalogue).</summary>
public sealed class AnimalShop : BaseDataForm, IRowRecord<AnimalShop>
{
    /// <summary>
    /// To add a column, declare the property and chain an entry for it with the same name in
    /// nameof, getter and setter. The compiler cannot catch a mismatch between two int properties,
    /// since the types agree.
    /// </summary>
    public static RowMap<AnimalShop> RowMap { get; } = new RowMap<AnimalShop>("DataForm.AnimalShop")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(Category), r => r.Category, (r, v) => r.Category = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(RestoreGold), r => r.RestoreGold, (r, v) => r.RestoreGold = v)
        .Int(nameof(RestoreCash), r => r.RestoreCash, (r, v) => r.RestoreCash = v)
        .Int(nameof(RestoreLove), r => r.RestoreLove, (r, v) => r.RestoreLove = v)
        .Int(nameof(RestoreCoin), r => r.RestoreCoin, (r, v) => r.RestoreCoin = v)
        .Int(nameof(ActionExp), r => r.ActionExp, (r, v) => r.ActionExp = v)
        .Int(nameof(ActionGold), r => r.ActionGold, (r, v) => r.ActionGold = v)
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(IngredientAmount), r => r.IngredientAmount, (r, v) => r.IngredientAmount = v)
        .Int(nameof(Happiness), r => r.Happiness, (r, v) => r.Happiness = v)
        .Int(nameof(GrowthTime), r => r.GrowthTime, (r, v) => r.GrowthTime = v)
        .Int(nameof(Shop), r => r.Shop, (r, v) => r.Shop = v)
        .Int(nameof(Physicalsize), r => r.Physicalsize, (r, v) => r.Physicalsize = v)
        .Int(nameof(SafariAnimal), r => r.SafariAnimal, (r, v) => r.SafariAnimal = v)
        .Int(nameof(Grade), r => r.Grade, (r, v) => r.Grade = v)
        .Int(nameof(AnimalScore), r => r.AnimalScore, (r, v) => r.AnimalScore = v)
        .Int(nameof(ViewFlag), r => r.ViewFlag, (r, v) => r.ViewFlag = v)
        .Int(nameof(TransViewFlag), r => r.TransViewFlag, (r, v) => r.TransViewFlag = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v)
        .Int(nameof(TownRestRoomAnimal), r => r.TownRestRoomAnimal, (r, v) => r.TownRestRoomAnimal = v);

    public int AnimalNo { get; set; }
    public int Category { get; set; }
    public int LimitLv { get; set; }
    /// <summary>
    /// Buying and restoring each have four currency columns, gold, cash, love and coin, while
    /// selling has gold alone.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int SellGold { get; set; }
    public int RestoreGold { get; set; }
    public int RestoreCash { get; set; }
    public int RestoreLove { get; set; }
    public int RestoreCoin { get; set; }
    public int ActionExp { get; set; }
    public int ActionGold { get; set; }
    public int IngredientNo { get; set; }
    public int IngredientAmount { get; set; }
    public int Happiness { get; set; }
    public int GrowthTime { get; set; }
    public int Shop { get; set; }
    /// <summary>
    /// The lower-case s is part of the column name, because nameof passes the property's exact
    /// spelling to the map. Changing the casing here changes the name the map holds.
    /// </summary>
    public int Physicalsize { get; set; }
    public int SafariAnimal { get; set; }
    public int Grade { get; set; }
    public int AnimalScore { get; set; }
    /// <summary>
    /// The flag is an int, not a bool, so readers must compare it with a number.
    /// </summary>
    public int ViewFlag { get; set; }
    public int TransViewFlag { get; set; }
    public int TownScore { get; set; }
    public int TownRestRoomAnimal { get; set; }
}
