/*
 * Reads fixed JSON texts through ProtocolJson and compares the resulting records with values
 * written out by hand. MemberDataJson is used from two sides: one test reads it into MemberData
 * and compares values, another holds its member names against the fields that
 * FormBody.GetBodyFields lists, so a name missing on either side shows up. The remaining tests
 * cover absent and ill-typed members, failure replies, and the JSON written for a reply. The texts
 * are constants and the class holds no state, so the tests do not depend on their order.
 */
using System.Text;
using System.Text.Json;

namespace Pastorio.Game.Tests.Net;

/// <summary>
/// Hand-written reply texts, typed from the server's member names rather than produced from the record
/// classes, so that a naming or typing error shared by client and local server cannot hide.
/// </summary>
public class WireRecordGoldenTests
{
    /// <summary>
    /// The members stand in the declaration order of MemberData, which a test below compares name
    /// by name. A new field therefore needs its member here at the same place, and the expected
    /// count raised. NewerServerField has no field in the class; it shows that an unknown member,
    /// even one holding an object, is skipped without failing the read.
    /// </summary>
    public const string MemberDataJson = """
    {
      "zib_uid": "uid-7", "zib_did": "did-7",
      "Cash": 999, "Cash_Free": 30, "Cash_Paid": 12, "Gold": 5000000000, "Love": 8, "Coin": 4, "Crown": 3, "Egg": 2,
      "MemorialCoin": 1, "MaxLove": 20,
      "UserNo": 42717, "UserID": "player-42717", "NickName": "Meadow", "IsMoneySettlement": 1,
      "Lv": 12, "CurLvExp": 340, "MaxLvExp": 900, "MaxLv": 150, "VisitCount": 77, "WallID": 5, "Present": 1,
      "MainMapNo": 1, "TodayVisitCount": 6, "FlatRateInappState": 2, "AnimalPoint": 41, "Quorvel": 3, "MyDailyScore": 55,
      "LoveRefillInterval": 120, "LoveRefillMinute": 10, "HourPerBell": 4, "BundleIdentifier": "bundle.id", "HideNewFunction": 0,
      "TameType": 1, "TameLove": 2, "MaxTameLove": 3, "TameAnimalExpired": 4,
      "Map2_Enable": 1, "Map3_Enable": 0, "Map4_Enable": 1, "Map5_Enable": 0, "Map6_Enable": 1,
      "MaxGoldAnimal": 10, "MaxCashAnimal": 5,
      "Map2_MaxGoldAnimal": 21, "Map2_MaxCashAnimal": 22, "Map3_MaxGoldAnimal": 31, "Map3_MaxCashAnimal": 32,
      "Map4_MaxGoldAnimal": 41, "Map4_MaxCashAnimal": 42, "Map5_MaxGoldAnimal": 51, "Map5_MaxCashAnimal": 52,
      "Map6_MaxGoldAnimal": 61, "Map6_MaxCashAnimal": 62,
      "Map1_Size": 18, "Map2_Size": 20, "Map3_Size": 22, "Map4_Size": 24, "Map5_Size": 26, "Map6_Size": 28,
      "Map3_MaxSize": 30, "Map6_MaxSize": 32,
      "Map1_HeroAnimal": 101, "Map2_HeroAnimal": 102, "Map3_HeroAnimal": 103, "Map4_HeroAnimal": 104, "Map5_HeroAnimal": 105, "Map6_HeroAnimal": 106,
      "MaxGoldAnimalStorage": 7, "MaxCashAnimalStorage": 8, "AnimalStorageCount": 9,
      "Map1_GoldProduceBuildingStorage": 11, "Map1_CashProduceBuildingStorage": 12,
      "Map2_GoldProduceBuildingStorage": 21, "Map2_CashProduceBuildingStorage": 22,
      "Map3_GoldProduceBuildingStorage": 31, "Map3_CashProduceBuildingStorage": 32,
      "Map4_GoldProduceBuildingStorage": 41, "Map4_CashProduceBuildingStorage": 42,
      "Map5_GoldProduceBuildingStorage": 51, "Map5_CashProduceBuildingStorage": 52,
      "Map6_GoldProduceBuildingStorage": 61, "Map6_CashProduceBuildingStorage": 62,
      "MaxGoldTileStorage": 13, "MaxCashTileStorage": 14, "TileStorageCount": 15,
      "MaxGoldSanctumStorage": 16, "MaxCashSanctumStorage": 17, "SanctumStorageCount": 18,
      "MaxGoldCookingStorage": 19, "MaxCashCookingStorage": 20,
      "MaxGoldCookingTradeStorage": 23, "MaxCashCookingTradeStorage": 24,
      "MaxGoldTownRestRoomStorage": 25, "MaxCashTownRestRoomStorage": 26, "MaxPiggyExpBankStorage": 27,
      "MaxGoldFishBowl": 28, "MaxCashFishBowl": 29, "MaxGoldFlamingoStorage": 33, "MaxCashFlamingoStorage": 34,
      "SanctumPoint": 35, "MaxSanctumPoint": 36, "TotalFriendCount": 37, "MaxFriendCount": 38,
      "GoldMarkCount": 39, "MaxGoldMarkCount": 40, "AchievementScore": 43, "MaxAchievementScore": 44,
      "NewerServerField": {"ignored": true}
    }
    """;

