/*
 * Plays the mastery coin and nest draw requests against a running server and checks each outcome
 * twice, in the JSON reply and in the server's own Player state. Succeeded and Refused judge a
 * reply by its Result text alone, so a refusal passes whatever its error number. The coin test
 * climbs to the level cap and then provokes two refusals. The nest test follows one draw through
 * its retries to the confirmation, where each step depends on the number the step before left
 * behind.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>Mastery coins and the nest draw against the starter player: its coins, its chicken mastery and its nest tickets.</summary>
public sealed class MasteryCoinAndNestTests : SignedInServer
{
    private const int Chicken = 10001;
    private const int Ticket = 29601;

    private static void Succeeded(JsonElement reply) => Assert.Equal("Success", reply.GetProperty("Result").GetString());

    private static void Refused(JsonElement reply) => Assert.NotEqual("Success", reply.GetProperty("Result").GetString());

    /// <summary>
    /// A missing stack and an emptied one both read as 0, so this cannot tell whether the row
    /// itself is still there.
    /// </summary>
    private int Held(int objectNo) => Player.Farm.FunctionalObjects.Find(o => o.ObjectNo == objectNo)?.Amount ?? 0;

    private Task<JsonElement> UseCoins() => _client.CallAsync(new Request_MiniGameReward { AnimalNo = Chicken }, eProtocol.MiniGameReward);

    [Fact]
    public async Task Coins_raise_the_mastery_level_by_level_pay_each_level_s_row_stop_at_ten_and_are_refused_when_short()
    {
        // The stock must outlast the loop below: a use takes 5 of 29751 and 2 of 29752, so 100
        // uses would need 500 and 200.
        Player.Farm.FunctionalObjects.Find(o => o.ObjectNo == 29751)!.Amount = 1000;
        Player.Farm.FunctionalObjects.Find(o => o.ObjectNo == 29752)!.Amount = 1000;
        long gold = Player.Member.Gold;
        JsonElement first = await UseCoins();
        Succeeded(first);
        Assert.Equal((2, 0, 20, 10), (first.GetProperty("MasteryPoint").GetProperty("Lv").GetInt32(), first.GetProperty("MasteryPoint").GetProperty("CurLvExp").GetInt32(),
            first.GetProperty("MasteryPoint").GetProperty("MaxLvExp").GetInt32(), first.GetProperty("MasteryPoint").GetProperty("Point").GetInt32()));
        Assert.Equal((2, 200), (first.GetProperty("MasteryReward").GetProperty("MasteryLv").GetInt32(), first.GetProperty("MasteryReward").GetProperty("RewardGold").GetInt32()));
        Assert.Equal(gold + 200, Player.Member.Gold);
        Assert.Equal((995, 998), (Held(29751), Held(29752)));

        JsonElement second = await UseCoins();
        Succeeded(second);
        // Passes when the property is absent and when it is null; only a reward with content
        // fails.
        Assert.False(second.TryGetProperty("MasteryReward", out JsonElement none) && none.ValueKind != JsonValueKind.Null); // no level reached

        int uses = 2;
        // The count starts at 2 for the two uses above, and the bound of 100 ends the loop if the
        // flag is never set, leaving the level check below to fail.
        while (Player.Mastery.Animals.Find(m => m.AnimalNo == Chicken)!.IsMaxTotalExp == 0 && uses < 100)
        {
            Succeeded(await UseCoins());
            uses++;
        }
        AnimalMasteryInfo capped = Player.Mastery.Animals.Find(m => m.AnimalNo == Chicken)!;
        // At the cap the experience bar stays full instead of going back to 0. It is compared with
        // its own maximum, so the table's number is not fixed here.
        Assert.Equal((10, capped.MaxLvExp), (capped.Lv, capped.CurLvExp));
        int safari = Held(29751);
        Refused(await UseCoins());
        Assert.Equal(safari, Held(29751));

        // With the flag cleared, the cap flag no longer explains a refusal. Four coins are one
        // short of the five a use takes, and they must stay at 4, not be partly spent.
        capped.IsMaxTotalExp = 0;
        Player.Farm.FunctionalObjects.Find(o => o.ObjectNo == 29751)!.Amount = 4;
        Refused(await UseCoins());
        Assert.Equal((4, 10), (Held(29751), capped.Lv));
    }

    [Fact]
    public async Task A_draw_is_retried_under_new_numbers_and_taken_once_with_one_ticket()
    {
        JsonElement draw = await _client.CallAsync(new Request_ZarirazNest { ProductNo = Ticket, FunctionNo = 600 }, eProtocol.ZarirazNest);
        Succeeded(draw);
        Assert.InRange(draw.GetProperty("ProductList").GetArrayLength(), 1, 10);
        Assert.Equal(0, draw.GetProperty("NeedAssetNextTry").GetProperty("NeedCash").GetInt32());
        // The open draw still has number 600, so a confirmation for 601 is refused, and the draw
        // stays open for the retry.
        Refused(await _client.CallAsync(new Request_ZarirazNestConfirm { ProductNo = Ticket, FunctionNo = 601 }, eProtocol.ZarirazNestConfirm));

        long cash = Player.Member.Cash;
        JsonElement retry = await _client.CallAsync(new Request_ZarirazNestReTry { ProductNo = Ticket, FunctionNo = 600 }, eProtocol.ZarirazNestReTry);
        Succeeded(retry);
        Assert.Equal(cash, Player.Member.Cash);
        Assert.Equal((Ticket, 601), (retry.GetProperty("RequestData").GetProperty("ProductNo").GetInt32(), retry.GetProperty("RequestData").GetProperty("FunctionNo").GetInt32()));
        Assert.Equal(5, retry.GetProperty("NeedAssetNextTry").GetProperty("NeedCash").GetInt32());
        // The retry moved the draw from 600 to 601, which makes 600 stale. Retrying with 601 then
        // costs the 5 cash announced above and moves the draw to 602, the number the confirmation
        // needs.
        Refused(await _client.CallAsync(new Request_ZarirazNestReTry { ProductNo = Ticket, FunctionNo = 600 }, eProtocol.ZarirazNestReTry));
        Succeeded(await _client.CallAsync(new Request_ZarirazNestReTry { ProductNo = Ticket, FunctionNo = 601 }, eProtocol.ZarirazNestReTry));
        Assert.Equal(cash - 5, Player.Member.Cash);

        // The products are copied before the confirmation so that the list stays usable whatever
        // happens to the pending draw.
        List<int> drawn = [.. Player.Farm.PendingNestDraw!.Products];
        // Distinct is needed because ToDictionary throws on a repeated key. Sum gives 0 for a
        // product not held yet.
        Dictionary<int, int> before = drawn.Distinct().ToDictionary(no => no, no => Player.Farm.Inventory.Where(i => i.ProductNo == no).Sum(i => i.Amount));
        JsonElement taken = await _client.CallAsync(new Request_ZarirazNestConfirm { ProductNo = Ticket, FunctionNo = 602 }, eProtocol.ZarirazNestConfirm);
        Succeeded(taken);
        Assert.Equal((Ticket, 2), (taken.GetProperty("CoinInfo").GetProperty("CoinProductNo").GetInt32(), taken.GetProperty("CoinInfo").GetProperty("Amount").GetInt32()));
        Assert.Equal(2, Held(Ticket));
        // A product drawn twice must grow by two: 3 held before means 5 after.
        foreach (int no in drawn.Distinct()) Assert.Equal(before[no] + drawn.Count(d => d == no), Player.Farm.Inventory.Find(i => i.ProductNo == no)!.Amount);
        Assert.All(drawn, no => Assert.True(no < 19000));
        Refused(await _client.CallAsync(new Request_ZarirazNestConfirm { ProductNo = Ticket, FunctionNo = 602 }, eProtocol.ZarirazNestConfirm));
        Assert.Equal(2, Held(Ticket));
    }
}
