/*
 * Holds the currency amounts and meal values for one level of a hero animal. AnimalNo and Lv
 * together pick out a row. The map reads and writes the properties directly, without range checks
 * or conversion, so a negative or zero value is kept as given.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One level of a hero animal.</summary>
public sealed class HeroAnimalData : BaseDataForm, IRowRecord<HeroAnimalData>
{
    public static RowMap<HeroAnimalData> RowMap { get; } = new RowMap<HeroAnimalData>("DataForm.HeroAnimalData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Love), r => r.Love, (r, v) => r.Love = v)
        .Int(nameof(Cash), r => r.Cash, (r, v) => r.Cash = v)
        .Int(nameof(Coin), r => r.Coin, (r, v) => r.Coin = v)
        .Int(nameof(Crown), r => r.Crown, (r, v) => r.Crown = v)
        .Int(nameof(MealGold), r => r.MealGold, (r, v) => r.MealGold = v)
        .Int(nameof(MealExp), r => r.MealExp, (r, v) => r.MealExp = v);

    public int AnimalNo { get; set; }
    public int Lv { get; set; }
    public int Gold { get; set; }
    public int Love { get; set; }
    public int Cash { get; set; }
    public int Coin { get; set; }
    public int Crown { get; set; }
    /// <summary>
    /// The meal's gold is stored apart from the level's Gold, so the two must not be mixed up when
    /// reading a row.
    /// </summary>
    public int MealGold { get; set; }
    public int MealExp { get; set; }
}
