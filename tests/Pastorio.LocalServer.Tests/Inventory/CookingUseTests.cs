/*
 * Sends UseCooking requests for dishes the signed-in player already holds and compares the reply
 * with the server's mastery and inventory. Rewards grow with the full amount eaten, while mastery
 * points stop at the level's end, so the two are checked separately.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Inventory;

/// <summary>Eating dishes of the starter inventory: the dish's rewards times the amount, and points of its mastery up to its level's end.</summary>
public sealed class CookingUseTests : SignedInServer
{
    private const int Pancake = 110006;  // 100 gold and 10 experience a portion; known to a new player at level 1
    private const int ApplePie = 110016; // 250 gold, 5 love and 20 experience a portion; not yet known

    /// <summary>
    /// After dish, earlier points and amount eaten come the expected gold, love, points gained and
    /// points after. With 9 points, eating 3 pancakes pays 3 * 100 gold but gains only 1 point, up
    /// to 10; at 10 it still pays gold and gains none.
    /// </summary>
    [Theory]
    [InlineData(ApplePie, 0, 2, 500, 10, 2, 2)]
    [InlineData(Pancake, 0, 3, 300, 0, 3, 3)]
    [InlineData(Pancake, 9, 3, 300, 0, 1, 10)]
    [InlineData(Pancake, 10, 1, 100, 0, 0, 10)]
    public async Task Eating_pays_the_dish_times_the_amount_and_mastery_points_no_further_than_the_level_s_end(int dish, int had, int eaten, int gold, int love, int point, int after)
    {
        // The apple pie has no mastery entry yet, so the assignment is skipped for it and its row
        // starts from 0.
        Player.Mastery.Cooking.Find(m => m.CookingNo == dish)?.CurLvExp = had;
        int held = Player.Farm.Inventory.Single(i => i.ProductNo == dish).Amount;

        JsonElement reply = await _client.CallAsync(new Request_UseCooking { CookingNo = dish, Amount = eaten }, eProtocol.UseCooking);

        JsonElement reward = reply.GetProperty("RewardInfo");
        Assert.Equal((gold, love), (reward.GetProperty("Gold").GetInt32(), reward.GetProperty("Love").GetInt32()));
        JsonElement mastery = reply.GetProperty("CookingMasteryPoint");
        Assert.Equal((dish, 1, point, after), (mastery.GetProperty("CookingNo").GetInt32(), mastery.GetProperty("Lv").GetInt32(), mastery.GetProperty("Point").GetInt32(), mastery.GetProperty("CurLvExp").GetInt32()));
        Assert.Equal(after, Player.Mastery.Cooking.Single(m => m.CookingNo == dish).CurLvExp);
        // Summing also works when the last portion is eaten and no stack is left, where Single
        // would throw.
        Assert.Equal(held - eaten, Player.Farm.Inventory.Where(i => i.ProductNo == dish).Sum(i => i.Amount));
    }

    [Fact]
    public async Task Eating_more_than_the_stack_is_refused_and_changes_nothing()
    {
        int held = Player.Farm.Inventory.Single(i => i.ProductNo == ApplePie).Amount;
        JsonElement reply = await _client.CallAsync(new Request_UseCooking { CookingNo = ApplePie, Amount = held + 1 }, eProtocol.UseCooking);

        Assert.NotEqual("Success", reply.GetProperty("Result").GetString());
        Assert.Equal(held, Player.Farm.Inventory.Single(i => i.ProductNo == ApplePie).Amount);
        Assert.DoesNotContain(Player.Mastery.Cooking, m => m.CookingNo == ApplePie);
    }
}
