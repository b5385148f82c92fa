/*
 * Holds one adventure row: its times, grades, rewards, level range and picture name. The static
 * map gives each property a column name, a getter and a setter, and code that has the map can fill
 * or read a row through those delegates. The row does no calculation or checking itself, so its
 * values are exactly what the setters stored.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One adventure kind.</summary>
public sealed class AdventureData : BaseDataForm, IRowRecord<AdventureData>
{
    /// <summary>
    /// Column names come from nameof, so renaming a property also renames the column the map asks
    /// for, and the table data would have to follow. The quoted class name is a plain literal that
    /// a rename of the class leaves unchanged.
    /// </summary>
    public static RowMap<AdventureData> RowMap { get; } = new RowMap<AdventureData>("DataForm.AdventureData")
        .Int(nameof(AdventureNo), r => r.AdventureNo, (r, v) => r.AdventureNo = v)
        .Int(nameof(AdventureType), r => r.AdventureType, (r, v) => r.AdventureType = v)
        .Int(nameof(CostSecond), r => r.CostSecond, (r, v) => r.CostSecond = v)
        .Int(nameof(ExposureSecond), r => r.ExposureSecond, (r, v) => r.ExposureSecond = v)
        .Int(nameof(GradePenalty), r => r.GradePenalty, (r, v) => r.GradePenalty = v)
        .Int(nameof(AnimalGrade1), r => r.AnimalGrade1, (r, v) => r.AnimalGrade1 = v)
        .Int(nameof(AnimalGrade2), r => r.AnimalGrade2, (r, v) => r.AnimalGrade2 = v)
        .Int(nameof(AnimalGrade3), r => r.AnimalGrade3, (r, v) => r.AnimalGrade3 = v)
        .Int(nameof(RewardMasteryExp), r => r.RewardMasteryExp, (r, v) => r.RewardMasteryExp = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v)
        .Int(nameof(MaxAnimalPoint), r => r.MaxAnimalPoint, (r, v) => r.MaxAnimalPoint = v)
        .Int(nameof(CashBonusProbability), r => r.CashBonusProbability, (r, v) => r.CashBonusProbability = v)
        .Int(nameof(RandWeight), r => r.RandWeight, (r, v) => r.RandWeight = v)
        .Int(nameof(BeginLv), r => r.BeginLv, (r, v) => r.BeginLv = v)
        .Int(nameof(EndLv), r => r.EndLv, (r, v) => r.EndLv = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v);

    public int AdventureNo { get; set; }
    public int AdventureType { get; set; }
    public int CostSecond { get; set; }
    public int ExposureSecond { get; set; }
    public int GradePenalty { get; set; }
    public int AnimalGrade1 { get; set; }
    public int AnimalGrade2 { get; set; }
    public int AnimalGrade3 { get; set; }
    public int RewardMasteryExp { get; set; }
    /// <summary>
    /// The reward columns are declared here because this row derives from BaseDataForm, not
    /// BaseRewardDataForm. It has four currencies and no crown or egg, so the shared currency group
    /// would not match its columns.
    /// </summary>
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
    public int MaxAnimalPoint { get; set; }
    public int CashBonusProbability { get; set; }
    public int RandWeight { get; set; }
    public int BeginLv { get; set; }
    public int EndLv { get; set; }
    public int AniNo { get; set; }
    /// <summary>
    /// The one text column, mapped with Text instead of Int. It is null until a setter runs, so
    /// readers have to allow for null.
    /// </summary>
    public string? ImageFileName { get; set; }
}
