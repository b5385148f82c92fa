/*
 * Sorts numbers by fixed inclusive ranges and single values, without state or table lookups, so an
 * answer depends on the argument alone. Some ranges nest, so one number can pass several checks:
 * 68500 is both a cash-shop number and an effect. The checks of this class that read design tables
 * call IsAnimal, IsBuilding or IsCashShop first, so a changed range also changes which numbers
 * reach a table. The egg and fruit checks at the end take an animal category, not a product
 * number.
 */
namespace Pastorio.Core;

/// <summary>Product numbers: the range a number falls in tells what kind of thing it names.</summary>
public static partial class Utils
{
    /// <summary>
    /// Gates the AnimalShop lookup of IsEggByProductNo; a number let in here without a row there is
    /// logged and answers false.
    /// </summary>
    public static bool IsAnimal(int productNo) => productNo is >= 10000 and <= 19999;

    /// <summary>20000 to 29999, 130000 to 130999 and 131001 to 139999; 131000 is not a building.</summary>
    public static bool IsBuilding(int productNo) =>
        productNo is (>= 20000 and <= 29999) or (>= 130000 and <= 130999) or (>= 131001 and <= 139999);

    public static bool IsTurtleHead(int productNo) => productNo == 21006;

    public static bool IsGoldFarm(int productNo) => productNo == 22003;

    public static bool IsCashFarm(int productNo) => productNo == 22005;

    public static bool IsTownFarm(int productNo) => productNo == 22020;

    /// <summary>
    /// The three farm numbers lie between 20000 and 29999, so a farm also passes IsBuilding.
    /// </summary>
    public static bool IsFarm(int productNo) => IsGoldFarm(productNo) || IsCashFarm(productNo) || IsTownFarm(productNo);

    public static bool IsSeed(int productNo) => productNo is >= 33000 and <= 33999;

    public static bool IsFish(int productNo) => productNo is >= 34000 and <= 34999;

    public static bool IsForest(int productNo) => productNo is >= 35000 and <= 35999;

    public static bool IsCashShop(int productNo) => productNo is (>= 60000 and <= 69999) or (>= 160000 and <= 169999);

    /// <summary>
    /// Not the same as IsCashShop without IsEffect: 160000 to 169999 pass IsCashShop and fail
    /// IsEffect, yet give false here.
    /// </summary>
    public static bool IsCashShopExceptEffect(int productNo) => productNo is >= 60000 and <= 67999;

    public static bool IsEffect(int productNo) => productNo is >= 68000 and <= 69999;

    public static bool IsInapp(int productNo) => productNo is >= 70000 and <= 89999;

    /// <summary>
    /// 82099 also passes IsInapp, so code that treats the two differently must test this one first.
    /// </summary>
    public static bool IsOfferwall(int productNo) => productNo == 82099;

    public static bool IsIngredient(int productNo) => productNo is >= 100000 and <= 109999;

    /// <summary>Spices lie inside the ingredient range.</summary>
    public static bool IsSpice(int productNo) => productNo is >= 101000 and <= 101999;

    public static bool IsFood(int productNo) => productNo is >= 110000 and <= 119999;

    public static bool IsRecipeBook(int productNo) => productNo is >= 120000 and <= 129999;

    /// <summary>Egg decorations lie inside the building ranges.</summary>
    public static bool IsEggDeco(int productNo) => productNo is >= 130000 and <= 130999;

    public static bool IsInvisibleFence(int productNo) => productNo == 131020;

    public static bool IsMegaPhone(int productNo) => productNo is >= 170000 and <= 170999;

    public static bool IsTownBuff(int productNo) => productNo is >= 171000 and <= 171999;

    public static bool IsSkill(int productNo) => productNo is >= 220000 and <= 229999;

    public static bool IsBestFriendSkill(int productNo) => productNo == 220004;

    public static bool IsRecoverEggSkill(int productNo) => productNo == 220006;

    public static bool IsBuffItem(int productNo) => productNo is >= 230000 and <= 239999;

    public static bool IsGiftBox(int productNo) => productNo is >= 240000 and <= 249999;

    public static bool IsCollection(int productNo) => productNo is >= 250000 and <= 259999;

    public static bool IsAchievement(int productNo) => productNo is >= 260000 and <= 269999;

    public static bool IsObjectCollection(int productNo) => productNo is >= 270000 and <= 279999;

    public static bool IsIngredientShop(int productNo) => productNo is >= 1000000 and <= 1099999;

    /// <summary>
    /// Expects a category such as 1000. An egg's product number, say 10005, gives false here;
    /// IsEggByProductNo reads the category from its row first.
    /// </summary>
    public static bool IsEgg(int category) => category == (int)eAnimalCategory.egg;

    public static bool IsEgg(eAnimalCategory category) => category == eAnimalCategory.egg;

    public static bool IsSecretValleyFruit(int category) => category == (int)eAnimalCategory.fruit;

    public static bool IsSecretValleyFruit(eAnimalCategory category) => category == eAnimalCategory.fruit;
}
