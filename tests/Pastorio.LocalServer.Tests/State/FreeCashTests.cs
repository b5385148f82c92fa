/*
 * Runs one check over several ways of granting free currency. Each row names a grant, Grant
 * prepares the state it needs and sends its request, and the test then reads the total and its
 * free and paid shares from the replied member data.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>Every grant of free premium currency keeps the member record's <c>Cash</c> total (free and paid together) in step.</summary>
public sealed class FreeCashTests : SignedInServer
{
    private const int BellBox = 240026;

    /// <summary>
    /// The texts are also the keys Grant switches on, and an unmatched one falls through to the
    /// gift box, so change both together. The 30 and 4 repeat the amounts set up in FlatRate and
    /// Collection; the 3 comes from the server's own row for the box.
    /// </summary>
    public static TheoryData<string, int> Grants => new()
    {
        { "the flat-rate package's daily entry", 30 },
        { "an object collection's reward", 4 },
        { "a gift box whose row gives free currency", 3 },
    };

    private async Task<JsonElement> Grant(string grant) => grant switch
    {
        "the flat-rate package's daily entry" => await FlatRate(),
        "an object collection's reward" => await Collection(),
        _ => await GiftBox(),
    };

    private Task<JsonElement> FlatRate()
    {
        Player.Shop.FlatRate = new FlatRateInfo { RewardDay = 1 };
        Player.Shop.FlatRateRewards.Add(new FlatRateRewardInfo { Day = 1, Cash = 30 });
        return _client.CallAsync(new Request_RewardFlatRateInapp(), eProtocol.RewardFlatRateInapp);
    }

    private Task<JsonElement> Collection()
    {
        Player.Progress.ObjectCollectionReward = new ObjectCollectionCompleteRewardInfo { RewardCash = 4 };
        return _client.CallAsync(new Request_ObjectCollectionReward { CollectionNo = 1 }, eProtocol.ObjectCollectionReward);
    }

    private Task<JsonElement> GiftBox()
    {
        // The box has to be in the inventory before it can be used, under an ID of its own.
        Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = Player.Farm.NextInventoryId(), ProductNo = BellBox, Amount = 1 });
        return _client.CallAsync(new Request_UseGiftBox { GiftBoxNo = BellBox }, eProtocol.UseGiftBox);
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public async Task A_free_grant_raises_the_replied_cash_total_by_what_it_grants(string grant, int cash)
    {
        // A paid share other than 0 makes a total built from the free share alone visible: it
        // would come out 7 too low.
        Player.Member.Cash_Paid = 7;
        // The shares are written directly here, so the total has to be brought in step by hand
        // before the grant.
        Player.Member.Cash = Player.Member.Cash_Free + Player.Member.Cash_Paid;
        int before = Player.Member.Cash;

        JsonElement reply = await Grant(grant);

        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        JsonElement member = reply.GetProperty("MemberData");
        int free = member.GetProperty("Cash_Free").GetInt32(), paid = member.GetProperty("Cash_Paid").GetInt32();
        // Two checks in one: the total rose by the grant, and it equals the sum of its shares.
        Assert.Equal((before + cash, free + paid), (member.GetProperty("Cash").GetInt32(), member.GetProperty("Cash").GetInt32()));
        Assert.Equal(7, paid);
    }
}
