/*
 * Runs the kinds that make up the loading chain against a live local server and one player's
 * state. One theory asks for each kind and walks the reply against its record; another seeds the
 * player and compares each part of a merged reply with the answer of the single kind of the same
 * name. A last test follows changes to the farm through the read kinds and through a second
 * player's visit. The helpers build requests and walk records by reflection, so a field added to a
 * record is picked up without a change here. Comparing replies needs the fixed clock, since they
 * are fetched by separate calls.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.LocalServer.Tests.Packets;
using Pastorio.Protocol;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.LocalServer.Tests.Loading;

/// <summary>The loading chain's kinds of both roads and the conditional list against one player's state.</summary>
public sealed class LoadingChainTests : SignedInServer
{
    // a standing clock: the merged and the single replies are compared second for second
    private readonly ServerClock _clock = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the clock exists here, and it is set
    /// before a test method sends its first chain request.
    /// </summary>
    public LoadingChainTests() => _clock.Set(1_767_000_000_000);

    /// <summary>
    /// Each read builds new options around the same clock instance, so the time set in the
    /// constructor is the time the server sees.
    /// </summary>
    private protected override LocalServerOptions Options => new() { Clock = _clock };

    /// <summary>Members every reply has as its envelope, or that the pipeline adds to a whole reply only.</summary>
    private static readonly string[] Envelope = ["Protocol", "Result", "Message", "ErrorNo", "ServTimeStamp", "ClientTimeStamp", "TownScoreInfo", "FunctionalObjectData"];

    /// <summary>Every kind the chain sends: the merged lists, the older lists, the conditional list and the member data.</summary>
    public static TheoryData<eProtocol> ChainKinds => new()
    {
        GetUserInfo_Map, GetUserInfo_Collection, GetUserInfo_Product,
        GetBuildings, GetAnimals, GetChatServerInfo, GetBuff, GetTown, GetAchievementList, GetFriendList, GetQuestList,
        GetSpecialQuestList, GetAnimalMastery, GetMiniGameMastery, GetObjectCollection, GetCookingMastery,
        GetEggDecorationCollection, GetInventory, GetProductInfo, GetFollower_New, GetBlockUserList, GetMemberFlatRateInapp,
        GetMemberLevelupPackage, GetMemberSurprisePackage, GetFreePackage, GetADProgramChance, TakeADProgram, GetMarketData,
        GetFeverTimeData, GetLuckyBagList, GetPackage, TakeSeasonPass, GetRankings, GetFlamingoList, GetOfferwallAccount,
        GetMaintenanceNoticeData, GetAdditionData,
        GetMemberEggMileage, GetAssetRefill, GetMagicTree, GetDreamTree, GetBreedingHouse_New, GetStall, GetAdventure,
        GetTownCandidate, GetTownBuff, GetTownRestRoom, GetTicketBox, GetForestProductMastery, GetFishMastery,
        GetFarms, GetShips, GetSquirrelHouse,
        GetMemberData,
    };

    /// <summary>The kind's request record with the fields the chain fills: the player's own farm on the main map.</summary>
    private RequestParam Request(eProtocol kind)
    {
        // The record type is looked up from the kind, so a kind in the list whose type cannot be
        // found or created fails here before anything is sent.
        var request = (RequestParam)Activator.CreateInstance(PacketRecords.RequestType(kind))!;
        // GetField gives null for a record without such a field and the assignment is then
        // skipped, which lets one method fill records of different shapes. A renamed field would
        // be skipped just as silently, so the names here must follow the records.
        request.GetType().GetField("UserNo")?.SetValue(request, _client.UserNo);
        request.GetType().GetField("MapNo")?.SetValue(request, PlayerFarm.MainMapNo);
        request.GetType().GetField("DID")?.SetValue(request, "device");
        return request;
    }

    /// <summary>
    /// The reply is parsed again into a JsonObject because the comparisons remove members from it,
    /// and a JsonElement is read-only.
    /// </summary>
    private async Task<JsonObject> Call(eProtocol kind) => JsonNode.Parse((await _client.CallAsync(Request(kind), kind)).GetRawText())!.AsObject();

    /// <summary>The fields a reply record declares beyond the envelope and the common blocks.</summary>
    private static IEnumerable<FieldInfo> ReplyFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.DeclaringType != typeof(ResponseParam));

    /// <summary>Every list of the record is there (empty or not), and every reply it merges, with its own lists.</summary>
    private static void AssertComplete(JsonObject reply, Type type, string path)
    {
        // The walk goes by the record's fields and not by the reply's members, so a member the
        // server leaves out is noticed. Numbers, texts and single data records are passed over
        // here.
        foreach (FieldInfo field in ReplyFields(type))
        {
            string at = path + "." + field.Name;
            // A list that is absent or null is no JsonArray and fails, while an empty one passes.
            // A field that is itself a reply is entered in turn, and the growing path names the
            // failing spot, such as Response_GetUserInfo_Map.GetBuildings.Buildings.
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                Assert.True(reply[field.Name] is JsonArray, at + " is missing");
            else if (field.FieldType.IsSubclassOf(typeof(ResponseParam)))
                AssertComplete(Assert.IsType<JsonObject>(reply[field.Name], exactMatch: false), field.FieldType, at);
        }
    }

    [Theory]
    [MemberData(nameof(ChainKinds))]
    public async Task Every_kind_of_the_chain_is_answered_with_its_whole_record(eProtocol kind)
    {
        // a town head with a rest room gets every conditional kind
        await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, MakeTown);

        JsonObject reply = await Call(kind);

        // The name is compared through ProtocolNaming because the reply carries the kind's wire
        // name, which need not be its enum member name.
        Assert.Equal(("Success", 0, ProtocolNaming.GetName(kind)), ((string?)reply["Result"], (int)reply["ErrorNo"]!, (string?)reply["Protocol"]));
        Type type = PacketRecords.ResponseType(kind);
        // Reading into the record proves the JSON types fit, but an absent list would just read as
        // null, so the walk on the next line is needed to prove that the lists are present.
        Assert.NotNull(ProtocolJson.Deserialize(System.Text.Encoding.UTF8.GetBytes(reply.ToJsonString()), type));
        AssertComplete(reply, type, type.Name);
    }

    /// <summary>Gives the player something in every part of the merged replies.</summary>
    private async Task SeedEveryPart()
    {
        // The town is made through the protocol, as a player would do it; the rest is written
        // straight into the state the server answers from. A part added to a merged reply needs an
        // entry here if a new player has nothing for it, or the emptiness check of the merged test
        // fails.
        await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, MakeTown);
        PlayerState p = Player;
        p.Progress.SetAchievement(new AchievementInfo { AchievementNo = 7, MaxActionCount = 3, ActionCount = 1 });
        p.Progress.SpecialQuestChapter = new SpecialQuestChapterInfo { Chapter = 2 };
        p.Progress.SetSpecialQuest(new SpecialQuestInfo { QuestNo = 201, MaxActionCount = 2 });
        p.Progress.RegisterObjects(30001, 30002);
        p.Progress.RegisterEggDecorations(40001);
        p.Social.Friends.Add(new FriendInfo { UserNo = 5 });
        p.Social.TopRanks.Add(new TopRankInfo { FrameProductNo = 5 });
        p.Social.Followers.Add(new FollowerFriendInfo { UserNo = 6 });
        p.Social.Recommends.Add(new RecommendFriendInfo { UserNo = 8 });
        p.Social.Blocks.Add(new BlockUserInfo { TargetUserNo = 9, NickName = "Noisy" });
        p.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = 10001, Lv = 2 });
        p.Mastery.AnimalCoins.Add(new AnimalMasteryCoinInfo { AnimalNo = 10001, NeedSafariCoin = 3 });
        p.Mastery.Cooking.Add(new CookingMasteryInfo { CookingNo = 36001, Lv = 1 });
        p.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 1, ProductNo = 33101, Amount = 4 });
        p.Shop.Products.Add(new ShopProductInfo { ProductNo = 21001 });
        p.Shop.FlatRate = new FlatRateInfo();
        p.Shop.FlatRateRewards.Add(new FlatRateRewardInfo { Day = 1 });
        p.Shop.BenSteps.Add(new LevelupPackageInfo { TargetLv = 10 });
        p.Shop.RenSteps.Add(new LevelupPackageInfo { TargetLv = 20 });
        p.Shop.SurpriseRewards.Add(new PackageRewardInfo { RewardGold = 100 });
        p.Shop.FreePackages.Add(new FreePackageInfo { ProductNo = 3 });
        p.Shop.AdChances.Add(new ADChanceInfo { ActionType = 1, ActionCount = 1, MaxCount = 5 });
        p.Shop.AdPrograms.Add(new ADProgramInfo { ProgramNo = 4, Reward = 1 });
        p.Shop.Market.Add(new MarketInfo { ProductNo = 33101, RemainDailyResetTime = 90 });
        // An object with its fields left at their defaults is enough, because the merged test
        // compares with a blank reply record, where the object itself is not there.
        p.Shop.Fever = new FeverTimeData();
        p.Shop.NormalLuckyBag = new LuckyBagInfo { ProductNo = 70001, NeedGold = 100 };
        p.Shop.LuckyBagMissions.Add(new LuckyBagEventMissionInfo());
        p.Shop.Buffs.Add(new BuffInfo { ProductNo = 50001, EndDate = 3600 });
        p.Shop.Flamingo = new FlamingoInfo();
    }

    /// <summary>
    /// The merged record's own fields decide which single kinds are asked, so each case covers the
    /// parts its record declares and no list of them is kept here.
    /// </summary>
    [Theory]
    [InlineData(GetUserInfo_Map)]
    [InlineData(GetUserInfo_Collection)]
    [InlineData(GetUserInfo_Product)]
    public async Task A_merged_reply_holds_what_each_single_kind_answers_for_the_same_player(eProtocol merged)
    {
        await SeedEveryPart();

        // The merged reply is fetched once, before the single ones. The comparison relies on the
        // single requests leaving the player's state unchanged.
        JsonObject reply = await Call(merged);

        foreach (FieldInfo part in ReplyFields(PacketRecords.ResponseType(merged)))
        {
            // A part's field name doubles as the name of its single kind: the field GetBuildings
            // leads to eProtocol.GetBuildings. A field that matches no kind makes the parse throw
            // and fails the test.
            eProtocol single = Enum.Parse<eProtocol>(part.Name);
            JsonObject expected = WithoutEnvelope(await Call(single), single);
            // Both sides are stripped by the rules of the single kind, so the advert chances are
            // kept or dropped on both alike.
            JsonObject held = WithoutEnvelope(Assert.IsType<JsonObject>(reply[part.Name], exactMatch: false), single);
            // DeepEquals ignores the order of members in an object but not the order of entries in
            // an array, so lists must come in the same order on both roads.
            Assert.True(JsonNode.DeepEquals(expected, held), part.Name + ": " + held.ToJsonString() + " differs from " + expected.ToJsonString());
            // Two empty answers would also be equal, so the part is compared with a freshly
            // created record of its type. If they match, the seeding missed this part and the
            // equality above proved nothing.
            JsonObject none = WithoutEnvelope(JsonNode.Parse(ProtocolJson.Serialize(Activator.CreateInstance(part.FieldType)!))!.AsObject(), single);
            Assert.False(JsonNode.DeepEquals(none, held), part.Name + " holds nothing");
        }
    }

    /// <summary>
    /// Reads one number from each entry and keeps the server's order. A missing list or member
    /// throws instead of giving an empty result.
    /// </summary>
    private static List<int> Ids(JsonElement reply, string list, string member) =>
        [.. reply.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetInt32())];

    [Fact]
    public async Task The_farm_kinds_read_the_farm_the_batches_change_and_a_visit_reads_the_hosts_farm()
    {
        JsonElement buildings = await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = 1 }, GetBuildings);
        JsonElement plots = await _client.CallAsync(new Request_GetFarms { UserNo = _client.UserNo, MapNo = 1 }, GetFarms);
        Assert.Equal([1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 14, 15, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 41, 42, 43, 44, 45, 46, 47, 48, 58], Ids(buildings, "Buildings", "BuildingID"));
        Assert.Equal([2, 3, 4, 41, 42, 43, 44, 46, 47], Ids(plots, "Farms", "BuildingID")); // every plot is one of the farm's buildings (45 is the greenhouse)
        // The other calls ask for map 1; this one asks for map 2, where the new player has no
        // animals, and expects an empty list and not an error.
        Assert.Empty(Ids(await _client.CallAsync(new Request_GetAnimals { UserNo = _client.UserNo, MapNo = 2 }, GetAnimals), "Animals", "AnimalID"));

        await _client.CallAsync(new Request_BuySeeds { Building_List = [3], SeedNo_List = [33102] }, BuySeeds);
        JsonElement planted = await _client.CallAsync(new Request_GetFarms { UserNo = _client.UserNo, MapNo = 1 }, GetFarms);
        // Index 1 is building 3, because the plots come back as 2, 3, 4 and so on, as checked
        // above. The seed bought for building 3 must therefore show up in the second entry.
        Assert.Equal(33102, planted.GetProperty("Farms")[1].GetProperty("SeedNo").GetInt32());

        // Taking building 5 from the host makes the two farms differ. Both would otherwise hold
        // the same starting buildings, and a visit that wrongly read the visitor's farm would go
        // unnoticed.
        Player.Farm.Buildings.Remove(5);
        using var visitor = new TestClient(_server);
        await visitor.LoginAsync("account-2");
        // The visitor's client sends the host's UserNo, so the farm is chosen by the number in the
        // request and not by who is signed in.
        JsonElement visit = await visitor.CallAsync(new Request_GetUserInfo_Map { UserNo = _client.UserNo, MapNo = 1 }, GetUserInfo_Map);
        JsonElement own = await visitor.CallAsync(new Request_GetBuildings { UserNo = visitor.UserNo, MapNo = 1 }, GetBuildings);
        Assert.Equal(_client.UserNo, visit.GetProperty("GetBuildings").GetProperty("UserNo").GetInt32());
        Assert.Equal([1, 2, 3, 4, 6, 10, 11, 12, 13, 14, 15, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 41, 42, 43, 44, 45, 46, 47, 48, 58], Ids(visit.GetProperty("GetBuildings"), "Buildings", "BuildingID"));
        // The visitor's own list still holds building 5, so the removal touched the host's state
        // alone.
        Assert.Equal([1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 14, 15, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 41, 42, 43, 44, 45, 46, 47, 48, 58], Ids(own, "Buildings", "BuildingID"));
    }

    /// <summary>
    /// The reply less its envelope and the common blocks that ride on the outer reply alone; the advert
    /// chances are the advert-chance kind's own answer.
    /// </summary>
    private static JsonObject WithoutEnvelope(JsonObject reply, eProtocol kind)
    {
        // Works on a copy, so the caller's reply keeps its members. Removing a member that is not
        // there does nothing, which lets one list of names serve outer and nested replies.
        var copy = (JsonObject)reply.DeepClone();
        foreach (string member in Envelope) copy.Remove(member);
        if (kind != GetADProgramChance) copy.Remove("MemberADChance");
        return copy;
    }
}
