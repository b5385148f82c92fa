/*
 * Checks three read kinds of a running local server by sending real requests through the signed-in
 * client and reading the JSON replies. The trade ship, coral office and notice tests compare
 * against fixed content that the server answers without any set-up here. The barn test first
 * writes breedings straight into the player's state and then reads them back through the protocol,
 * so it also shows that the reply is built from that state.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Landmarks;

/// <summary>The trade ship's wares, the coral office and the daily notice, as the server answers a signed-in player.</summary>
public sealed class LandmarkKindTests : SignedInServer
{
    [Fact]
    public async Task The_trade_ship_lists_its_wares_with_their_prices_and_the_office_answers_the_players_stored_bowls()
    {
        var ship = await _client.CallAsync(new Request_GetMerchantVesselProductList(), eProtocol.GetMerchantVesselProductList);
        Assert.Equal("Success", ship.GetProperty("Result").GetString());
        Assert.Equal(3600, ship.GetProperty("UpdateInfo").GetProperty("RemainUpdateTime").GetInt32());
        var wares = ship.GetProperty("MerchantProductInfo").EnumerateArray()
            .Select(w => (w.GetProperty("ProductNo").GetInt32(), w.GetProperty("NeedProductNo").GetInt32(), w.GetProperty("ActualNeedAmount").GetInt32()))
            .ToList();
        // Each tuple is product, the product it is paid with, and the amount. The comparison is
        // ordered, so moving a ware in the list fails here as well as changing its price.
        Assert.Equal([(10002, 1, 900), (10001, 1, 500), (10003, 4, 30), (22003, 1, 200)], wares);

        var office = await _client.CallAsync(new Request_GetCoralOffice(), eProtocol.GetCoralOffice);
        Assert.Equal("Success", office.GetProperty("Result").GetString());
        Assert.Equal(90, office.GetProperty("OfficeInfo").GetProperty("RemainPrepareSecond").GetInt32());
        Assert.Equal([34001, 29704, 34002, 34007], office.GetProperty("FishBowlList").EnumerateArray().Select(b => b.GetProperty("ProductNo").GetInt32()));
    }

    [Fact]
    public async Task The_notice_has_a_title_and_several_lines()
    {
        JsonElement reply = await _client.CallAsync(new Request_Notice(), eProtocol.Notice);
        var notice = reply.GetProperty("Notice");

        Assert.False(string.IsNullOrEmpty(notice.GetProperty("Title").GetString()));
        Assert.Equal(3, notice.GetProperty("Message").GetArrayLength());
        // Assert.All passes on an empty list, so the count of three checked before it is what
        // proves there are lines to look at.
        Assert.All(notice.GetProperty("Message").EnumerateArray(), m => Assert.False(string.IsNullOrEmpty(m.GetProperty("Contents").GetString())));
    }

    [Fact]
    public async Task The_barn_answers_its_friends_breedings_with_their_totals()
    {
        // The test writes to the same farm object the server answers from, so it holds the farm's
        // lock while adding to the list.
        lock (Player.Farm.Lock)
        {
            Player.Farm.Breedings.Add(new BreedHouseSuccessBreedInfo { FriendUserNo = 5, ApplyAnimalNo = 10001, RewardGold = 30, RewardLove = 2 });
            Player.Farm.Breedings.Add(new BreedHouseSuccessBreedInfo { FriendUserNo = 6, ApplyAnimalNo = 10002, RewardGold = 20 });
        }

        var reply = await _client.CallAsync(new Request_GetBreedingHouse_New { ConfirmFlag = 1 }, eProtocol.GetBreedingHouse_New);

        Assert.Equal([5, 6], reply.GetProperty("SuccessBreedList").EnumerateArray().Select(b => b.GetProperty("FriendUserNo").GetInt32()));
        var totals = reply.GetProperty("RewardData");
        // The totals are sums over both breedings: two entries, 30 + 20 = 50 gold, and 2 + 0 = 2
        // love, because the second entry leaves RewardLove at zero.
        Assert.Equal((2, 50, 2), (totals.GetProperty("TotalCount").GetInt32(), totals.GetProperty("Gold").GetInt32(), totals.GetProperty("Love").GetInt32()));
    }
}
