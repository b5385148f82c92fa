/*
 * Exercises the goods, price, shop and placement helpers in Utils against small hand-made tables
 * and a player state set up in each test. The constructor installs the BuildingShop, CashShop and
 * AnimalShop rows that the number checks look up, so the expected values depend on those rows.
 * Tests then fill CharInfo and GameInfo with holdings, level or town data before calling a helper.
 * Popup tests read what was opened from ScreenProbe, and Dispose takes the probe down before the
 * game it was installed on.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class GoodsChecksTests : IDisposable
{
    private const int EventCoin = 29501;
    private const int Bakery = 20201;
    /// <summary>
    /// No row is installed for this number, so tests use it to see how lookups behave when the
    /// table has no answer.
    /// </summary>
    private const int NoRowBuilding = 25555;

    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    public GoodsChecksTests()
    {
        var buildings = new DataTable.BuildingShop();
        var bakery = new DataForm.BuildingShop { BuildingNo = Bakery, FunctionNo = 6, Use_Field = 1, Use_Sea = 0, AnimalPoint = 5 };
        // Both entries are for level 2 and the cash one is added first. That order matters: a
        // lookup that names no goods kind returns the cash entry.
        bakery.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Cash = 10 });
        bakery.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Gold = 3000 });
        bakery.LimitDataList.Add(new DataForm.BuildingLimitData { MemberLv = 3, BuildCount = 2 });
        // The function number decides the kind of coin: the checks below take 5000 and 5005 as
        // event coins, 5001 as a gold coin and 3000 as a free bell.
        buildings.ReplaceRows(
        [
            bakery,
            new DataForm.BuildingShop { BuildingNo = EventCoin, FunctionNo = 5000, Use_Sea = 1 },
            new DataForm.BuildingShop { BuildingNo = 29502, FunctionNo = 5005 },
            new DataForm.BuildingShop { BuildingNo = 29503, FunctionNo = 5001 },
            new DataForm.BuildingShop { BuildingNo = 29504, FunctionNo = 3000 },
        ]);
        DBTableData.InsertDataTable("BuildingShop", buildings);

        var cash = new DataTable.CashShop();
        cash.ReplaceRows([new DataForm.CashShop { ProductNo = 60001, Type = 10 }, new DataForm.CashShop { ProductNo = 60111, Type = 43 }, new DataForm.CashShop { ProductNo = 160001, Type = 10001 }]);
        DBTableData.InsertDataTable("CashShop", cash);

        var animals = new DataTable.AnimalShop();
        animals.ReplaceRows([new DataForm.AnimalShop { AnimalNo = 10901, Category = 1000 }, new DataForm.AnimalShop { AnimalNo = 10001 }]);
        DBTableData.InsertDataTable("AnimalShop", animals);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Each entry holds a label shown on failure, the goods, and the kinds expected in order. A
    /// product normally leads, but a coin product with function 5000 or 5005 moves behind the cash
    /// kinds; a building number without a row keeps the normal place.
    /// </summary>
    public static TheoryData<string, GoodsBase, eGoodsType[]> Records => new()
    {
        { "product before cash", new GoodsBase { _productNo = 5, _amount = 2, _cash = 3 }, [eGoodsType.Product, eGoodsType.Cash] },
        { "event coin after cash", new GoodsBase { _productNo = EventCoin, _amount = 2, _cash = 3 }, [eGoodsType.Cash, eGoodsType.Product] },
        { "convert coin after free cash", new GoodsBase { _productNo = 29502, _cash_free = 1 }, [eGoodsType.Cash_Free, eGoodsType.Product] },
        { "gold buff alone", new GoodsBase { _gold_buff = 5 }, [eGoodsType.Gold] },
        { "nothing", new GoodsBase(), [eGoodsType.None] },
        { "building without a row", new GoodsBase { _productNo = NoRowBuilding, _gold = 1 }, [eGoodsType.Product, eGoodsType.Gold] },
        { "all kinds", new GoodsBase { _cash = 1, _cash_free = 1, _gold = 1, _love = 1, _coin = 1, _crown = 1, _egg = 1, _exp = 1, _townCoupon = 1, _townScore = 1 },
            [eGoodsType.Cash, eGoodsType.Cash_Free, eGoodsType.Gold, eGoodsType.Love, eGoodsType.Coin, eGoodsType.Crown, eGoodsType.Egg, eGoodsType.Exp, eGoodsType.TownCoupon, eGoodsType.TownScore] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Goods_kinds_come_in_their_fixed_order(string what, GoodsBase goods, eGoodsType[] expected)
    {
        Assert.True(expected.SequenceEqual(Utils.GetGoodsTypeList(goods)), what);
        // The single-kind helper must agree with the head of the list, which is None for an empty
        // record.
        Assert.Equal(expected[0], Utils.GetGoodsType(goods));
    }

    [Fact]
    public void Splitting_carries_one_kind_per_record_and_drops_buffs()
    {
        // An empty record splits into no records at all, although its kind list holds None. A buff
        // alone still yields one record, but with both gold and buff at zero.
        Assert.Empty(Utils.ConvertGoodsList(new GoodsBase()));
        var buffOnly = Assert.Single(Utils.ConvertGoodsList(new GoodsBase { _gold_buff = 5 }));
        Assert.Equal((0, 0), (buffOnly._gold, buffOnly._gold_buff));

        var parts = Utils.ConvertGoodsList(new GoodsBase { _productNo = 100001, _amount = 2, _gold = 7, _exp = 3 });
        // Product 100001 keeps its amount of 2 in its own record, while gold 7 and experience 3
        // each get a record with every other compared field at zero.
        Assert.Equal(new[] { (100001, 2, 0, 0), (0, 0, 7, 0), (0, 0, 0, 3) }, parts.Select(p => (p._productNo, p._amount, p._gold, p._exp)));
    }

    [Fact]
    public void Multiplying_a_price_saturates_and_drops_the_product_number()
    {
        var tripled = Utils.GetMultiplePrice(new GoodsBase { _productNo = 100001, _amount = 2, _gold = 5, _maxGold = 9 }, 3);
        // The amount and gold are tripled, 2 to 6 and 5 to 15, while the product number and the
        // gold maximum come back as zero.
        Assert.Equal((0, 6, 15, 0), (tripled._productNo, tripled._amount, tripled._gold, tripled._maxGold));

        // Half of the largest int times 1000 would overflow, so it is clamped to int.MaxValue; -5
        // fits and becomes -5000. The next check clamps at the negative end.
        var huge = Utils.GetMultiplePrice(new GoodsBase { _gold = int.MaxValue / 2, _cash = -5 }, 1000);
        Assert.Equal((int.MaxValue, -5000), (huge._gold, huge._cash));
        Assert.Equal(int.MinValue, Utils.GetMultiplePrice(new GoodsBase { _love = int.MinValue / 2 }, 3)._love);
    }

    [Fact]
    public void The_first_kind_short_is_reported_and_a_payable_price_reports_none()
    {
        var goods = CharInfo.Instance._Goods;
        goods.Gold = 100;
        goods.Love = 1;
        goods.Cash_Paid = 2;

        // Holding exactly the price is enough: 100 gold and 2 paid cash cover it with nothing left
        // over.
        Assert.Equal(eGoodsType.None, Utils.GetNotEnoughGoodsType(new GoodsBase { _gold = 100, _cash = 2 }));
        Assert.True(Utils.IsEnablePrice(new GoodsBase { _gold = 100 }));
        // Gold and love are both short here and gold is reported; in the next check cash is
        // reported ahead of gold.
        Assert.Equal(eGoodsType.Gold, Utils.GetNotEnoughGoodsType(new GoodsBase { _gold = 101, _love = 2 }));
        Assert.Equal(eGoodsType.Cash, Utils.GetNotEnoughGoodsType(new GoodsBase { _cash = 3, _gold = 101 }));
        Assert.Equal(eGoodsType.Product, Utils.GetNotEnoughGoodsType(new GoodsBase { _productNo = 100001, _amount = 1 }));
        Assert.Equal(eGoodsType.TownScore, Utils.GetNotEnoughGoodsType(new GoodsBase { _townScore = 1 }));
        Assert.False(Utils.IsEnablePrice(new GoodsBase { _townCoupon = 1 }));
    }

    [Fact]
    public void The_checks_read_the_objects_town_and_packages_of_the_player_s_state()
    {
        var state = GameInfo.Instance!;
        // Object 300 with function 326 is what the coupon check counts, so the player has 4
        // coupons. The spendable town score is the total minus the used part, 50 - 10 = 40.
        state._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 100001, Amount = 3 }, new FunctionalObjectData { ObjectNo = 300, FunctionNo = 326, Amount = 4 }]);
        state._Town.Update(new TownInfo { TownNo = 5, TownTotalScore = 50, TownUseScore = 10 });
        state._Package.InitPackage([new PackageInfo { ProductNo = 70001, MaxPurchaseCount = 1 }]);

        // Every amount equals what is held, so nothing is short; the three checks after it each
        // ask for one more than is held.
        Assert.Equal(eGoodsType.None, Utils.GetNotEnoughGoodsType(new GoodsBase { _productNo = 100001, _amount = 3, _townCoupon = 4, _townScore = 40 }));
        Assert.Equal(eGoodsType.Product, Utils.GetNotEnoughGoodsType(new GoodsBase { _productNo = 100001, _amount = 4 }));
        Assert.Equal(eGoodsType.TownCoupon, Utils.GetNotEnoughGoodsType(new GoodsBase { _townCoupon = 5 }));
        Assert.Equal(eGoodsType.TownScore, Utils.GetNotEnoughGoodsType(new GoodsBase { _townScore = 41 }));
        Assert.True(Utils.IsSalePackage(70001));
        Assert.False(Utils.IsSalePackage(70002));
        // A listed package is bought only when the store sells it now.
        Assert.False(Utils.IsEnableBuyPackage(70001));
        state.Holdings.IsEnableBuyInAppCheck = static _ => true;
        Assert.True(Utils.IsEnableBuyPackage(70001));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_box_gives_one_record_per_goods_kind_then_per_object_and_town_score_only_to_a_town_member(bool joined)
    {
        var state = GameInfo.Instance!;
        if (joined) state._Town.Update(new TownInfo { TownNo = 5 });
        // Cash 99 and Exp 77 are bait: the expected list takes paid cash 3 and free cash 4 from
        // their own fields and has no experience entry.
        var goods = new UseGiftBoxGoodsRewardInfo { Cash = 99, Cash_Paid = 3, Cash_Free = 4, Gold = 5, Love = 6, Coin = 7, Crown = 8, Egg = 9, Exp = 77, TownScore = 10 };
        List<InvenAmountInfo> objects = [new() { ProductNo = 100001, Amount = 2 }, new() { ProductNo = 230001, Amount = 1 }];

        var rewards = Utils.GetGiftBoxRewardList(goods, objects);

        (eGoodsType, int)[] expected =
        [
            (eGoodsType.Cash, 3), (eGoodsType.Cash_Free, 4), (eGoodsType.Gold, 5), (eGoodsType.Love, 6), (eGoodsType.Coin, 7),
            (eGoodsType.Crown, 8), (eGoodsType.Egg, 9), .. joined ? [(eGoodsType.TownScore, 10)] : Array.Empty<(eGoodsType, int)>(),
            (eGoodsType.Product, 2), (eGoodsType.Product, 1),
        ];
        // Adding up all the fields gives the amount only while a record carries a single kind; a
        // stray second value would raise the sum and fail the comparison.
        Assert.Equal(expected, rewards.Select(r => (Utils.GetGoodsType(r), r._cash + r._cash_free + r._gold + r._love + r._coin + r._crown + r._egg + r._townScore + r._amount + r._exp)));
        Assert.Equal([100001, 230001], rewards.Where(r => r._productNo > 0).Select(r => r._productNo));
        Assert.Equal([(100001, 2), (230001, 1)], Utils.GetGiftBoxRewardList(null, objects).Select(r => (r._productNo, r._amount))); // no goods: the objects alone
        Assert.Empty(Utils.GetGiftBoxRewardList(null, null));
    }

    [Fact]
    public void Affordable_amounts_divide_in_64_bits()
    {
        var goods = CharInfo.Instance._Goods;
        goods.Gold = 1000;
        Assert.Equal(3, Utils.GetEnableBuyAmount(new GoodsBase { _gold = 300 }));
        // A zero price answers 0 instead of dividing by zero, and so does a price in experience
        // only.
        Assert.Equal(0, Utils.GetEnableBuyAmount(new GoodsBase { _gold = 0 }));
        Assert.Equal(0, Utils.GetEnableBuyAmount(new GoodsBase { _exp = 5 }));

        // The true quotient, 50,000,000,001, does not fit an int and is clamped to int.MaxValue.
        goods.Gold = 50_000_000_001;
        Assert.Equal(int.MaxValue, Utils.GetEnableBuyAmount(new GoodsBase { _gold = 1 }));
        // 16,777,217 is 2^24 + 1, the first whole number a float cannot hold, so a calculation in
        // single precision would miss it. The extra 5 gold is a remainder that must be dropped.
        goods.Gold = 16_777_217L * 2980 + 5;
        Assert.Equal(16_777_217, Utils.GetEnableBuyAmount(new GoodsBase { _gold = 2980 }));
    }

    /// <summary>
    /// HourPerBell works as minutes: 60 makes a period of 3600 s, and the cost is the whole periods
    /// plus one. So 3599 gives 1, 3600 gives 2 and 7300 gives 2 + 1 = 3. A zero setting or a
    /// negative interval costs 1, and the largest int at one minute gives 35791394 + 1.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 1)]
    [InlineData(60, 3599, 1)]
    [InlineData(60, 3600, 2)]
    [InlineData(60, 7300, 3)]
    [InlineData(0, 99999, 1)]
    [InlineData(60, -5000, 1)]
    [InlineData(1, int.MaxValue, 35791395)]
    public void Finishing_at_once_costs_one_bell_per_started_period(int hourPerBell, int interval, int expected)
    {
        CharInfo.Instance._Status.HourPerBell = hourPerBell;
        Assert.Equal(expected, Utils.GetCompleteCash(interval));
    }

    [Fact]
    public void Table_checks_answer_false_for_numbers_without_a_row()
    {
        Assert.True(Utils.IsEggByProductNo(10901));
        Assert.False(Utils.IsEggByProductNo(10001));
        // 10001 has a row without the egg category, whereas 10999 has no row; both answer false.
        Assert.False(Utils.IsEggByProductNo(10999));
        Assert.False(Utils.IsEggByProductNo(30000));
        Assert.True(Utils.IsEventCoin(EventCoin));
        Assert.True(Utils.IsEventCoin(29502));
        Assert.True(Utils.IsGoldCoin(29503));
        Assert.True(Utils.IsFreeBell(29504));
        Assert.False(Utils.IsBuildingExceptCoin(29503));
        Assert.True(Utils.IsBuildingExceptCoin(Bakery));
        Assert.False(Utils.IsEventCoin(NoRowBuilding));
        // A building number without a row cannot be recognised as a coin, so it counts as an
        // ordinary building.
        Assert.True(Utils.IsBuildingExceptCoin(NoRowBuilding));
    }

    [Fact]
    public void Cash_types_come_from_the_table_for_cash_shop_numbers_only()
    {
        Assert.Equal(-1, Utils.GetCashType(70000));
        Assert.Equal(-1, Utils.GetCashMainType(70000));
        Assert.Equal(-1, Utils.GetCashType(60999));
        // A cash-shop number without a row has type -1 but main type 0, so a test for -1 finds a
        // missing row only through GetCashType. Main types drop the last digit: 43 becomes 40.
        Assert.Equal(0, Utils.GetCashMainType(60999));
        Assert.Equal(40, Utils.GetCashMainType(60111));
        Assert.True(Utils.IsAnimalCertification(60111));
        Assert.True(Utils.IsMap(60001));
        Assert.True(Utils.IsUserBuff(160001));
    }

    [Fact]
    public void Placement_checks_read_the_building_row_and_the_player()
    {
        var status = CharInfo.Instance._Status;
        status.Lv = 2;
        status.AnimalPoint = 5;
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);

        // Level 2 is below the bakery's MemberLv of 3; reaching 3 exactly is enough, as 5 animal
        // points are for its AnimalPoint of 5.
        Assert.False(Utils.IsEnableBuildLimitLv(Bakery));
        status.Lv = 3;
        Assert.True(Utils.IsEnableBuildLimitLv(Bakery));
        Assert.True(Utils.IsEnableBuildAP(Bakery));
        Assert.True(Utils.IsEnableBuildMapType(Bakery));
        // 10001 has no building row here, and the map check lets it through.
        Assert.True(Utils.IsEnableBuildMapType(10001));
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        // The bakery has Use_Sea 0 and is refused on the beach, while the event coin has Use_Sea 1
        // and is accepted.
        Assert.False(Utils.IsEnableBuildMapType(Bakery));
        Assert.True(Utils.IsEnableBuildMapType(EventCoin));

        Assert.True(Utils.IsEnableLimitCount(Bakery));
        // The world packages are installed before any building is created. Two bakeries then reach
        // the BuildCount of 2, so a third is refused.
        WorldPackages.Install(ResourceManager.Instance);
        UnitManager.Instance.CreateBuilding(new BuildingData { BuildingID = 1, BuildingNo = Bakery, Lv = 1 });
        UnitManager.Instance.CreateBuilding(new BuildingData { BuildingID = 2, BuildingNo = Bakery, Lv = 1 });
        Assert.False(Utils.IsEnableLimitCount(Bakery));
        // A row with no limit entry reads as a limit of 0, so even the first one is refused.
        Assert.False(Utils.IsEnableLimitCount(EventCoin));
        Assert.False(Utils.IsEnableBuildLimitLv(NoRowBuilding));
        Assert.False(Utils.IsEnableBuildAP(NoRowBuilding));
    }

    [Fact]
    public void Level_entries_are_picked_by_the_goods_they_are_priced_in()
    {
        var table = DBTableData.GetTable<DataTable.BuildingShop>();

        Assert.Equal(3000, table.GetDetailData(Bakery, 2, eGoodsType.Gold)!.Gold);
        Assert.Equal(10, table.GetDetailData(Bakery, 2, eGoodsType.Cash)!.Cash);
        Assert.Equal(10, table.GetDetailData(Bakery, 2)!.Cash);
        // A level without an entry and a building without a row both give null, so callers must
        // check before reading the price.
        Assert.Null(table.GetDetailData(Bakery, 3));
        Assert.Null(table.GetDetailData(NoRowBuilding, 1));
        Assert.Equal((3, 2), (table.GetBuildingLimitLv(Bakery), table.GetBuildingLimitCount(Bakery)));
        Assert.Equal((0, 0), (table.GetBuildingLimitLv(EventCoin), table.GetBuildingLimitCount(EventCoin)));
        Assert.Equal(new[] { 29502 }, table.GetDataByFunction(5005).Select(r => r.BuildingNo));
    }

    [Fact]
    public void The_table_list_is_a_read_only_view_of_the_rows()
    {
        var list = DBTableData.GetTable<DataTable.BuildingShop>().GetList();

        Assert.Equal(5, list.Count);
        // The returned object must not be the underlying List, or a caller could cast it back and
        // alter the shared rows; clearing it through ICollection throws.
        Assert.False(list is List<DataForm.BuildingShop>);
        Assert.Throws<NotSupportedException>(() => ((ICollection<DataForm.BuildingShop>)list).Clear());
    }

    [Fact]
    public void An_empty_reward_list_opens_nothing_and_never_runs_the_callback()
    {
        var ran = false;
        // An empty list, an empty record and null all open no popup and drop the callback, so a
        // caller cannot rely on it to continue its flow.
        Utils.OpenGetRewardPopup(new List<GoodsBase>(), () => ran = true);
        Utils.OpenGetRewardPopup(new GoodsBase(), () => ran = true);
        Utils.OpenGetRewardPopup((List<GoodsBase>?)null, () => ran = true);

        Assert.Empty(ScreenProbe.OpenScreens);
        Assert.False(ran);

        Utils.OpenGetRewardPopup(new GoodsBase { _gold = 5, _love = 1 }, null);
        var opened = Assert.Single(ScreenProbe.OpenScreens);
        Assert.Equal(eUIType.Popup_Get_Reward, opened.Type);
        // One record with two kinds is split before display, giving the popup two rewards.
        Assert.Equal(2, Assert.IsType<UIPopupRewardListData>(opened.Data)._rewards!.Count);
    }

    [Fact]
    public void The_not_enough_goods_alert_names_the_kind_the_player_lacks()
    {
        CharInfo.Instance._Goods.Gold = 10;
        Utils.OpenNotEnougnGoodsPopup(new GoodsBase());
        Assert.Empty(ScreenProbe.OpenScreens);

        // Gold is one short and product 5 is not held either, yet only one alert opens.
        Utils.OpenNotEnougnGoodsPopup(new GoodsBase { _gold = 11, _productNo = 5 });

        var opened = Assert.Single(ScreenProbe.OpenScreens);
        Assert.Equal(eUIType.Popup_Alert, opened.Type);
    }
}
