/*
 * Feeds hand-written JSON to the protocol's reader and checks the fields that come out. The
 * samples cover nesting, 64-bit numbers, strict JSON types, case-sensitive names, and the
 * difference between an empty and an absent list; the last one also writes the record back and
 * compares. The tests need no server and share no state, and they go through one small Read
 * helper. Names and types in the samples are the expectation itself, so they must not be generated
 * from the records.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>
/// Replies written by hand, member names and JSON types as the server sends them, so that a misspelt
/// or mistyped field cannot hide behind a writer and a reader that share it.
/// </summary>
public sealed class GoldenReplyTests
{
    /// <summary>
    /// The JSON text null would deserialize to a null reference; it is turned into an exception
    /// here so that the tests can use the result directly.
    /// </summary>
    private static T Read<T>(string json) where T : class => ProtocolJson.Deserialize<T>(json) ?? throw new InvalidOperationException("null reply");

    [Fact]
    public void Combined_map_reply_reads_each_nested_reply_with_its_own_record()
    {
        const string json = """
            {"Protocol":"GetUserInfo_Map","Result":"Success","Message":"","ErrorNo":0,"ServTimeStamp":1798372800000,
             "GetAnimals":{"Protocol":"GetAnimals","Result":"Success","UserNo":1001,
               "Animals":[{"AnimalID":55,"AnimalName":"Dot","Lv":3,"AnimalNo":20101,"PosX":160,"PosY":-32,
                           "GiveLove_UserNo":1002,"GiveLove_NickName":"Neighbour","GiveLove_zibuid":"z-1002","GiveLove_Lv":12,"TileID":4}]},
             "GetBuildings":{"UserNo":1001,"Buildings":[{"BuildingID":9,"TileID":0,"BuildingNo":10301,"Lv":2,"PosX":48,"PosY":64,"Reverse":1,"ProduceInterval":-5}],
               "VisitBonus":{"ErrorCode":0,"Gold":30,"Exp":2,"Love":1,"Coin":0,"BonusIngredientNo":0}},
             "GetChatServerInfo":{"ChatServerInfo":{"result":1,"message":"ok","server_ip":"127.0.0.1","server_dns":"chat.local","server_port":7001,"game_server_id":3,"login_key":424242},
               "MemberChatInfo":{"ChatGuildNo":77,"GuildNotice":"hi","LangCode":1}},
             "GetBuff":{"MemberBuff":[{"ProductNo":70001,"BuffType":2,"EndDate":3600}]},
             "GetTown":{"TownInfo":{"TownNo":5,"Name":"Meadow","HeadZibUid":"z-9","RegDate":"2026-01-02"},"ResidentInfo":[{"UserNo":1001,"zib_uid":"z-1001","RestLv":2}]},
             "GetFlamingoList":{"FlamingoInfo":{"RemainUpdateSecond":10,"ProductNo":0,"IsEvent":1,"RemainAvailableSecond":5,"RemainExchangeSecond":-1}},
             "GetMaintenanceNoticeData":{"MaintenanceNoticeData":{"Contents":"soon","RemainSecond":600}}}
            """;

        var reply = Read<Response_GetUserInfo_Map>(json);

        Assert.Equal("Success", reply.Result);
        AnimalData animal = Assert.Single(reply.GetAnimals!.Animals!);
        // PosY is -32 in the sample, so signed positions are covered, and the GiveLove_ members
        // check names that mix an underscore with different casing.
        Assert.Equal((55, -32, "z-1002", 12, 4), (animal.AnimalID, animal.PosY, animal.GiveLove_zibuid, animal.GiveLove_Lv, animal.TileID));
        BuildingData building = Assert.Single(reply.GetBuildings!.Buildings!);
        // The last two values, IsStore and IsInventory, are not in the sample: number members that
        // are absent stay at zero and the reply is still readable. ProduceInterval shows that a
        // negative number is kept.
        Assert.Equal((9, 10301, 1, -5, 0, 0), (building.BuildingID, building.BuildingNo, building.Reverse, building.ProduceInterval, building.IsStore, building.IsInventory));
        Assert.Equal(30, reply.GetBuildings.VisitBonus!.Gold);
        ChatServerInfo chat = reply.GetChatServerInfo!.ChatServerInfo!;
        // The members of this record are spelt in lower case with underscores, unlike the records
        // around it, and the reader has to match them exactly so.
        Assert.Equal((1, "127.0.0.1", "chat.local", 7001, 3, 424242), (chat.result, chat.server_ip, chat.server_dns, chat.server_port, chat.game_server_id, chat.login_key));
        Assert.Equal(77, reply.GetChatServerInfo.MemberChatInfo!.ChatGuildNo);
        Assert.Equal(3600, Assert.Single(reply.GetBuff!.MemberBuff!).EndDate);
        Assert.Equal(("Meadow", "z-9"), (reply.GetTown!.TownInfo!.Name, reply.GetTown.TownInfo.HeadZibUid));
        Assert.Equal("z-1001", Assert.Single(reply.GetTown.ResidentInfo!).zib_uid);
        // A remaining time of -1 must come through as it is and not be raised to zero.
        Assert.Equal(-1, reply.GetFlamingoList!.FlamingoInfo!.RemainExchangeSecond);
        Assert.Equal(600, reply.GetMaintenanceNoticeData!.MaintenanceNoticeData!.RemainSecond);
    }

    [Fact]
    public void Sixty_four_bit_members_take_values_beyond_the_32_bit_range()
    {
        // 6,000,000,000 lies above 2,147,483,647, the largest 32-bit signed number, so the reply
        // would be unreadable if LuckyGold were declared as an int.
        var history = Read<Response_GetLuckyFountainHistry>("""
            {"Result":"Success","LuckyFountainHistoryInfo":[{"LuckyGold":6000000000,"Rownum":1,"LuckyUserNo":12,"NickName":"Kim","zib_uid":"z-12","RegDate":"2026-12-01 10:00"}]}
            """);
        LuckyFountainHistoryInfo entry = Assert.Single(history.LuckyFountainHistoryInfo!);
        Assert.Equal((6_000_000_000L, "z-12", "2026-12-01 10:00"), (entry.LuckyGold, entry.zib_uid, entry.RegDate));

        var market = Read<Response_GetMarketData>("""{"Result":"Success","ResetInterval":4294967296,"MarketList":[{"MarketNo":1,"ProductNo":30101,"SellGold":12,"Tag":0,"RemainDailyResetTime":100}]}""");
        // 4,294,967,296 is 2 to the power of 32, one more than an unsigned 32-bit number can hold;
        // cut down to 32 bits it would turn into 0.
        Assert.Equal(4_294_967_296L, market.ResetInterval);
        Assert.Equal(30101, Assert.Single(market.MarketList!).ProductNo);
    }

    [Fact]
    public void Bool_members_are_json_true_or_false_and_never_numbers()
    {
        var inventory = Read<Response_GetInventory>("""{"Result":"Success","InventoryData":[{"InventoryID":3,"ProductNo":40101,"Amount":5,"IsNew":true,"Sort":0,"RequestAmount":0}]}""");
        Assert.True(Assert.Single(inventory.InventoryData!).IsNew);

        var board = Read<Response_TownBoardPostView>("""{"Result":"Success","EndPostNo":0,"TownBoardNotice":{"PostNo":8,"NoticePost":true,"RegDateSecond":60}}""");
        Assert.True(board.TownBoardNotice!.NoticePost);

        var products = Read<Response_InAppProducts>("""{"Result":"Success","Products":[{"ProductNo":1,"ProductID":"bell_10","MarketInit":false,"Cash_Free":0,"Cash_Paid":10}]}""");
        Assert.Equal(("bell_10", false, 10), (products.Products![0].ProductID, products.Products[0].MarketInit, products.Products[0].Cash_Paid));

        // The number 1 in place of true makes the read throw, even though it sits in an entry
        // inside a list. ThrowsAny is used because it also accepts types derived from
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => Read<Response_GetInventory>("""{"Result":"Success","InventoryData":[{"InventoryID":3,"IsNew":1}]}"""));
        // Zero is refused just like one, so a flag sent as a number is not quietly read as false.
        Assert.ThrowsAny<JsonException>(() => Read<Response_TownBoardPostView>("""{"Result":"Success","TownBoardNotice":{"NoticePost":0}}"""));
    }

    [Fact]
    public void Text_members_reject_numbers_and_number_members_reject_text()
    {
        // Score is text although it looks like a number: "987654321012" must come back as the same
        // string, and MyRank uses the same type for its short score.
        var ranking = Read<Response_GetRanking>("""
            {"Result":"Success","RankingList":[{"Ranking":1,"Score":"987654321012","Lv":40,"UserNo":3,"NickName":"Top","Zib_uid":"z-3","Zib_gender":"f"}],"MyRank":{"Ranking":9,"Score":"12","LastRanking":11}}
            """);
        RankingInfo top = Assert.Single(ranking.RankingList!);
        Assert.Equal(("987654321012", "z-3", "f"), (top.Score, top.Zib_uid, top.Zib_gender));
        Assert.Equal("12", ranking.MyRank!.Score);

        // Each of the four samples has one member of the wrong kind: a number for a text, a text
        // for a number, null for a number, and a fraction for a whole number. None is converted or
        // replaced by a default; the read throws.
        Assert.ThrowsAny<JsonException>(() => Read<Response_GetRanking>("""{"Result":"Success","RankingList":[{"Ranking":1,"Score":987}]}"""));
        Assert.ThrowsAny<JsonException>(() => Read<Response_GetMarketData>("""{"Result":"Success","ResetInterval":"60"}"""));
        Assert.ThrowsAny<JsonException>(() => Read<Response_GetAnimals>("""{"Result":"Success","Animals":[{"AnimalID":null}]}"""));
        Assert.ThrowsAny<JsonException>(() => Read<Response_GetAnimals>("""{"Result":"Success","Animals":[{"AnimalID":1.5}]}"""));
    }

    [Fact]
    public void Member_names_match_case_for_case_with_their_odd_spellings()
    {
        var flatRate = Read<Response_GetMemberFlatRateInapp>("""{"Result":"Success","RewardInfo":{"RewardDay":2,"serverDay":5,"RemainTime":90}}""");
        // serverDay starts in lower case while its neighbours RewardDay and RemainTime do not, so
        // a naming policy applied to the whole record would lose it.
        Assert.Equal(5, flatRate.RewardInfo!.serverDay);

        var receipt = Read<Response_ReceiptConfirm>("""{"Result":"Success","ProductNo":26003,"receipt":{"product_id":"bell_30","quantity":2}}""");
        // The outer ProductNo and the inner product_id follow different spellings within one
        // reply, and both have to be found.
        Assert.Equal(("bell_30", 2, 26003), (receipt.receipt!.product_id, receipt.receipt.quantity, receipt.ProductNo));

        var followers = Read<Response_GetFollower_New>("""{"Result":"Success","RecommandList":[{"UserNo":4,"AnimalNo":20101,"Lv":5,"NickName":"New","zib_uid":"z-4"}]}""");
        // RecommandList and, below, UesProduceTimeReduce are spelt this way in the protocol.
        // Correcting the spelling in the record would make the list read as null.
        Assert.Equal("z-4", Assert.Single(followers.RecommandList!).zib_uid);

        var reduce = Read<Response_UesProduceTimeReduce>("""{"Result":"Success","ProcessResult":{"ProductNo":60001,"Amount":1,"InventoryID":7,"DecreaseHour":2}}""");
        Assert.Equal(2, reduce.ProcessResult!.DecreaseHour);

        // A member spelt with the other case is another member: skipped, the field keeps its start value.
        var friends = Read<Response_GetFriendList>("""
            {"Result":"Success","Friends":[{"UserNo":8,"Zib_uid":"wrong case","zib_uid":"z-8"}],"LastTopRanks":[{"UserNo":9,"zib_uid":"wrong case"}],"NewerMember":{"a":1}}
            """);
        // The entry carries both spellings with different values, and the one that matches the
        // field wins whatever the other holds. NewerMember shows that a name the record does not
        // know is skipped too, even when its value is an object.
        Assert.Equal("z-8", Assert.Single(friends.Friends!).zib_uid);
        // This record declares Zib_uid with a capital, the reverse of the friend entries, so the
        // lower-case member finds no field and the value stays null.
        Assert.Null(Assert.Single(friends.LastTopRanks!).Zib_uid);
    }

    [Fact]
    public void An_empty_list_reads_as_an_empty_list_and_an_absent_one_as_null()
    {
        var empty = Read<Response_GetInventory>("""{"Result":"Success","InventoryData":[]}""");
        // The difference matters to a reader of the reply: an empty list means there is nothing,
        // null means that the member was not sent.
        Assert.NotNull(empty.InventoryData);
        Assert.Empty(empty.InventoryData);

        var absent = Read<Response_GetInventory>("""{"Result":"Success"}""");
        Assert.Null(absent.InventoryData);
    }

    [Fact]
    public void A_function_chat_line_reads_and_writes_its_nested_function()
    {
        const string json = """{"LangCode":1,"UserNo":1,"ChannelUID":9007199254740993,"ClientVersion":"7.00.27","NickName":"GM","ChatType":3,"TextType":0,"Msg":"","SendTime":1798372800123,"RecvTime":0,"Function":{"Type":2,"Param":{"UserNo":1001,"NickName":"Kim","SourceNo":5,"TargetNo":6}}}""";

        var line = Read<FunctionChatMessageInfo>(json);

        // 9,007,199,254,740,993 is 2 to the power of 53 plus 1, the first whole number a double
        // cannot hold. A detour through a double would give a number ending in 992.
        Assert.Equal(9_007_199_254_740_993L, line.ChannelUID);
        Assert.Equal((2, 1001, 6), (line.Function!.Type, line.Function.Param!.UserNo, line.Function.Param.TargetNo));
        // The written text is compared as a JSON tree, so member order does not matter, but names,
        // values and the set of members do. Defaults such as the empty Msg and the zero RecvTime
        // must therefore be written and not left out.
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(System.Text.Json.Nodes.JsonNode.Parse(json), System.Text.Json.Nodes.JsonNode.Parse(ProtocolJson.Serialize(line))));
    }
}
