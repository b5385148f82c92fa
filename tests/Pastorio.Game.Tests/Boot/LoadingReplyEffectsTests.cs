/*
 * Passes replies from LoadingReplyCases through LoadingScene.HandleReply and then inspects the
 * player state, mostly with Landed. Text is the usual way in: it completes, serialises and
 * encrypts a reply with the key that the constructor has put into the configuration. The
 * constructor also signs the player in, initialises the state and writes the design rows that two
 * collection cases refer to, all before a reply is applied. The tests go from single replies to
 * merged ones, then to failed parts, a failed whole, and the cases where two replies touch the
 * same data.
 */
using Pastorio.Game.Tests.State.DomainOwner;
using static Pastorio.Game.Tests.Boot.LoadingReplyCases;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.Game.Tests.Boot;

/// <summary>The loading chain's replies, read from their encrypted text as the scene's handlers read them, and what they leave in the player's state.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoadingReplyEffectsTests : IDisposable
{
    private const string Key = "LoadingReplyKey1";
    private const int UserNo = 10001;

    private readonly StateFixture _fx = new();

    public LoadingReplyEffectsTests()
    {
        _fx.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key });
        StateFixture.SignIn(UserNo, "Farmer");
        Game.Init();
        // The collection lists the object marker next to a second object, 20002, under the same
        // CollectionNo that the reply names. Changing one of these numbers here alone would break
        // the link between row and reply.
        _fx.Table<Pastorio.Data.DataTable.ObjectCollectionData, Pastorio.Data.DataForm.ObjectCollectionData>(
            new Pastorio.Data.DataForm.ObjectCollectionData { CollectionNo = CollectionNo, CollectionObjectList = [Marker(GetObjectCollection), 20002] });
        // Comes after the row has been written, so that the row is in the table when the object
        // lists are set up.
        Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.ObjectCollectionData>().SetObjectList();
        _fx.Table<Pastorio.Data.DataTable.EggDecorationData, Pastorio.Data.DataForm.EggDecorationData>(new Pastorio.Data.DataForm.EggDecorationData { EggDecorationNo = Marker(GetEggDecorationCollection) });
    }

    public void Dispose() => _fx.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static string Text(ResponseParam reply)
    {
        // Fills in success unless the test has already chosen a Result, so a reply marked "Fail"
        // stays failed. This touches the outer reply and not its parts, and it changes the object
        // passed in.
        reply.Result ??= "Success";
        return Crypto.EncryptAES(ProtocolJson.Serialize(reply), Key);
    }

    public static TheoryData<eProtocol> Singles => [.. SingleKinds];

    [Theory]
    [MemberData(nameof(Singles))]
    public void Each_reply_leaves_its_marker_in_its_domain_object(eProtocol kind)
    {
        // Without this check, a marker already present would let the last assertion pass even if
        // the reply did nothing.
        Assert.False(Landed(kind));
        Assert.True(LoadingScene.HandleReply(kind, Text(Reply(kind))));
        Assert.True(Landed(kind), $"{kind} did not land");
    }

    [Theory]
    [InlineData(GetUserInfo_Map)]
    [InlineData(GetUserInfo_Collection)]
    [InlineData(GetUserInfo_Product)]
    public void A_merged_reply_applies_every_part_as_its_own_reply_would_in_the_parts_order(eProtocol kind)
    {
        // The default arm stands for GetUserInfo_Product, the remaining row of the three.
        ResponseParam merged = kind switch { GetUserInfo_Map => Map(), GetUserInfo_Collection => Collection(), _ => Product() };
        eProtocol[] parts = kind switch { GetUserInfo_Map => MapParts, GetUserInfo_Collection => CollectionParts, _ => ProductParts };

        Assert.True(LoadingScene.HandleReply(kind, Text(merged)));

        Assert.All(parts, part => Assert.True(Landed(part), $"{part} of {kind} did not land"));
        // Each part is the whole reply of its kind; the lucky bags of the product reply are not used.
        Assert.Equal([.. parts.Select(p => "Response_" + p)], LoadingScene.MergedParts(merged).Select(p => p!.GetType().Name));
    }

    [Fact]
    public void A_missing_or_failed_part_changes_nothing_and_the_other_parts_still_apply()
    {
        var product = Product();
        // One part reports failure and the next is absent, while the reply around them still
        // succeeds, so HandleReply returns true.
        product.GetMarketData!.Result = "Fail";
        product.GetFeverTimeData = null;

        Assert.True(LoadingScene.HandleReply(GetUserInfo_Product, Text(product)));

        Assert.False(Landed(GetMarketData));
        Assert.False(Landed(GetFeverTimeData));
        Assert.All(ProductParts.Except([GetMarketData, GetFeverTimeData]), part => Assert.True(Landed(part), $"{part} did not land"));
    }

    [Fact]
    public void A_failed_product_reply_leaves_shops_packages_adverts_market_and_fever_time_as_they_were()
    {
        // Gives each domain a known entry, numbered 1 to 6, so the test can show that the failed
        // reply neither adds its markers nor clears what was there.
        Game._Shop.SetList([new() { ProductNo = 1 }]);
        Game._Package.InitFreePackage([new() { ProductNo = 2 }]);
        Game._Package.UpdateLevelUpInApp([new() { TargetLv = 3 }], null);
        Game._ADChance.Init([new() { ActionType = 4, MaxCount = 1 }]);
        Game._Market.Set([new() { ProductNo = 5 }]);
        Game._FeverTime.Set(new() { ProductNo = 6 });
        var failed = Product();
        // The failure sits on the whole reply; its parts are complete and would land if they were
        // applied.
        failed.Result = "Fail";
        failed.ErrorNo = 77;

        Assert.False(LoadingScene.HandleReply(GetUserInfo_Product, Text(failed)));

        Assert.All(ProductParts, part => Assert.False(Landed(part), $"{part} landed from a failed reply"));
        Assert.True(Game._Shop.IsExistShop(1));
        Assert.True(Game._Package.IsExistFreePackage(2));
        Assert.Equal(3, Assert.Single(Game._Package.GetBenBoostPackageList()).TargetLv);
        Assert.NotNull(Game._ADChance.GetInfo(4));
        Assert.True(Game._Market.IsExistMarket(5));
        Assert.Equal(6, Game._FeverTime.GetInfo()!.ProductNo);
    }

    [Fact]
    public void The_surprise_package_part_wins_over_the_merged_replys_common_block()
    {
        var product = Product();
        // The same record arrives twice with different products: 1 in the merged reply's own block
        // and the marker in the part. Expecting the marker pins down which of them is left at the
        // end.
        product.SurprisePackage = new SurprisePackageInfo { ProductNo = 1, RemainTime = 60 };

        LoadingScene.HandleReply(GetUserInfo_Product, Text(product));

        Assert.Equal(Marker(GetMemberSurprisePackage), Game._Package.GetSurprisePackageInfo().ProductNo);
    }

    [Fact]
    public void Town_buffs_arrive_after_the_players_own_and_join_the_same_list()
    {
        var map = Map();
        // Traced through: the player holds type 1 as product 11 and type 2 as product 12. The town
        // then brings type 3 as 31 and type 2 as 32, so 32 replaces 12, 31 joins, and 11 stays.
        map.GetBuff!.MemberBuff = [new() { BuffType = 1, ProductNo = 11, EndDate = 600 }, new() { BuffType = 2, ProductNo = 12, EndDate = 600 }];
        LoadingScene.HandleReply(GetUserInfo_Map, Text(map));
        var town = new Response_GetTownBuff { TownBuff = [new() { BuffType = 3, ProductNo = 31, EndDate = 900 }, new() { BuffType = 2, ProductNo = 32, EndDate = 900 }] };

        LoadingScene.HandleReply(GetTownBuff, Text(town));

        // One buff per type: the town's buff of a type the player holds takes its place.
        Assert.Equal([(1, 11), (2, 32), (3, 31)], Game._Buff.GetBuffList().Select(b => (b.BuffType, b.ProductNo)));
    }

    /// <summary>
    /// Town number 0 means no town and adds nothing. Town 55 headed by someone else adds the town
    /// buffs, and headed by the player it adds the candidates too, ahead of the buffs.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { GetMemberEggMileage, GetFarms })]
    [InlineData(55, 20002, new[] { GetMemberEggMileage, GetTownBuff, GetFarms })]
    [InlineData(55, UserNo, new[] { GetMemberEggMileage, GetTownCandidate, GetTownBuff, GetFarms })]
    public void The_conditional_list_asks_the_town_whether_the_player_belongs_to_it_and_heads_it(int townNo, int headUserNo, eProtocol[] expected)
    {
        var town = new Response_GetTown { TownInfo = new() { TownNo = townNo, HeadUserNo = headUserNo }, ResidentInfo = [] };
        // Has to run before Build, which takes its answer from the town state this leaves. The
        // resident list is empty in all rows, so the town number and its head make the difference.
        LoadingScene.HandleReply(GetTown, Text(town));

        Assert.Equal(expected, LoadingConditions.Build());
    }
}
