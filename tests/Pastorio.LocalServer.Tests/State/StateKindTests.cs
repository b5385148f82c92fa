/*
 * Checks the shop, friend, ranking and town calls by setting up or reading the server's player
 * state directly and comparing it with what the JSON replies say. The loading theory fills the
 * lists with two entries each, sends one request and counts the list named by its row. The town
 * tests found a town through the signed-in client, who becomes its head, and bring in a second
 * account through a helper that applies and has the head accept. Refusals are read from the
 * reply's error number, and the server's state is then checked to see what became of the town.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>The shop, timer, friend, ranking and town kinds against the server's in-memory player state.</summary>
public sealed class StateKindTests : SignedInServer
{
    /// <summary>
    /// Walks a dotted path one property at a time, so "GetProductInfo.ProductInfo" first enters the
    /// nested reply and then its list. A missing member or a value that is not an array throws, so
    /// an absent list fails the test instead of counting as zero.
    /// </summary>
    private static int Count(JsonElement reply, string path)
    {
        foreach (string member in path.Split('.')) reply = reply.GetProperty(member);
        return reply.GetArrayLength();
    }

    /// <summary>
    /// Each row pairs a request with its protocol kind and the path of one list in the reply. The
    /// product request appears three times because its single reply nests three replies, and each
    /// row checks one of them.
    /// </summary>
    public static TheoryData<RequestParam, eProtocol, string> LoadingKinds => new()
    {
        { new Request_GetProductInfo(), eProtocol.GetProductInfo, "ProductInfo" },
        { new Request_GetPackage(), eProtocol.GetPackage, "PackageInfo" },
        { new Request_GetMemberFlatRateInapp(), eProtocol.GetMemberFlatRateInapp, "FlatRateInapp" },
        { new Request_GetMemberLevelupPackage(), eProtocol.GetMemberLevelupPackage, "LevelupBenPackageInfo" },
        { new Request_GetMemberSurprisePackage(), eProtocol.GetMemberSurprisePackage, "RewardInfo" },
        { new Request_GetFreePackage(), eProtocol.GetFreePackage, "FreePackageList" },
        { new Request_GetAdventure(), eProtocol.GetAdventure, "AdventureProcessList" },
        { new Request_GetFlamingoList(), eProtocol.GetFlamingoList, "FlamingoAnimalStorage" },
        { new Request_GetFriendList(), eProtocol.GetFriendList, "Friends" },
        { new Request_GetFollower_New(), eProtocol.GetFollower_New, "FollowerList" },
        { new Request_GetRankings(), eProtocol.GetRankings, "RankingResult" },
        { new Request_GetUserInfo_Product(), eProtocol.GetUserInfo_Product, "GetProductInfo.ProductInfo" },
        { new Request_GetUserInfo_Product(), eProtocol.GetUserInfo_Product, "GetFreePackage.FreePackageList" },
        { new Request_GetUserInfo_Product(), eProtocol.GetUserInfo_Product, "GetMarketData.MarketList" },
    };

    /// <summary>
    /// All the lists are filled for each row although a row reads just one of them, so one
    /// arrangement serves the whole table. A new row needs its list filled with exactly two entries
    /// here.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadingKinds))]
    public async Task The_loading_chain_kinds_answer_the_players_state(RequestParam request, eProtocol kind, string list)
    {
        PlayerShop shop = Player.Shop;
        // Lists that start with content are emptied first; otherwise the starter entries would add
        // to the two put in here and the final count would be off.
        shop.Products.Clear(); // instead of the starter shop's list
        shop.Products.AddRange([new ShopProductInfo { ProductNo = 1 }, new ShopProductInfo { ProductNo = 2 }]);
        shop.Packages.Clear(); // the starter packages on offer
        shop.Packages.AddRange([new PackageInfo { ProductNo = 1 }, new PackageInfo { ProductNo = 2 }]);
        // This list is filled without clearing, as are the Ben steps, surprise rewards, adventures
        // under way and rankings, so the expected count of two also relies on their being empty
        // for a new player.
        shop.FlatRateRewards.AddRange([new FlatRateRewardInfo { Day = 1 }, new FlatRateRewardInfo { Day = 2 }]);
        shop.BenSteps.AddRange([new LevelupPackageInfo { TargetLv = 10 }, new LevelupPackageInfo { TargetLv = 20 }]);
        shop.SurpriseRewards.AddRange([new PackageRewardInfo { RewardCash = 1 }, new PackageRewardInfo { RewardGold = 1 }]);
        shop.FreePackages.Clear(); // the starter free packages
        shop.FreePackages.AddRange([new FreePackageInfo { ProductNo = 1 }, new FreePackageInfo { ProductNo = 2 }]);
        shop.Market.Clear(); // the starter market
        shop.Market.AddRange([new MarketInfo { ProductNo = 1, RemainDailyResetTime = 60 }, new MarketInfo { ProductNo = 2 }]);
        shop.AdventuresUnderWay.AddRange([new AdventureInfo { AdventureNo = 1 }, new AdventureInfo { AdventureNo = 2 }]);
        shop.FlamingoStorage.Clear(); // the starter kinds
        shop.FlamingoStorage.AddRange([new FlamingoAnimalStorageInfo { AnimalNo = 1 }, new FlamingoAnimalStorageInfo { AnimalNo = 2 }]);
        PlayerSocial social = Player.Social;
        social.Friends.Clear(); // the starter neighbours
        social.Friends.AddRange([new FriendInfo { UserNo = 5 }, new FriendInfo { UserNo = 6 }]);
        social.Followers.Clear(); // the starter followers
        social.Followers.AddRange([new FollowerFriendInfo { UserNo = 5 }, new FollowerFriendInfo { UserNo = 6 }]);
        social.Rankings.AddRange([new WeeklyRankingWinnerInfo { GroupNo = 800 }, new WeeklyRankingWinnerInfo { GroupNo = 805 }]);

        JsonElement reply = await _client.CallAsync(request, kind);

        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        // Two entries tell a full list apart from an empty one and from a reply that sends just
        // the first entry.
        Assert.Equal(2, Count(reply, list));
    }

    [Fact]
    public async Task Every_reply_carries_the_surprise_offer_and_a_members_weekly_scores()
    {
        // The offer is put straight into the player's state, so no purchase or level-up is needed
        // to make it appear.
        Player.Shop.SurprisePackage = new SurprisePackageInfo { ProductNo = 61001, RemainTime = 600, MaxPurchaseCount = 1 };
        JsonElement made = await _client.CallAsync(new Request_MakeTown { TownName = "MeadowTown" }, eProtocol.MakeTown);
        // Set after the town is founded and just before the next call, so the 40 in that reply has
        // to come from the state as it stands then.
        Player.Social.WeeklyScore = 40;

        // A friend list has nothing to do with offers or town scores, so finding both in its reply
        // shows that they travel with replies of other kinds.
        JsonElement reply = await _client.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);

        Assert.Equal("MeadowTown", made.GetProperty("TownInfo").GetProperty("Name").GetString());
        Assert.Equal(61001, reply.GetProperty("SurprisePackage").GetProperty("ProductNo").GetInt32());
        JsonElement score = reply.GetProperty("TownScoreInfo");
        // The score must name the town just founded as well as the 40 points; comparing tuples
        // checks both values at once.
        Assert.Equal((made.GetProperty("TownInfo").GetProperty("TownNo").GetInt32(), 40), (score.GetProperty("TownNo").GetInt32(), score.GetProperty("MyWeeklyScore").GetInt32()));
    }

    /// <summary>
    /// Makes a second account a resident of the town and returns its client, which the caller must
    /// dispose. The main client has to be the head of that town already, since it is the one that
    /// accepts the application.
    /// </summary>
    private async Task<(TestClient Client, int UserNo)> Resident(int townNo, string account)
    {
        var client = new TestClient(_server);
        await client.LoginAsync(account);
        // This reply is not checked, because a failed application shows at the next step: the head
        // cannot accept someone who has not applied.
        await client.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident);
        JsonElement registered = await _client.CallAsync(new Request_RegisterResident { ApplyUserNo = client.UserNo }, eProtocol.RegisterResident);
        Assert.Equal("Success", registered.GetProperty("Result").GetString());
        return (client, client.UserNo);
    }

    /// <summary>
    /// The text selects an arm of the switch in the test below, and the number is the error that
    /// call must give. A new row needs its own arm, because text without one falls through to the
    /// last case.
    /// </summary>
    public static TheoryData<string, int> RefusedTownCalls => new()
    {
        { "found twice", TownErrorNo.AlreadyInTown },
        { "resident deports", TownErrorNo.NotHead },
        { "head deports himself", TownErrorNo.NotMember },
        { "accept a non-applicant", TownErrorNo.NotMember },
        { "apply to no town", TownErrorNo.NoTown },
    };

    [Theory]
    [MemberData(nameof(RefusedTownCalls))]
    public async Task Town_calls_outside_the_rules_are_refused(string call, int errorNo)
    {
        JsonElement made = await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, eProtocol.MakeTown);
        int townNo = made.GetProperty("TownInfo").GetProperty("TownNo").GetInt32();
        (TestClient resident, int residentNo) = await Resident(townNo, "account-2");
        using var outsider = new TestClient(_server);
        // The outsider is signed in but never applies to this town, which makes it the
        // non-applicant in one row and the player asking for an unknown town in another.
        await outsider.LoginAsync("account-3");

        // The head makes three of these calls, while the resident and the outsider make one each.
        // The last arm asks for the founded town's number plus 50, a town this test has not made.
        JsonElement reply = call switch
        {
            "found twice" => await _client.CallAsync(new Request_MakeTown { TownName = "Again" }, eProtocol.MakeTown),
            "resident deports" => await resident.CallAsync(new Request_DeportResident { ResidentUserNo = _client.UserNo }, eProtocol.DeportResident),
            "head deports himself" => await _client.CallAsync(new Request_DeportResident { ResidentUserNo = _client.UserNo }, eProtocol.DeportResident),
            "accept a non-applicant" => await _client.CallAsync(new Request_RegisterResident { ApplyUserNo = outsider.UserNo }, eProtocol.RegisterResident),
            _ => await outsider.CallAsync(new Request_ApplyResident { TownNo = townNo + 50 }, eProtocol.ApplyResident),
        };
        // Disposed by hand because a variable declared by deconstruction cannot carry a using. The
        // check below needs only the resident's number, not the client.
        resident.Dispose();

        Assert.Equal(errorNo, reply.GetProperty("ErrorNo").GetInt32());
        // Both players must still point to the very same town object. A refused call that had
        // moved the head to a new town or removed either player would break this.
        Assert.Same(Player.Social.Town, _server.Players.FindByUserNo(residentNo)!.Social.Town);
    }

    [Fact]
    public async Task A_head_with_residents_cannot_leave_and_the_last_leaver_closes_the_town()
    {
        JsonElement made = await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, eProtocol.MakeTown);
        int townNo = made.GetProperty("TownInfo").GetProperty("TownNo").GetInt32();
        (TestClient resident, int residentNo) = await Resident(townNo, "account-2");
        using (resident)
        {
            // With a resident still inside, the head's withdrawal is refused; the resident's own
            // view of the town then confirms that the head has not changed.
            JsonElement refused = await _client.CallAsync(new Request_WithdrawResident(), eProtocol.WithdrawResident);
            Assert.Equal(TownErrorNo.HeadNotAlone, refused.GetProperty("ErrorNo").GetInt32());
            JsonElement town = await resident.CallAsync(new Request_GetTown(), eProtocol.GetTown);
            Assert.Equal(_client.UserNo, town.GetProperty("TownInfo").GetProperty("HeadUserNo").GetInt32());

            // The resident has to leave first, since the head may go only once alone. Town number
            // 0 in the next reply means the player belongs to no town.
            await resident.CallAsync(new Request_WithdrawResident(), eProtocol.WithdrawResident);
            Assert.Equal(0, (await resident.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo").GetProperty("TownNo").GetInt32());
            // The head is now the last one in, so leaving closes the town. The reply itself is not
            // checked; the two checks after it show the effect, one through a client and one in
            // the server's list of towns.
            await _client.CallAsync(new Request_WithdrawResident(), eProtocol.WithdrawResident);
            JsonElement apply = await resident.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident);
            Assert.Equal(TownErrorNo.NoTown, apply.GetProperty("ErrorNo").GetInt32());
            Assert.Null(_server.Players.Towns.Find(townNo));
            // Closing the town must not remove the player who used to live there.
            Assert.Equal(residentNo, _server.Players.FindByUserNo(residentNo)!.UserNo);
        }
    }
}