    /// <summary>
    /// ErrorNo is a text here, although the record declares a number, so the test that reads this
    /// directly through ProtocolJson takes the quotes off first.
    /// </summary>
    public const string BlockFailureJson = """
    {"Protocol": "Zib2LoginMember", "Result": "Fail", "ErrorNo": "1000", "ServTimeStamp": 1700000000000,
     "BlockInfo": {"BeginDate": "2026-01-01", "EndDate": "2026-02-01", "Code": 7}}
    """;

    /// <summary>
    /// ErrorNo is a plain number here, so this text can be read into the record as it stands.
    /// </summary>
    public const string MaintenanceFailureJson = """
    {"Protocol": "GetMemberData", "Result": "Fail", "ErrorNo": 1100, "ServTimeStamp": 1700000000000,
     "MaintenanceNotice": {"Contents": "Back soon", "EndDateSecond": 3600}}
    """;

    [Fact]
    public void MemberData_reads_every_member_by_its_exact_name()
    {
        MemberData data = ProtocolJson.Deserialize<MemberData>(MemberDataJson)!;
        Assert.Equal(("uid-7", "did-7"), (data.zib_uid, data.zib_did));
        // Five billion is above 2147483647, the largest 32-bit integer, so the read succeeds only
        // with a 64-bit field.
        Assert.Equal(5_000_000_000L, data.Gold);
        Assert.Equal((999, 30, 12, 8, 4, 3, 2, 1, 20), (data.Cash, data.Cash_Free, data.Cash_Paid, data.Love, data.Coin, data.Crown, data.Egg, data.MemorialCoin, data.MaxLove));
        Assert.Equal((42717, "player-42717", "Meadow", 12, 150), (data.UserNo, data.UserID, data.NickName, data.Lv, data.MaxLv));
        Assert.Equal((3, 55, 120, 10, 4, "bundle.id"), (data.Quorvel, data.MyDailyScore, data.LoveRefillInterval, data.LoveRefillMinute, data.HourPerBell, data.BundleIdentifier));
        Assert.Equal((1, 2, 3, 4), (data.TameType, data.TameLove, data.MaxTameLove, data.TameAnimalExpired));
        // The values alternate between 1 and 0, so two neighbouring maps read the wrong way round
        // would show.
        Assert.Equal((1, 0, 1, 0, 1), (data.Map2_Enable, data.Map3_Enable, data.Map4_Enable, data.Map5_Enable, data.Map6_Enable));
        Assert.Equal((61, 62, 28, 32, 106), (data.Map6_MaxGoldAnimal, data.Map6_MaxCashAnimal, data.Map6_Size, data.Map6_MaxSize, data.Map6_HeroAnimal));
        Assert.Equal((61, 62), (data.Map6_GoldProduceBuildingStorage, data.Map6_CashProduceBuildingStorage));
        Assert.Equal((28, 29, 33, 34), (data.MaxGoldFishBowl, data.MaxCashFishBowl, data.MaxGoldFlamingoStorage, data.MaxCashFlamingoStorage));
        Assert.Equal((15, 18, 27), (data.TileStorageCount, data.SanctumStorageCount, data.MaxPiggyExpBankStorage));
        Assert.Equal((43, 44), (data.AchievementScore, data.MaxAchievementScore));
    }

