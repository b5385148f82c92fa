namespace Pastorio.Data.DataTable;

/// <summary>The cooking property and cooking bonus chance of animals whose mastery qualifies them.</summary>
public sealed class CookingAnimalData : DataTableBase<DataForm.CookingAnimalData>
{
    /// <summary>The lowest mastery level at which an animal lends its cooking bonus.</summary>
    public const int MasteryLvForBonus = 5;

    private static readonly Seam<IAnimalMasteryLevels> PlayerMasteries = new(nameof(CookingAnimalData) + "." + nameof(Masteries));

    /// <summary>The player's animal masteries as the mastery state reports them, installed at start-up.</summary>
    public static IAnimalMasteryLevels Masteries { get => PlayerMasteries.Current; set => PlayerMasteries.Current = value; }

    /// <summary>Whether the player holds a mastery of the animal at level 5 or more.</summary>
    public bool CheckAnimalMastery(int animalNo) => CheckAnimalMastery(animalNo, Masteries);

    public bool CheckAnimalMastery(int animalNo, IAnimalMasteryLevels masteries)
    {
        ArgumentNullException.ThrowIfNull(masteries);
        return masteries.TryGetMasteryLv(animalNo, out var lv) && lv >= MasteryLvForBonus;
    }

    /// <summary>The qualifying animal of that cooking property with the highest bonus chance; the earliest row among equals.</summary>
    public DataForm.CookingAnimalData? GetHigherProbability(int cookingProperty) => GetHigherProbability(cookingProperty, Masteries);

    public DataForm.CookingAnimalData? GetHigherProbability(int cookingProperty, IAnimalMasteryLevels masteries)
    {
        ArgumentNullException.ThrowIfNull(masteries);
        DataForm.CookingAnimalData? best = null;
        foreach (var row in _dataList)
        {
            if (row.CookingProperty == cookingProperty
                && (best is null || row.CookingBonusProbability > best.CookingBonusProbability)
                && CheckAnimalMastery(row.AnimalNo, masteries))
            {
                best = row;
            }
        }

        return best;
    }
}
