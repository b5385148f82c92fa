using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Cooking: a recipe of the recipe table, cooked an amount of times, takes its two ingredients times the
/// amount and, with a spice, one spice a dish; the dishes go into the inventory and each gives a point
/// of the dish's mastery. Every check comes before anything changes, so a refused cooking changes nothing.
/// </summary>
internal static class CookingHandlers
{
    /// <summary>Spices are the ingredient numbers of this range.</summary>
    public const int FirstSpice = 101000, LastSpice = 101999;

    /// <summary>The most dishes one cooking makes.</summary>
    public const int MaxAmount = 9999;

    private static readonly Lazy<Dictionary<int, Recipe>> Recipes = new(LoadRecipes);

    public static void Register(HandlerTable table) => table.Register(eProtocol.Cook_New, Cook);

    private static Dictionary<int, Recipe> LoadRecipes()
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        string path = Path.Combine(root ?? AppContext.BaseDirectory, "tables", "CookingRecipeData.json");
        return TableRows.Read(path, "CookingRecipeData").ToDictionary("RecipeNo",
            static r => new Recipe(r.Int("IngredientNo1"), r.Int("IngredientAmount1"), r.Int("IngredientNo2"), r.Int("IngredientAmount2"), r.Int("CookingNo")));
    }

    private static Response_Cook Cook(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_Cook>();
        if (request.Amount is < 1 or > MaxAmount) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (!Recipes.Value.TryGetValue(request.RecipeNo, out Recipe? recipe)) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (request.IngredientNo1 != recipe.Ingredient1 || request.IngredientNo2 != recipe.Ingredient2) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (request.SpiceNo != 0 && request.SpiceNo is < FirstSpice or > LastSpice) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            int need1 = checked(recipe.Amount1 * request.Amount), need2 = checked(recipe.Amount2 * request.Amount);
            // one ingredient may be named twice: the two needs then come out of the one stack
            int sameStack = recipe.Ingredient1 == recipe.Ingredient2 ? need1 + need2 : 0;
            if (Held(player, recipe.Ingredient1) < Math.Max(need1, sameStack) || Held(player, recipe.Ingredient2) < Math.Max(need2, sameStack)) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            if (request.SpiceNo != 0 && Held(player, request.SpiceNo) < request.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            InvenAmountInfo used1 = Take(player, recipe.Ingredient1, need1);
            InvenAmountInfo used2 = Take(player, recipe.Ingredient2, need2);
            InvenAmountInfo? spice = request.SpiceNo == 0 ? null : Take(player, request.SpiceNo, request.Amount);
            InvenAmountInfo dish = InventoryHandlers.AddToInventory(player, recipe.CookingNo, request.Amount);
            CookingMasteryInfo point = player.Mastery.AddCookingPoints(recipe.CookingNo, request.Amount, InventoryHandlers.CookingPointsPerLevel);
            return new Response_Cook
            {
                MemberData = player.Member,
                CookingMasteryPoint = point,
                Ingredient1Info = used1,
                Ingredient2Info = used2,
                SpiceInfo = spice,
                CookingInfo = dish,
            };
        }
    }

    private static int Held(PlayerState player, int productNo) => player.Farm.Inventory.Find(e => e.ProductNo == productNo)?.Amount ?? 0;

    /// <summary>Takes an amount the caller has checked is held (none of a product not held: a need of 0); a stack that runs out leaves the inventory.</summary>
    private static InvenAmountInfo Take(PlayerState player, int productNo, int amount)
    {
        List<InvenAmountInfo> inventory = player.Farm.Inventory;
        int index = inventory.FindIndex(e => e.ProductNo == productNo);
        if (index < 0) return new InvenAmountInfo { ProductNo = productNo };
        InvenAmountInfo stack = inventory[index];
        stack.Amount -= amount;
        if (stack.Amount == 0) inventory.RemoveAt(index);
        return new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = productNo, Amount = amount };
    }

    private sealed record Recipe(int Ingredient1, int Amount1, int Ingredient2, int Amount2, int CookingNo);
}
