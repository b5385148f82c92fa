/*
 * Checks the product number tests in Utils against a table of numbers at and just past the ends of
 * their ranges. Each row names a check, a number and the expected answer, and one theory looks the
 * check up by reflection and calls it.
 */
namespace Pastorio.Game.Tests.Core;

public class ProductNumberTests
{
    /// <summary>
    /// Ranges may overlap or have holes, so a number can pass several checks: 101000 is both
    /// ingredient and spice, and 130000 is both building and egg decoration. For buildings 131000
    /// is a hole between 130999 and 131001, and for farms 22004 is one between 22003 and 22005.
    /// </summary>
    public static TheoryData<string, int, bool> Ranges => new()
    {
        { nameof(Utils.IsAnimal), 9999, false }, { nameof(Utils.IsAnimal), 10000, true }, { nameof(Utils.IsAnimal), 19999, true }, { nameof(Utils.IsAnimal), 20000, false },
        { nameof(Utils.IsBuilding), 20000, true }, { nameof(Utils.IsBuilding), 29999, true }, { nameof(Utils.IsBuilding), 130000, true },
        { nameof(Utils.IsBuilding), 130999, true }, { nameof(Utils.IsBuilding), 131000, false }, { nameof(Utils.IsBuilding), 131001, true }, { nameof(Utils.IsBuilding), 140000, false },
        { nameof(Utils.IsEggDeco), 130000, true }, { nameof(Utils.IsEggDeco), 131000, false },
        { nameof(Utils.IsIngredient), 101000, true }, { nameof(Utils.IsSpice), 101000, true }, { nameof(Utils.IsSpice), 100999, false },
        { nameof(Utils.IsFarm), 22003, true }, { nameof(Utils.IsFarm), 22005, true }, { nameof(Utils.IsFarm), 22020, true }, { nameof(Utils.IsFarm), 22004, false },
        { nameof(Utils.IsCashShop), 69999, true }, { nameof(Utils.IsCashShop), 160000, true }, { nameof(Utils.IsCashShop), 70000, false },
        { nameof(Utils.IsCashShopExceptEffect), 67999, true }, { nameof(Utils.IsEffect), 68000, true },
        { nameof(Utils.IsInapp), 89999, true }, { nameof(Utils.IsOfferwall), 82099, true },
        { nameof(Utils.IsSeed), 33000, true }, { nameof(Utils.IsFish), 34999, true }, { nameof(Utils.IsForest), 36000, false },
        { nameof(Utils.IsMegaPhone), 170999, true }, { nameof(Utils.IsTownBuff), 171000, true },
        { nameof(Utils.IsSkill), 220000, true }, { nameof(Utils.IsBuffItem), 239999, true }, { nameof(Utils.IsGiftBox), 240000, true },
        { nameof(Utils.IsCollection), 259999, true }, { nameof(Utils.IsAchievement), 260000, true }, { nameof(Utils.IsObjectCollection), 279999, true },
        { nameof(Utils.IsIngredientShop), 1000000, true }, { nameof(Utils.IsIngredientShop), 1100000, false },
        { nameof(Utils.IsInvisibleFence), 131020, true }, { nameof(Utils.IsTurtleHead), 21006, true },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Ranges_include_both_bounds(string check, int productNo, bool expected)
    {
        // The parameter list picks the int overload. Only a public method is found, and a check
        // without one gives null here, so the row fails at Invoke.
        var method = typeof(Utils).GetMethod(check, [typeof(int)])!;
        Assert.Equal(expected, (bool)method.Invoke(null, [productNo])!);
    }
}
