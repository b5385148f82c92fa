/*
 * Checks the two directions of a request body against each other: FormBody.Create writes a record
 * as text and RequestForm.Read turns text into a record. Read appends the shared envelope to a
 * kind's own pairs before reading, and OwnPairs writes a record and cuts the envelope off again,
 * so the round trips are compared as plain text. Generated records and hand-written bodies both go
 * through that loop. The remaining tests give Read bodies that have to be refused, or that leave
 * lists out or carry escaped texts. No server is started, and the tests share nothing but constant
 * data.
 */
using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>
/// The server's strict read of a request body into the kind's request record. The hand-written bodies carry
/// the member names of the wire, so a record member named otherwise makes its kind's body unreadable here,
/// although client and server share the record.
/// </summary>
public sealed class RequestFormTests
{
    // The envelope pairs are the pipeline's; the handlers' read passes over them whatever kind they name.
    private const string Envelope = "TimeStamp=1700000000123&TimeSignature=0123456789abcdef0123456789abcdef&Protocol=BuySeeds&ExceptConnect=False";

    /// <summary>
    /// MemberData looks a member up by name on the test class, hence this forwarding property.
    /// Kinds listed in KindsWithoutRecords must stay out of it, because PacketRecords.RequestType
    /// throws when it finds no record for a kind.
    /// </summary>
    public static TheoryData<eProtocol> KindsWithRecords => PacketRecords.KindsWithRecords();

