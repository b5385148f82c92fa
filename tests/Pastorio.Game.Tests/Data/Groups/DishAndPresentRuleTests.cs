/*
 * Checks small rules that single data rows answer by themselves, without a table: success chance,
 * recipe visibility, sale at the stall and sending a present. The caller passes in the player's
 * side, such as the books held or the likeability reached.
 */
namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>The row rules of recipes, ingredients and friendship presents.</summary>
public class DishAndPresentRuleTests
{
    [Theory]
    [InlineData(60, null, 60)]
    [InlineData(60, 15, 75)]
    [InlineData(60, 0, 60)]
    public void A_spice_adds_its_bonus_to_the_recipes_chance(int baseChance, int? spiceBonus, int chance)
    {
        var recipe = new DataForm.CookingRecipeData { BaseProbability = baseChance };
        // Null means that no spice is used, and the recipe's base chance then stands alone; it
        // gives the same result as a spice with bonus 0. With bonus 15 the chance is 60 + 15 = 75.
        var spice = spiceBonus is { } bonus ? new DataForm.CookingIngredientData { BonusProbability = bonus } : null;
        Assert.Equal(chance, recipe.GetProbability(spice));
    }

    /// <summary>
    /// The number of books matters only for a hidden recipe; a recipe with flag 0 is offered with
    /// none held.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)] // hidden without its recipe book
    [InlineData(1, 1, true)]
    [InlineData(2, 3, true)] // any non-zero flag hides
    public void A_hidden_recipe_is_offered_only_while_its_book_is_held(int hidden, int books, bool offered) =>
        Assert.Equal(offered, new DataForm.CookingRecipeData { IsHiddenRecipe = hidden, RecipeBookNo = 120001 }.IsOffered(books));

    /// <summary>
    /// Unlike the hidden flag of recipes, where any non-zero value counts, this flag must be
    /// exactly 1, so 2 is refused.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_the_stall_flag_1_lets_an_ingredient_be_sold_at_the_stall(int flag, bool allowed) =>
        Assert.Equal(allowed, new DataForm.CookingIngredientData { Stall = flag }.IsEnableStall());

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)] // exactly the needed likeability
    [InlineData(51, true)]
    public void A_present_can_be_sent_from_its_needed_likeability_on(int likeability, bool sendable) =>
        Assert.Equal(sendable, new DataForm.LikeabilityShop { SendLikeability = 50 }.IsEnableSend(likeability));
}