    [Fact]
    public void MemberData_declares_exactly_the_members_of_the_golden_text()
    {
        using var doc = JsonDocument.Parse(MemberDataJson);
        // EnumerateObject yields the members in the order of the text, which the order comparison
        // below relies on. The unknown member is taken out because no field answers to it.
        var members = doc.RootElement.EnumerateObject().Select(p => p.Name).Where(n => n != "NewerServerField").ToList();
        var fields = FormBody.GetBodyFields(typeof(MemberData)).Select(f => f.Name).ToList();
        // Pins the number by itself: a field removed from both the class and the text would still
        // pass the comparison of names below.
        Assert.Equal(109, fields.Count);
        Assert.Equal(members, fields); // same names, same declaration order
    }

    /// <summary>
    /// A member absent from the reply is no error. The number stays 0 and the text stays null, so a
    /// reader of the record cannot tell an absent Cash_Paid from one sent as 0.
    /// </summary>
    [Fact]
    public void A_missing_member_keeps_its_start_value()
    {
        MemberData data = ProtocolJson.Deserialize<MemberData>("""{"UserNo": 3}""")!;
        Assert.Equal(0, data.Cash_Paid);
        Assert.Null(data.NickName);
    }

    /// <summary>
    /// One ill-typed member costs the whole record, not just its own field. Names match by exact
    /// case, so in the last row "userNo" is passed over and the failure comes from Lv alone. The
    /// read goes through the overload for UTF-8 bytes, where the other tests pass a string, and
    /// ThrowsAny also accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("""{"UserNo": "3"}""")]      // text where a number is declared
    [InlineData("""{"Gold": null}""")]       // null for a number
    [InlineData("""{"NickName": 5}""")]      // number where a text is declared
    [InlineData("""{"userNo": 3, "Lv": true}""")] // bool for a number (the lower-case member is simply skipped)
    public void A_value_that_does_not_fit_its_field_fails_the_whole_read(string json) =>
        Assert.ThrowsAny<JsonException>(() => ProtocolJson.Deserialize<MemberData>(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void Failure_replies_read_their_block_and_maintenance_notice()
    {
        // Turns "1000" into 1000 before reading, as a text where a number is declared fails the
        // whole read. ParsingToData, by contrast, has to cope with the quoted form, which the
        // reply check tests cover.
        var block = ProtocolJson.Deserialize<Response_Login_Fail>(BlockFailureJson.Replace("\"1000\"", "1000", StringComparison.Ordinal))!;
        Assert.Equal(("2026-01-01", "2026-02-01", 7), (block.BlockInfo!.BeginDate, block.BlockInfo.EndDate, block.BlockInfo.Code));
        var maintenance = ProtocolJson.Deserialize<Response_Login_Fail>(MaintenanceFailureJson)!;
        Assert.Equal(("Back soon", 3600), (maintenance.MaintenanceNotice!.Contents, maintenance.MaintenanceNotice.EndDateSecond));
        Assert.Equal(1100, maintenance.ErrorNo);
    }

    /// <summary>
    /// The written text is parsed again and looked at as plain JSON, not read back into the record,
    /// so a naming error shared by writing and reading could not cancel itself out.
    /// </summary>
    [Fact]
    public void A_reply_record_writes_the_envelope_with_the_kind_as_text()
    {
        var reply = new Response_GetExInfo { Protocol = "GetExInfo", Result = "Success", HttpList = [new ProtocolInfo { ProtocolName = "GetShips" }] };
        using var doc = JsonDocument.Parse(ProtocolJson.Serialize(reply));
        Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("Protocol").ValueKind);
        // ErrorNo is not set above, so finding 0 here shows that default values are written out
        // and not dropped.
        Assert.Equal(0, doc.RootElement.GetProperty("ErrorNo").GetInt32());
        Assert.Equal("GetShips", doc.RootElement.GetProperty("HttpList")[0].GetProperty("ProtocolName").GetString());
    }
}