    /// <summary>The record of a kind read from its own pairs followed by the envelope.</summary>
    private static RequestParam Read(Type record, string ownPairs)
    {
        // Read takes the record as a type argument, while the tests know it as a Type at run time,
        // so the generic method is closed by reflection. Being static, it is invoked below with
        // null as its target.
        MethodInfo read = typeof(RequestForm).GetMethod(nameof(RequestForm.Read))!.MakeGenericMethod(record);
        // A kind without pairs of its own, such as WithdrawResident, gets the envelope alone;
        // joining regardless would put a stray "&" at the front of the body.
        FormFields fields = FormFields.Parse(ownPairs.Length > 0 ? ownPairs + "&" + Envelope : Envelope);
        // DoNotWrapExceptions lets a RequestRefusedException come out as itself. Without it
        // reflection would throw a TargetInvocationException around it, and the refusal test,
        // which asks for the exact type, would fail.
        return (RequestParam)read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [fields], null)!;
    }

    /// <summary>The record's own pairs as the client writes them, without the envelope.</summary>
    private static string OwnPairs(RequestParam record)
    {
        // This relies on the writer putting the envelope after the record's own pairs, with
        // TimeStamp first. "MapNo=1&BuildingID=5&TimeStamp=..." is cut to "MapNo=1&BuildingID=5".
        string body = FormBody.Create(record);
        // A body that begins with TimeStamp has no own pairs and gives an empty text. Any other
        // body must contain "&TimeStamp=": IndexOf would otherwise give -1 and the slice would
        // throw, which fails the test instead of comparing a wrong text.
        return body.StartsWith("TimeStamp=", StringComparison.Ordinal) ? "" : body[..body.IndexOf("&TimeStamp=", StringComparison.Ordinal)];
    }

    /// <summary>
    /// Covers each kind that has records, so a new kind joins by itself once its number lies
    /// between None and Max. It then needs a request record, or an entry in KindsWithoutRecords.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsWithRecords))]
    public void What_the_client_writes_for_any_kind_reads_back_member_for_member(eProtocol kind)
    {
        Type type = PacketRecords.RequestType(kind);
        // The samples come from a running counter, so two numbers swapped between members would
        // show. An int list that is the first field filled takes count 1 for itself and 2 and 3
        // for its elements, which become 114 and 121.
        var sent = (RequestParam)PacketRecords.Fill(type);

        RequestParam read = Read(type, OwnPairs(sent));

        Assert.IsType(type, read);
        // Comparing the rewritten text covers nested values and the order of list elements without
        // an equality method on each record. The envelope has to be left out, since Read puts in
        // the fixed one and not the one written for the sent record.
        Assert.Equal(OwnPairs(sent), OwnPairs(read));
    }

    /// <summary>
    /// Each body must stand exactly as the writer would produce it: pairs in the record's writing
    /// order, "[]" after list names, and empty texts kept as "Name=". A value that needs escaping
    /// would have to be written here in its escaped form.
    /// </summary>
    public static TheoryData<eProtocol, string> GoldenBodies => new()
    {
        { eProtocol.MealAnimalsNew, "MapNo=1&AnimalID[]=3&AnimalID[]=1" },
        { eProtocol.ConfirmLoves, "MapNo=1&AnimalID[]=2" },
        { eProtocol.BuildingsComplete, "MapNo=1&BuildingID[]=5&BuildingID[]=4" },
        { eProtocol.BuildingComplete, "MapNo=1&BuildingID=5" },
        { eProtocol.BuildingLoveComplete, "MapNo=1&BuildingID=5" },
        { eProtocol.BuildingMultipleComplete, "BuildingID=5&MapNo=1" },
        { eProtocol.SquirrelHouseComplete, "BuildingID=6" },
        { eProtocol.FarmsComplete, "MapNo=1&BuildingID_List[]=2&BuildingID_List[]=3&PosX=-40&PosY=12" },
        { eProtocol.ShipsComplete, "MapNo=1&BuildingID_List[]=7" },
        { eProtocol.SetInventorys, "MapNo=1&ProductID_List[]=5&ProductNo_List[]=20201" },
        { eProtocol.SetProduceBuildingStorage, "MapNo=1&BuildingID[]=5" },
        { eProtocol.SetGreenHouse, "BuildingID[]=2" },
        { eProtocol.BuySeeds, "MapNo=1&Building_List[]=3&Building_List[]=4&SeedNo_List[]=33001&SeedNo_List[]=33002&PosX=0&PosY=0" },
        { eProtocol.CancelFarms, "BuildingID[]=2" },
        { eProtocol.BuyFishes, "MapNo=1&Building_List[]=7&FishNo_List[]=34001" },
        { eProtocol.CancelShips, "BuildingID[]=7" },
        { eProtocol.SetAnimalsPos, "MapNo=1&AnimalID[]=1&PosX[]=320&PosY[]=224&Reverse[]=0&OldTileID[]=0&TileID[]=0&IsTile[]=0" },
        { eProtocol.BuyForestProduct, "BuildingID=6&ProductNo=35001" },
        { eProtocol.CancelSquirrelHouse, "BuildingID=6" },
        { eProtocol.BuyCashProduct, "ProductNo=60501&ProductEA=1" },
        { eProtocol.BuyStallStorage, "ProductNo=60801" },
        { eProtocol.GetBreedingHouse_New, "ConfirmFlag=1" },
        { eProtocol.ObjectCollectionReward, "CollectionNo=270001" },
        { eProtocol.GetOfferwallAccount, "DID=device-7" },
        { eProtocol.ReceiptInAppVerify, "RecvUserNo=0&PurchaseData=receipt-1" },
        { eProtocol.MakeTown, "TownName=Meadow&FrameProductNo=1&SymbolProductNo=2&PatternProductNo=3" },
        { eProtocol.ApplyResident, "TownNo=3" },
        { eProtocol.RegisterResident, "ApplyUserNo=700002" },
        { eProtocol.DeportResident, "ResidentUserNo=700002" },
        {
            eProtocol.Zib2LoginMember,
            "GameLang=en&ServerVersion=7.00.00&BundleVersion=7.00.27&BundleIdentifier=bundle.id&Zib_uid=uid-7&Zib_did=did-7&Zib_sessionkey=key-7"
                + "&Guest_Zib_uid=&GuestUser=0&MacAddr=&Device=desk&DeviceVersion=1&Token=&Retina=1"
        },
        { eProtocol.CheckPatchVersion, "ServerVersion=7.00.00&BundleVersion=7.00.27&BundleIdentifier=bundle.id&Zib_uid=uid-7&IsNewBundle=0&IsFileCheck=1" },

        // start-up and account
        { eProtocol.Notice, "Version=7.00.00&Lang=en&BundleVersion=7.00.27&BundleIdentifier=bundle.id" },
        { eProtocol.SetGameOption, "PushOn=1&Lang=en&MainMapNo=2&FavoriteUserNo=700002" },
        { eProtocol.ZibGuestBind, "Guest_Zib_uid=guest-3&Zib_uid=uid-7&Zib_did=did-7" },
        { eProtocol.ZibGuestDelete, "BundleIdentifier=bundle.id&Guest_Zib_uid=guest-3&Guest_Zib_did=did-3" },

        // buildings and trees
        { eProtocol.UpgradeBuilding, "BuildingID=5&UseCash=1&MapNo=1&IsTile=0" },
        { eProtocol.ConsumeMagicTree, "BuildingID=8&YieldPoint=3&ProductType=2&MapNo=1" },
        { eProtocol.GetGreenHouse, "BuildingID=2&PosX=-40&PosY=12&Reverse=1" },

        // production and trade
        { eProtocol.Cook_New, "RecipeNo=40001&IngredientNo1=100001&IngredientNo2=100005&SpiceNo=0&Amount=2" },
        { eProtocol.SellMarket, "MarketNo=3&ProductNo=100010&Amount=5" },
        { eProtocol.SellInventoryProduct, "InventoryID=41&Amount=7" },

        // animals
        { eProtocol.BuyAnimal, "AnimalNo=11002&PosX=320&PosY=224&MapNo=1&Restore=0&TileID=0" },
        { eProtocol.LoveAnimals, "UserNo=700002&AnimalID=3&Love=1&MapNo=1" },
        { eProtocol.GetAnimalStorage, "StorageID=9&AnimalID=3&PosX=64&PosY=-32&MapNo=1" },
        { eProtocol.SetFlamingoStorage, "AnimalList[]=4&AnimalList[]=9&MapNo=1" },

        // shop and purchases
        { eProtocol.BuyProduct, "ProductNo=60101&Amount=3" },
        { eProtocol.BuyIngredient, "ProductNo=100001&Amount=10" },
        { eProtocol.BuySkill, "SkillNo=3&MapNo=1&TargetIDList[]=2&TargetIDList[]=5" },
        { eProtocol.SetOfferwallAccount, "DID=device-7&UserNo=700001" },

        // friends, presents and walls
        { eProtocol.AddFriends, "ZibuidList[]=uid-8&ZibuidList[]=uid-9" },
        { eProtocol.PresentStart, "UserNo=700001&RecvUserNo=700002&ProductNo=60201" },
        { eProtocol.WriteWall_New, "RecvUserNo=700002&WriteUserNo=700001&WallType=2&WallOwnerNo=700002&Contents=Hello" },
        { eProtocol.DelWalls, "WallIDList[]=11&WallIDList[]=12" },

        // towns
        { eProtocol.ChangeTownLogo, "FrameProductNo=1&SymbolProductNo=2&PatternProductNo=3" },
        { eProtocol.LoveConvert, "MapNo=1&AnimalIDList[]=3&AnimalIDList[]=4" },
        { eProtocol.GetTownRestRoomStorage, "AnimalNo=11002&PosX=64&PosY=32&MapNo=3" },
        { eProtocol.TownBoardCommentWrite, "TownNo=3&PostNo=12&CommentContent=Nice" },
        { eProtocol.WithdrawResident, "" },

        // quests, achievements, collections and the season pass
        { eProtocol.QuestCompleteAndReward, "QuestNo=50012" },
        { eProtocol.RewardSeasonPassStep, "StepNo=4&UseCash=0" },
        { eProtocol.RewardSeasonPassMission, "MissionType=2&SeasonMissionNo=1005" },
        { eProtocol.GetLuckyBag, "ProductNo=61001&Amount=2" },
    };

    /// <summary>
    /// Unlike the round trip above, the starting text here does not come from FormBody, so a name
    /// that is wrong in the record cannot cancel itself out.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoldenBodies))]
    public void A_hand_written_body_of_a_kind_the_server_reads_by_record_fits_the_record_exactly(eProtocol kind, string ownPairs)
    {
        RequestParam read = Read(PacketRecords.RequestType(kind), ownPairs);

        // Equality of the whole text also catches a pair that was read but written under another
        // name, at another place or without its list mark.
        Assert.Equal(ownPairs, OwnPairs(read));
    }

    /// <summary>
    /// Each row is the fitting body
    /// "MapNo=1&amp;Building_List[]=3&amp;SeedNo_List[]=33001&amp;PosX=0&amp;PosY=0" with one thing
    /// wrong, so a row that is accepted points at the one rule that broke. Keep new rows to a
    /// single change as well.
    /// </summary>
    public static TheoryData<string> Misfits => new()
    {
        "MapNo=1&BuildingList[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",               // a list under another name
        "Mapno=1&Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",              // a number under another name
        "MapNo=1&Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0&Extra=1",      // a pair the record does not have
        "Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",                      // a number left out
        "MapNo[]=1&Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",            // a number sent as a list
        "MapNo=1&MapNo[]=1&Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",    // a number sent both ways
        "MapNo=1&Building_List=3&SeedNo_List[]=33001&PosX=0&PosY=0",                // a list sent as a single pair
        "MapNo=one&Building_List[]=3&SeedNo_List[]=33001&PosX=0&PosY=0",            // a number that is not one
        "MapNo=1&Building_List[]=3&SeedNo_List[]=33001&PosX=1.5&PosY=0",            // a number with a fraction
        "MapNo=1&Building_List[]=3&SeedNo_List[]=seed&PosX=0&PosY=0",               // a list element that is not a number
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_body_that_does_not_fit_the_record_is_refused_as_a_bad_request(string ownPairs)
    {
        // Assert.Throws accepts the exact exception type and no other, so a FormatException from a
        // value like "one" or "1.5" would fail here. Bad numbers have to surface as a refusal too.
        var refused = Assert.Throws<RequestRefusedException>(() => Read(typeof(Request_BuySeeds), ownPairs));
        Assert.Equal(ServerErrorNo.BadRequest, refused.ErrorNo);
    }

    /// <summary>
    /// Marks the limit of the strictness: a missing number is refused above, but a missing list is
    /// not, as an empty list has no pairs to send.
    /// </summary>
    [Fact]
    public void Left_out_lists_read_as_empty_lists_and_texts_keep_their_decoded_characters()
    {
        var seeds = (Request_BuySeeds)Read(typeof(Request_BuySeeds), "MapNo=-2&PosX=0&PosY=0");
        Assert.Equal(-2, seeds.MapNo);
        // IsType fails on null, so this tells an empty list from a member that was never set.
        Assert.Equal((0, 0), (Assert.IsType<List<int>>(seeds.Building_List).Count, Assert.IsType<List<int>>(seeds.SeedNo_List).Count));

        // The body must be split at "&" and "=" before its values are decoded; decoding first
        // would turn %26 into a separator and cut the text after "a". The unescaped space and é
        // pass through as they are.
        var account = (Request_GetOfferwallAccount)Read(typeof(Request_GetOfferwallAccount), "DID=a%26b%3Dc%2Bd é");
        Assert.Equal("a&b=c+d é", account.DID);
        Assert.Equal("", ((Request_GetOfferwallAccount)Read(typeof(Request_GetOfferwallAccount), "DID=")).DID);
    }
}
