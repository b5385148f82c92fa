/*
 * Exercises rankings, the lucky fountain and the market stalls through protocol calls from one
 * signed-in client. Most tests send a request, turn the reply into a number with ErrorNo, and then
 * look at the server's own Player or Tom objects to see what really changed. Tom is another player
 * on the same server, whose stall supplies the listings to buy. The stall tests lean on the
 * starting state: the new player has one listing, already sold, and five units of sugar.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Trade;

/// <summary>
/// The rankings (82), the fountain (163 to 167) and the stalls (222 to 227) against a new player: the
/// groups and periods listed, the player's place, the throws and gifts on the player's own fountain, and the
/// stall's rules, each acting for the signed-in player only and on another's stall only by buying.
/// </summary>
public sealed class TradeKindTests : SignedInServer
{
    /// <summary>
    /// The same numbers serve as the ingredient in stall requests and as the product number in the
    /// inventory.
    /// </summary>
    private const int Flour = 100001, Sugar = 100002, Butter = 100008;

    /// <summary>
    /// Folds a reply into one number, 0 for success and the server's error number otherwise, so
    /// tests can assert acceptance with Equal(0, ...) and refusal with NotEqual(0, ...) without
    /// fixing the particular error.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Looked up in the running server at each use, so it gives the state the server works on and
    /// not a reply's picture of it.
    /// </summary>
    private PlayerState Tom => _server.Players.FindByNickName("Tom")!;

    [Fact]
    public async Task The_rankings_list_every_group_and_period_the_animal_points_without_weekly_and_the_player_s_place_with_a_score_as_text()
    {
        JsonElement reply = await _client.CallAsync(new Request_GetRanking { GroupNo = 800, Type = 1 }, eProtocol.GetRanking);
        var groups = reply.GetProperty("RankingData").EnumerateArray().Select(g => (g.GetProperty("GroupNo").GetInt32(), g.GetProperty("Type").GetInt32())).ToList();
        Assert.Equal(11, groups.Count);
        // Group 805 is the one without a weekly list, so the pair with type 1 must be missing.
        Assert.DoesNotContain((805, 1), groups);
        Assert.Equal(JsonValueKind.String, reply.GetProperty("RankingList")[0].GetProperty("Score").ValueKind);
        Assert.True(reply.GetProperty("MyRank").GetProperty("Ranking").GetInt32() >= 1);

        // nobody has thrown a coin: no place; last week's list leaves the new player out
        JsonElement coins = await _client.CallAsync(new Request_GetRanking { GroupNo = 810, Type = 1 }, eProtocol.GetRanking);
        // A missing MyRank and a null one both count as having no place.
        Assert.False(coins.TryGetProperty("MyRank", out JsonElement none) && none.ValueKind != JsonValueKind.Null);
        JsonElement last = await _client.CallAsync(new Request_GetRanking { GroupNo = 800, Type = 3 }, eProtocol.GetRanking);
        Assert.DoesNotContain(last.GetProperty("RankingList").EnumerateArray(), r => r.GetProperty("UserNo").GetInt32() == _client.UserNo);
    }

    [Fact]
    public async Task Throws_charge_the_row_s_gold_and_count_the_bonus_gifts_need_ten_coins_and_other_counts_are_refused()
    {
        long gold = Player.Member.Gold;
        JsonElement ten = await _client.CallAsync(new Request_ThrowLuckyCoin { ThrowCount = 10 }, eProtocol.ThrowLuckyCoin);
        Assert.Equal(0, ErrorNo(ten));
        // Ten throws cost 900 gold but count as 11 coins, the bonus being one; both the fountain's
        // total and the player's own count include it.
        Assert.Equal((gold - 900, 11, 11), (Player.Member.Gold, Player.Farm.Fountain.TotalCoin, Player.Farm.Fountain.MyThrowCount));
        Assert.Equal(60, ten.GetProperty("Exp").GetInt32());
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ThrowLuckyCoin { ThrowCount = 3 }, eProtocol.ThrowLuckyCoin)));

        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_RewardGoddessGift(), eProtocol.RewardGoddessGift)));
        // One gift uses 10 of the 11 coins. The single coin left is too few for another, which is
        // why the request for all gifts is refused next.
        Assert.Equal(10, Player.Farm.Fountain.UseCoin);
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_RewardGoddessGiftAll(), eProtocol.RewardGoddessGiftAll)));
        JsonElement history = await _client.CallAsync(new Request_GetLuckyFountainHistory(), eProtocol.GetLuckyFountainHistory);
        Assert.NotEmpty(history.GetProperty("LuckyFountainHistoryInfo").EnumerateArray());
    }

    /// <summary>
    /// Each row gives a label for the failure message, the ingredient, the amount, the price per
    /// unit and whether the listing is accepted. The first two rows sit on either side of the flour
    /// limit: 20 units pass and 21 do not.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Registrations => new()
    {
        { "within the limits", Flour, 20, 50, true },
        { "over the most units", Flour, 21, 50, false },
        { "over the highest price", Sugar, 1, 121, false },
        { "an ingredient without the stall", Butter, 1, 10, false },
        { "more than held", Sugar, 6, 10, false },
        { "no amount", Flour, 0, 10, false },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public async Task A_listing_keeps_to_the_ingredient_s_row_and_the_units_held(string what, int ingredient, int amount, int price, bool listed)
    {
        // The farm is shared with the server's request handling, so it is changed under its lock.
        lock (Player.Farm.Lock)
        {
            // With 50 flour and 5 butter in hand, the refusals of 21 flour and 1 butter cannot
            // come from a lack of units; sugar stays at its starting 5, so asking for 6 does.
            Player.Farm.Inventory.Find(i => i.ProductNo == Flour)!.Amount = 50;
            Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = Player.Farm.NextInventoryId(), ProductNo = Butter, Amount = 5 });
        }
        JsonElement reply = await _client.CallAsync(new Request_RegisterStall { IngredientNo = ingredient, Amount = amount, SellGoldPerUnit = price }, eProtocol.RegisterStall);
        Assert.True(listed == (ErrorNo(reply) == 0), what);
        // The count includes the listing the player starts with, so a refusal must leave 1 and an
        // acceptance makes 2.
        Assert.Equal(listed ? 2 : 1, Player.Farm.Stall.Count);
        if (listed) Assert.Equal(amount, reply.GetProperty("StorageList")[0].GetProperty("Amount").GetInt32());
    }

    [Fact]
    public async Task A_full_stall_refuses_another_listing()
    {
        // This listing joins the starting one and fills the stall's two places, so the identical
        // request after it can fail only for want of room.
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_RegisterStall { IngredientNo = Sugar, Amount = 1, SellGoldPerUnit = 10 }, eProtocol.RegisterStall)));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_RegisterStall { IngredientNo = Sugar, Amount = 1, SellGoldPerUnit = 10 }, eProtocol.RegisterStall)));
        Assert.Equal(2, Player.Farm.Stall.Count);
    }

    [Fact]
    public async Task Buying_takes_another_s_unsold_listing_whole_and_refuses_the_own_a_sold_one_and_one_the_buyer_cannot_pay()
    {
        // These are the server's own listing objects, so the later checks of IsSoldOut see a
        // purchase without another lookup. Single also fails the test if the starting stalls no
        // longer hold exactly one such listing.
        StallItemInfo sugar = Tom.Farm.Stall.Single(s => s.IngredientNo == Sugar);
        StallItemInfo sold = Tom.Farm.Stall.First(s => s.IsSoldOut == 1);
        StallItemInfo own = Player.Farm.Stall.Single();
        long tomGold = Tom.Member.Gold;

        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_BuyStall { StallIDX = own.StallIDX }, eProtocol.BuyStall)));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_BuyStall { StallIDX = sold.StallIDX }, eProtocol.BuyStall)));
        // The whole listing costs 90, so 89 is one gold short; the refusal must also leave it
        // unsold.
        Player.Member.Gold = 89;
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_BuyStall { StallIDX = sugar.StallIDX }, eProtocol.BuyStall)));
        Assert.Equal(0, sugar.IsSoldOut);

        Player.Member.Gold = 90;
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyStall { StallIDX = sugar.StallIDX }, eProtocol.BuyStall)));
        // The buyer pays the full 90 at once, but Tom's gold stays as it was: the sale only marks
        // the listing sold, and the seller gets the gold when he collects it.
        Assert.Equal((0L, 1, tomGold), (Player.Member.Gold, sugar.IsSoldOut, Tom.Member.Gold));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_RewardStall { StallIDX = sugar.StallIDX }, eProtocol.RewardStall))); // Tom's to collect
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_CancelStall { StallIDX = Tom.Farm.Stall.First(s => s.IsSoldOut == 0).StallIDX }, eProtocol.CancelStall)));
    }

    [Fact]
    public async Task The_owner_collects_a_sold_listing_s_gold_and_takes_an_unsold_one_back_but_not_the_other_way_round()
    {
        StallItemInfo sold = Player.Farm.Stall.Single();
        long gold = Player.Member.Gold;
        // The refused cancel must leave the sold listing in place, since the collection right
        // after it still has to pay out its 60 gold.
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_CancelStall { StallIDX = sold.StallIDX }, eProtocol.CancelStall)));
        JsonElement reward = await _client.CallAsync(new Request_RewardStall { StallIDX = sold.StallIDX }, eProtocol.RewardStall);
        Assert.Equal((60, gold + 60), (reward.GetProperty("RewardGold").GetInt32(), Player.Member.Gold));

        JsonElement listed = await _client.CallAsync(new Request_RegisterStall { IngredientNo = Sugar, Amount = 2, SellGoldPerUnit = 30 }, eProtocol.RegisterStall);
        int idx = listed.GetProperty("StallList")[0].GetProperty("StallIDX").GetInt32();
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_RewardStall { StallIDX = idx }, eProtocol.RewardStall)));
        JsonElement back = await _client.CallAsync(new Request_CancelStall { StallIDX = idx }, eProtocol.CancelStall);
        Assert.Equal((Sugar, 2), (back.GetProperty("CancelInfo").GetProperty("ProductNo").GetInt32(), back.GetProperty("CancelInfo").GetProperty("Amount").GetInt32()));
        Assert.Empty(Player.Farm.Stall);
        // Two of the five sugar went into the listing and came back with the cancel, so the
        // inventory is whole again.
        Assert.Equal(5, Player.Farm.Inventory.Single(i => i.ProductNo == Sugar).Amount);
    }
}
