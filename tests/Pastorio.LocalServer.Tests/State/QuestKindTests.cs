/*
 * Collects finished quests and refreshes the random ones, checking payment, rewards and the quest
 * list that results. HeldQuests asks the server for a fresh list, while Quests reads the list a
 * reply already carries, so both views are compared with the expected numbers. The collecting
 * tests use quest 1004, which the starter player holds complete.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>Collecting quests and exchanging the random quests against the server's player state.</summary>
public sealed class QuestKindTests : SignedInServer
{
    /// <summary>The error the server answers for a quest not held or not complete.</summary>
    private const int QuestNotComplete = 187;

    /// <summary>
    /// A negative type keeps all quests; otherwise only those of that type remain.
    /// </summary>
    private async Task<List<int>> HeldQuests(int typeNo = -1)
    {
        JsonElement list = await _client.CallAsync(new Request_GetQuestList(), eProtocol.GetQuestList);
        return list.GetProperty("QuestList").EnumerateArray()
            .Where(q => typeNo < 0 || q.GetProperty("TypeNo").GetInt32() == typeNo)
            .Select(q => q.GetProperty("QuestNo").GetInt32()).ToList();
    }

    private static List<int> Quests(JsonElement reply) =>
        reply.GetProperty("QuestList").EnumerateArray().Select(q => q.GetProperty("QuestNo").GetInt32()).ToList();

    [Theory]
    [InlineData(1001, "a quest whose actions have not reached their maximum")]
    [InlineData(4242, "a quest the player does not hold")]
    public async Task Collecting_is_refused_for_a_quest_that_is_not_complete(int questNo, string why)
    {
        // A refusal must pay nothing, so the gold is compared after the request.
        long gold = Player.Member.Gold;

        JsonElement reply = await _client.CallAsync(new Request_QuestCompleteAndReward { QuestNo = questNo }, eProtocol.QuestCompleteAndReward);

        Assert.True(reply.GetProperty("Result").GetString() == "Fail", why);
        Assert.Equal(QuestNotComplete, reply.GetProperty("ErrorNo").GetInt32());
        Assert.Equal(gold, Player.Member.Gold);
        // The unfinished quest stays on the list in both cases, also when the number asked for was
        // a different one.
        Assert.Contains(1001, await HeldQuests());
    }

    [Fact]
    public async Task Collecting_pays_the_reward_row_raises_the_level_and_gives_the_item_a_fresh_entry()
    {
        // Puts one entry of the reward's product in place beforehand, so that adding to it and
        // opening a new entry can be told apart.
        Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = Player.Farm.NextInventoryId(), ProductNo = 33102, Amount = 1 });

        JsonElement reply = await _client.CallAsync(new Request_QuestCompleteAndReward { QuestNo = 1004 }, eProtocol.QuestCompleteAndReward);

        JsonElement member = reply.GetProperty("MemberData");
        // 120 experience completes level 1 (100) with 20 over; level 2's row pays 200 gold and 1 love
        Assert.Equal((2, 20, 5000L + 300 + 200), (member.GetProperty("Lv").GetInt32(), member.GetProperty("CurLvExp").GetInt32(), member.GetProperty("Gold").GetInt64()));
        JsonElement reward = reply.GetProperty("RewardData");
        Assert.Equal((33102, 5), (reward.GetProperty("RewardObjectNo").GetInt32(), reward.GetProperty("RewardAmount").GetInt32()));
        // Two entries of the same product: the 5 rewarded pieces did not go onto the one already
        // there.
        Assert.Equal(2, Player.Farm.Inventory.Count(i => i.ProductNo == 33102));
        // The new entry is the last in the list, and the reply must name its ID and not that of
        // the older entry.
        Assert.Equal(Player.Farm.Inventory[^1].InventoryID, reward.GetProperty("RewardInventoryID").GetInt32());
        // The collected 1004 is gone and the other quests stay, in rising order.
        Assert.Equal([1, 1001, 1101, 1102, 1103, 1104, 1105, 2001, 9001, 9002, 9003], Quests(reply));
        Assert.Equal(500, reply.GetProperty("NextRefreshInfo").GetProperty("NeedGold").GetInt32());
    }

    /// <summary>Love before a level-up and after it: refilled to the cap of 10, then the level's 1 love on top.</summary>
    [Theory]
    [InlineData(3, 11)]
    [InlineData(10, 11)]
    [InlineData(14, 15)]
    public async Task A_level_up_refills_love_to_its_cap_and_pays_the_level_s_love_on_top(int before, int after)
    {
        Player.Member.Love = before;
        // The refill only ever lifts: 3 goes to 10 and then 11, but 14 is above the cap already,
        // is kept and ends at 15. Setting love to the cap outright would give 11 there.
        Player.Member.MaxLove = 10;

        JsonElement member = (await _client.CallAsync(new Request_QuestCompleteAndReward { QuestNo = 1004 }, eProtocol.QuestCompleteAndReward)).GetProperty("MemberData");

        Assert.Equal((2, after, 10), (member.GetProperty("Lv").GetInt32(), member.GetProperty("Love").GetInt32(), member.GetProperty("MaxLove").GetInt32()));
    }

    /// <summary>
    /// A refresh costs 5 cash or 500 gold. In the refused rows the chosen currency is one short, 4
    /// or 499, while the other would cover its price, so the server must not fall back on it.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 5000, 45, 5000L)]
    [InlineData(0, 50, 5000, 50, 4500L)]
    [InlineData(1, 4, 5000, 4, 5000L)]
    [InlineData(0, 50, 499, 50, 499L)]
    public async Task A_refresh_charges_the_currency_asked_and_is_refused_when_the_player_cannot_pay(int useCash, int cash, int gold, int cashAfter, long goldAfter)
    {
        // The free share and the total are set together to keep them in step.
        Player.Member.Cash_Free = Player.Member.Cash = cash;
        Player.Member.Gold = gold;

        JsonElement reply = await _client.CallAsync(new Request_RefreshRandomQuest { UseCash = useCash }, eProtocol.RefreshRandomQuest);

        // Taken from the row itself: a case counts as paid when either balance is meant to change.
        bool paid = cashAfter != cash || goldAfter != gold;
        Assert.Equal(paid ? "Success" : "Fail", reply.GetProperty("Result").GetString());
        Assert.Equal((cashAfter, goldAfter), (Player.Member.Cash, Player.Member.Gold));
        // The three random quests are exchanged as a set, and a refused refresh leaves the old
        // three.
        Assert.Equal(paid ? [9004, 9005, 9006] : [9001, 9002, 9003], await HeldQuests(PlayerProgress.RandomQuestType));
        // Only the random quests change; the rest stay, the complete but uncollected 1004 among
        // them.
        if (paid) Assert.Equal([1, 1001, 1004, 1101, 1102, 1103, 1104, 1105, 2001, 9004, 9005, 9006], Quests(reply));
    }
}
