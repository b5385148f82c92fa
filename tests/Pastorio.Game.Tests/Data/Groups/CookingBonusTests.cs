/*
 * Checks which animal gives the cooking bonus for a property. An animal qualifies with a mastery
 * level of at least 5, and among the qualified ones the highest bonus chance wins. Mastery levels
 * come through IAnimalMasteryLevels, passed as an argument; the overloads without it are tested
 * with no source installed and then find no mastery.
 */
namespace Pastorio.Game.Tests.Data.Groups;

public class CookingBonusTests
{
    /// <summary>
    /// Answers from a fixed list in which the first entry for an animal wins. An animal not in the
    /// list returns false with level 0, which is how "no record" differs from a record of a low
    /// level.
    /// </summary>
    private sealed class Masteries(params (int Animal, int Lv)[] held) : IAnimalMasteryLevels
    {
        public bool TryGetMasteryLv(int animalNo, out int lv)
        {
            foreach (var (animal, level) in held)
            {
                if (animal == animalNo)
                {
                    lv = level;
                    return true;
                }
            }

            lv = 0;
            return false;
        }
    }

    /// <summary>
    /// The highest chances of property 1 belong to animals that must be refused, so choosing by
    /// chance before checking mastery would give 10002 with 80.
    /// </summary>
    private static readonly DataTable.CookingAnimalData Table = GroupTables.Of<DataTable.CookingAnimalData, DataForm.CookingAnimalData>(
        Animal(10001, property: 1, chance: 30),
        Animal(10002, property: 1, chance: 80), // no mastery at all
        Animal(10003, property: 1, chance: 50),
        Animal(10004, property: 2, chance: 90),
        Animal(10005, property: 1, chance: 50), // ties with 10003, later in the file
        Animal(10006, property: 1, chance: 70)); // mastery level 4

    private static readonly Masteries Held = new((10001, 9), (10003, 5), (10004, 12), (10005, 6), (10006, 4));

    private static DataForm.CookingAnimalData Animal(int animal, int property, int chance) =>
        new() { AnimalNo = animal, CookingProperty = property, CookingBonusProbability = chance };

    [Theory]
    [InlineData(10001, true)]
    [InlineData(10003, true)] // level 5 qualifies
    [InlineData(10006, false)] // level 4 does not
    [InlineData(10002, false)] // no mastery record
    public void A_mastery_of_level_5_or_more_qualifies_an_animal(int animal, bool qualifies) =>
        Assert.Equal(qualifies, Table.CheckAnimalMastery(animal, Held));

    /// <summary>
    /// For property 1, 80 has no record and 70 has only level 4. That leaves 30, 50 and 50, and the
    /// first 50, animal 10003, wins although 10005 has the higher mastery level. A property without
    /// rows gives null.
    /// </summary>
    [Theory]
    [InlineData(1, 10003)] // 80 and 70 do not qualify; 50 twice: the earlier row
    [InlineData(2, 10004)]
    [InlineData(3, null)]
    public void The_best_qualified_animal_of_a_property_has_the_highest_chance(int property, int? animal) =>
        Assert.Equal(animal, Table.GetHigherProbability(property, Held)?.AnimalNo);

    [Fact]
    public void Without_any_mastery_no_animal_is_chosen()
    {
        Assert.Null(Table.GetHigherProbability(1, new Masteries()));
        Assert.Null(Table.GetHigherProbability(1)); // nothing installed: no mastery is held
        Assert.False(Table.CheckAnimalMastery(10001));
    }
}
