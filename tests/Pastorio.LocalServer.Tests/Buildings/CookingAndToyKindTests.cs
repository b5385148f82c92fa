/*
 * Sends cooking and toy factory requests through the test client, then checks both the reply and
 * the Player object the server works on. The cooking tests compare stock before and after a call,
 * and a refused call must leave the inventory exactly as it was. The toy tests all begin with a
 * GetToyFactory request, and the renewals and makes that follow work on the list kept in
 * Player.Shop.Toys. Time is set through _clock, so the countdown can be compared to the second.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>Cooking and the toy factory against a new player's inventory, on a manual clock.</summary>
public sealed class CookingAndToyKindTests : ClockedSignedInServer
{
    /// <summary>
    /// Milk is held but belongs neither to this recipe nor among the spices, so the refusal rows
    /// use it as a wrong ingredient and as a wrong spice number.
    /// </summary>
    private const int Flour = 100001, Sugar = 100002, Milk = 100003, Cinnamon = 101001, ApplePie = 110016;

    /// <summary>
    /// Adds up the entries of the product, so a product not held counts as 0 instead of throwing.
    /// </summary>
    private int Held(int productNo) => Player.Farm.Inventory.Where(e => e.ProductNo == productNo).Sum(e => e.Amount);

    /// <summary>
    /// Snapshot for the refusal checks. It keeps the order and split of the entries, so merging or
    /// moving entries shows up as a change even when the totals agree.
    /// </summary>
    private string Inventory() => string.Join(",", Player.Farm.Inventory.Select(e => e.ProductNo + ":" + e.Amount));

    /// <summary>
    /// Builds a valid order for recipe 1. The refusal test changes one field of the returned
    /// request at a time, so the rest of the order stays correct.
    /// </summary>
    private static Request_Cook ApplePies(int amount, int spice = 0) =>
        new() { RecipeNo = 1, IngredientNo1 = Flour, IngredientNo2 = Sugar, SpiceNo = spice, Amount = amount };

    [Fact]
    public async Task Cooking_takes_the_ingredients_and_one_spice_a_dish_and_adds_the_dishes_with_their_mastery_points()
    {
        (int flour, int sugar, int spice, int pies) = (Held(Flour), Held(Sugar), Held(Cinnamon), Held(ApplePie));

        JsonElement reply = await _client.CallAsync(ApplePies(3, Cinnamon), eProtocol.Cook_New);

        Assert.Equal(0, ErrorNo(reply));
        // Each dish takes two flour, one sugar and one spice, so three dishes take 6, 3 and 3.
        Assert.Equal((flour - 6, sugar - 3, spice - 3, pies + 3), (Held(Flour), Held(Sugar), Held(Cinnamon), Held(ApplePie)));
        Assert.Equal((ApplePie, 3), (reply.GetProperty("CookingInfo").GetProperty("ProductNo").GetInt32(), reply.GetProperty("CookingInfo").GetProperty("Amount").GetInt32()));
        // The reply gives the amounts taken, not the amounts left.
        Assert.Equal((6, 3, 3), (reply.GetProperty("Ingredient1Info").GetProperty("Amount").GetInt32(), reply.GetProperty("Ingredient2Info").GetProperty("Amount").GetInt32(), reply.GetProperty("SpiceInfo").GetProperty("Amount").GetInt32()));
        Assert.Equal(3, reply.GetProperty("CookingMasteryPoint").GetProperty("Point").GetInt32());
        // Compares with 3 itself and not with a difference, so the new player must start without
        // points for this dish. One point is earned per dish.
        Assert.Equal(3, Player.Mastery.Cooking.Single(m => m.CookingNo == ApplePie).CurLvExp);
    }

    /// <summary>
    /// The change column picks how the order is spoiled: 2 removes the spice from the inventory, -1
    /// asks for recipe 99, -2 swaps the sugar for milk, and 0 sends the order as built. Two rows
    /// lean on the starter stock: six dishes need 12 flour and four dishes need 4 cinnamon, so a
    /// new player must hold less than that. Raising the starter amounts would turn these rows into
    /// successes.
    /// </summary>
    [Theory]
    [InlineData("more than the flour covers", 6, 0, 0)]
    [InlineData("a spice not held", 1, 101002, 2)]
    [InlineData("more dishes than spices", 4, Cinnamon, 0)]
    [InlineData("no spice number", 1, Milk, 0)]
    [InlineData("an unknown recipe", 1, 0, -1)]
    [InlineData("the wrong ingredients", 1, 0, -2)]
    [InlineData("no dish", 0, 0, 0)]
    public async Task A_cooking_the_player_cannot_make_is_refused_and_changes_nothing(string what, int amount, int spice, int change)
    {
        // Has to happen before the snapshot below, or the removal itself would count as a change.
        if (change == 2) Player.Farm.Inventory.RemoveAll(e => e.ProductNo == spice);
        Request_Cook request = ApplePies(amount, spice);
        if (change == -1) request.RecipeNo = 99;
        if (change == -2) request.IngredientNo2 = Milk;
        string before = Inventory();
        int exp = Player.Mastery.Cooking.Sum(m => m.CurLvExp);

        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(request, eProtocol.Cook_New)));

        Assert.Equal(before, Inventory());
        // Sums the points over all dishes, so points credited to the wrong dish are caught too.
        Assert.Equal(exp, Player.Mastery.Cooking.Sum(m => m.CurLvExp));
        // The text only labels the row in the test results. Asserting on it keeps the parameter in
        // use, which xUnit's analyzer asks of theory parameters.
        Assert.NotEmpty(what);
    }

    [Fact]
    public async Task The_toy_list_counts_down_on_the_server_clock_and_renews_itself_when_due()
    {
        JsonElement first = await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
        // UpdateDate holds the seconds left, not a date. The first request starts the full period.
        Assert.Equal(ToyFactoryHandlers.RenewSeconds, first.GetProperty("ToyFactory").GetProperty("UpdateDate").GetInt32());
        Assert.Equal((ToyFactoryHandlers.MakeLove, ToyFactoryHandlers.MakeGold), (first.GetProperty("ToyFactory").GetProperty("BuyLove").GetInt32(), first.GetProperty("ToyFactory").GetProperty("BuyGold").GetInt32()));
        int[] toys = [.. first.GetProperty("ToyFactoryList").EnumerateArray().Select(t => t.GetProperty("ProductNo").GetInt32())];
        // The starting list is fixed in content and order, and the later checks recognise a
        // renewal by its first toy changing.
        Assert.Equal([10102, 10006, 20273, 10007], toys);
        Assert.Equal(1, first.GetProperty("ToyFactoryList")[0].GetProperty("Grade").GetInt32());

        // The clock is set in milliseconds, counted from Moment and not from the last setting:
        // 600,000 ms is 600 seconds off the countdown.
        _clock.Set(Moment + 600_000);
        JsonElement later = await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
        Assert.Equal(ToyFactoryHandlers.RenewSeconds - 600, later.GetProperty("ToyFactory").GetProperty("UpdateDate").GetInt32());
        Assert.Equal(toys, later.GetProperty("ToyFactoryList").EnumerateArray().Select(t => t.GetProperty("ProductNo").GetInt32()));

        // Exactly the whole period has passed, so this pins the boundary: zero seconds left
        // already counts as due. The long factor keeps the multiplication out of int range limits.
        _clock.Set(Moment + ToyFactoryHandlers.RenewSeconds * 1000L);
        JsonElement renewed = await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
        Assert.Equal(20271, renewed.GetProperty("ToyFactoryList")[0].GetProperty("ProductNo").GetInt32());
    }

    [Fact]
    public async Task Renewing_costs_the_premium_currency_of_the_time_left_or_one_advert_of_kind_1001()
    {
        // Starts the countdown. The clock then stands still, so the renewal below is priced for
        // the full period.
        await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
        // Cash is set together with its free and paid parts so that the total agrees with them
        // before the charge.
        Player.Member.Cash_Free = Player.Member.Cash = 1000;
        Player.Member.Cash_Paid = 0;
        // Takes the price from the trade ship's own function, so this checks that the toy factory
        // charges the same rate, not that the rate has a certain value.
        int expected = TradeShipHandlers.RenewCash(ToyFactoryHandlers.RenewSeconds, Player.Member.HourPerBell);

        JsonElement cash = await _client.CallAsync(new Request_UpdateToyFactory(), eProtocol.UpdateToyFactory);
        Assert.Equal(0, ErrorNo(cash));
        Assert.Equal(1000 - expected, Player.Member.Cash);
        Assert.Equal(20271, Player.Shop.Toys[0].ProductNo);

        int watched = Player.Shop.AdChances.Single(c => c.ActionType == 1001).ActionCount;
        JsonElement advert = await _client.CallAsync(new Request_AdChanceToyFactory(), eProtocol.AdChanceToyFactory);
        Assert.Equal(0, ErrorNo(advert));
        // The second renewal brings back the list that starts with 10102, so the two lists can be
        // told apart by their first toy.
        Assert.Equal(10102, Player.Shop.Toys[0].ProductNo);
        Assert.Equal(watched + 1, advert.GetProperty("MemberADChance").EnumerateArray().Single(c => c.GetProperty("ActionType").GetInt32() == 1001).GetProperty("ActionCount").GetInt32());

        // With nothing to pay with, the renewal must fail before the list is replaced.
        Player.Member.Cash_Free = Player.Member.Cash = 0;
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_UpdateToyFactory(), eProtocol.UpdateToyFactory)));
        Assert.Equal(10102, Player.Shop.Toys[0].ProductNo);
    }

    [Fact]
    public async Task A_make_takes_love_and_gold_and_adds_one_toy_of_the_list_and_a_make_for_another_player_changes_nothing()
    {
        await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
        Player.Member.Love = 50;
        Player.Member.Gold = 5000;
        string before = Inventory();

        // The request names a user other than the signed-in one and must be refused before any
        // love, gold or toy moves.
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ToyMaker { UserNo = _client.UserNo + 1 }, eProtocol.ToyMaker_New)));
        Assert.Equal((before, 50, 5000L), (Inventory(), Player.Member.Love, Player.Member.Gold));

        JsonElement made = await _client.CallAsync(new Request_ToyMaker { UserNo = _client.UserNo }, eProtocol.ToyMaker_New);
        Assert.Equal(0, ErrorNo(made));
        int toy = made.GetProperty("ToyFactory").GetProperty("ProductNo").GetInt32();
        Assert.Contains(toy, Player.Shop.Toys.Select(t => t.ProductNo));
        // One make costs 10 love and 500 gold: 50 becomes 40 and 5000 becomes 4500.
        Assert.Equal((40, 4500L), (Player.Member.Love, Player.Member.Gold));
        // Single also requires that the toy sits in one entry, so this holds only while the new
        // player starts without any toy of the list.
        Assert.Equal(made.GetProperty("ToyFactory").GetProperty("InventoryID").GetInt32(), Player.Farm.Inventory.Single(e => e.ProductNo == toy).InventoryID);

        // 5 love is below the 10 needed while 4500 gold is plenty, so love alone causes the
        // refusal.
        Player.Member.Love = 5;
        before = Inventory();
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ToyMaker { UserNo = _client.UserNo }, eProtocol.ToyMaker_New)));
        Assert.Equal((before, 5, 4500L), (Inventory(), Player.Member.Love, Player.Member.Gold));
    }
}
