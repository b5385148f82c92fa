/*
 * Checks how UIShop turns a ShopProductInfo into a shop item with a price and a buy state, and how
 * it orders such items. The tests call the component directly, without opening a shop screen. The
 * buy state depends on the player's level, goods, animal points, town and buildings as well as the
 * product, so tests change CharInfo or GameInfo first and convert afterwards. A converted item is
 * a snapshot: after each change the product is converted again.
 */
namespace Pastorio.Game.Tests.UI.Shop;

[Collection(EngineCollection.Name)]
public sealed class ShopPriceAndStateTests : ShopFixture
{
    private readonly UIShop _shop;

    public ShopPriceAndStateTests() => _shop = new GameObject("Shop").AddComponent<UIShop>();

    /// <summary>
    /// Puts the goods and the level limit into one string, so a single comparison catches a wrong
    /// value in any of these fields. A missing price reads "none", which differs from a price of
    /// zeros.
    /// </summary>
    private static string Price(GoodsBase? p) =>
        p is null ? "none" : $"cash {p._cash} gold {p._gold} lv {p._goldLimitLv} love {p._love} coin {p._coin} crown {p._crown} egg {p._egg}";

    /// <summary>
    /// The rows come in pairs around a boundary. Fence listed at level 5 is buyable and at 6 it is
    /// locked, although its own row asks for level 1, so the listed level decides. Temple is listed
    /// at 30 yet reports animal points, which shows that they are checked before the level. A
    /// remaining time of 0 ends a sale but leaves the in-app product enabled.
    /// </summary>
    public static TheoryData<string, ShopProductInfo, string, eBuyType> Cases => new()
    {
        { "animal", Product(Cow, 1), "cash 0 gold 100 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "egg", Product(Egg, 2), "cash 0 gold 50 lv 2 love 1 coin 0 crown 0 egg 0", eBuyType.Not_Enough_Money },
        { "an animal without a row", Product(NoRowAnimal), "none", eBuyType.Sold_Out },
        { "a sale that has ended", Product(Cow, 1, remainSecond: 0), "cash 0 gold 100 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Time_Out },
        { "a sale that runs", Product(Cow, 1, remainSecond: 1), "cash 0 gold 100 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "a building with no build limit", Product(Fence), "cash 0 gold 10 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "a building above the player's level", Product(Tower, 25), "cash 0 gold 20000 lv 25 love 0 coin 0 crown 0 egg 0", eBuyType.Limit_UserLv },
        { "a product listed one level above the player's", Product(Fence, 6), "cash 0 gold 10 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Limit_UserLv },
        { "a product listed at the player's level", Product(Fence, 5), "cash 0 gold 10 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "animal points before level", Product(Temple, 30), "cash 0 gold 100 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Not_Enough_AP },
        { "a building for another map", Product(BeachHut), "cash 0 gold 400 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Unable_Install },
        { "a town building without a town", Product(TownHall), "cash 0 gold 500 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Not_Join_Town },
        { "a map", Product(FarmMap), "cash 0 gold 10000 lv 1 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "the next certification's level", Product(Certification), "cash 0 gold 6000 lv 10 love 0 coin 0 crown 0 egg 0", eBuyType.Limit_UserLv },
        { "a skill, not for gold", Product(Skill), "cash 0 gold -100 lv 0 love 0 coin 0 crown 5 egg 0", eBuyType.Not_Enough_Money },
        { "an effect", Product(Effect), "cash 2 gold 0 lv 0 love 0 coin 0 crown 0 egg 3", eBuyType.Not_Enough_Money },
        { "an ingredient", Product(Ingredient), "cash 0 gold 50 lv 0 love 0 coin 1 crown 0 egg 0", eBuyType.Not_Enough_Money },
        { "a megaphone", Product(MegaPhone), "cash 2 gold 0 lv 0 love 0 coin 0 crown 0 egg 0", eBuyType.Enable },
        { "an in-app product without a price", Product(InApp, remainSecond: 0), "none", eBuyType.Enable },
        { "a gift box that is no free package", Product(GiftBox), "none", eBuyType.Enable },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_product_kind_is_priced_from_its_row_and_given_its_buy_state(string what, ShopProductInfo product, string price, eBuyType state)
    {
        UIShop.ShopItemInfo item = _shop.ConvertShopItemInfo(product);
        // Assert.True is used with a message so that a failure names the case and the value found.
        Assert.True(price == Price(item._price), what + ": " + Price(item._price));
        Assert.True(state == item._buyType, what + ": " + item._buyType);
    }

    [Fact]
    public void The_certification_priced_is_the_next_one_and_its_animal_points_can_lock_it()
    {
        // Raising the held certification moves the price on to the next row, from 6000 to 9000
        // gold. That row also needs animal points, which lock it until they are granted below.
        CharInfo.Instance._Map.MaxGoldAnimal = 2;
        UIShop.ShopItemInfo item = _shop.ConvertShopItemInfo(Product(Certification));
        Assert.Equal((9000, eBuyType.Not_Enough_AP), (item._price!._gold, item._buyType));
        CharInfo.Instance._Status.AnimalPoint = 20;
        Assert.Equal(eBuyType.Enable, _shop.ConvertShopItemInfo(Product(Certification))._buyType);
    }

    /// <summary>
    /// The price is 3 * (1 + placed + held). Two farms give 9 whether both are placed, both are
    /// held or there is one of each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 0, 9)]
    [InlineData(1, 1, 9)]
    [InlineData(0, 2, 9)]
    public void The_cash_farm_costs_its_cash_times_one_more_than_the_farms_placed_and_held(int placed, int held, int cash)
    {
        for (int i = 0; i < placed; i++) Place(CashFarm, i + 1);
        if (held > 0) GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { ProductNo = CashFarm, Amount = held, InventoryID = 7 }, false);
        Assert.Equal(cash, _shop.GetItemPrice(CashFarm)!._cash);
        // other buildings are never multiplied
        if (held > 0) GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { ProductNo = Bakery, Amount = 1, InventoryID = 8 }, false);
        Assert.Equal(1000, _shop.GetItemPrice(Bakery)!._gold);
    }

    [Fact]
    public void A_build_limit_is_reached_by_placed_and_held_buildings_but_9999_means_none()
    {
        // The bakery's limit is 2. One placed building leaves room; the one put in the inventory
        // next brings the count to 2 and locks the product.
        Place(Bakery, 1);
        Assert.Equal(eBuyType.Enable, _shop.ConvertShopItemInfo(Product(Bakery))._buyType);
        GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { ProductNo = Bakery, Amount = 1, InventoryID = 3 }, false);
        Assert.Equal(eBuyType.Already_Install, _shop.ConvertShopItemInfo(Product(Bakery))._buyType);

        // Holding 9999 and placing one more would pass a limit of 9999 taken literally, so Enable
        // here proves that the number is treated as no limit.
        GameInfo.Instance._Inventory.InsertItem(new InvenAmountInfo { ProductNo = Fence, Amount = 9999, InventoryID = 4 }, false);
        Place(Fence, 2);
        Assert.Equal(eBuyType.Enable, _shop.ConvertShopItemInfo(Product(Fence))._buyType);
    }

    [Fact]
    public void A_held_free_package_is_free_and_an_animal_needs_room_on_the_map()
    {
        GameInfo.Instance!._Package.InitFreePackage([new FreePackageInfo { ProductNo = GiftBox, RemainResetTime = 60 }]);
        Assert.Equal(eGoodsType.None, Utils.GetGoodsType(_shop.GetItemPrice(GiftBox)!));

        // With no room at all the cow is refused, although the player can pay for it.
        CharInfo.Instance._Map.MaxGoldAnimal = 0;
        Assert.Equal(eBuyType.Over_Animal_Certification, _shop.ConvertShopItemInfo(Product(Cow, 1))._buyType);
        // an egg takes no room
        CharInfo.Instance._Goods.Love = 1;
        // The egg costs 1 love. Without the love given above, the state would be Not_Enough_Money
        // and the test would say nothing about room.
        Assert.Equal(eBuyType.Enable, _shop.ConvertShopItemInfo(Product(Egg, 2))._buyType);
    }

    [Fact]
    public void A_town_building_is_buyable_once_the_player_is_in_a_town()
    {
        // Being in a town is the only thing changed from the TownHall row in Cases, which gives
        // Not_Join_Town.
        GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 3 });
        Assert.Equal(eBuyType.Enable, _shop.ConvertShopItemInfo(Product(TownHall))._buyType);
    }

    [Fact]
    public void Sorting_puts_the_first_states_together_then_each_locked_state_in_shop_list_order()
    {
        // The name's character code serves as the product number, so the sorted list can be read
        // back as a word.
        UIShop.ShopItemInfo Item(string name, eBuyType state) => new(new ShopProductInfo { ProductNo = name[0] }, null, state);
        List<UIShop.ShopItemInfo> sorted = _shop.SortItemList(
        [
            Item("A", eBuyType.Already_Install), Item("B", eBuyType.Enable), Item("C", eBuyType.Sold_Out), Item("D", eBuyType.Limit_UserLv),
            Item("E", eBuyType.Not_Enough_Money), Item("F", eBuyType.Over_Animal_Certification), Item("G", eBuyType.Limit_UserLv),
            Item("H", eBuyType.Tutorial_in_Progress), Item("I", eBuyType.Unable_Install), Item("J", eBuyType.Time_Out), Item("K", eBuyType.Not_Join_Town),
            Item("L", eBuyType.Not_Enough_AP), Item("M", eBuyType.Enable),
        ]);
        // B, C, E, F, H and M share the first group and keep their input order, so the sort must
        // be stable. Then come I (Unable_Install), D and G (Limit_UserLv), A (Already_Install), J
        // (Time_Out), L (Not_Enough_AP) and K (Not_Join_Town).
        Assert.Equal("BCEFHMIDGAJLK", string.Concat(sorted.Select(i => (char)i._productInfo.ProductNo)));
    }

    /// <summary>
    /// Whole-number division decides the step: (4 - 1) / 2 is 1 and (5 - 1) / 2 is 2. For 0 to 2
    /// products the result would be below 1 and is raised to it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    public void The_list_has_entries_0_to_the_larger_of_half_the_last_position_and_1(int products, int last) =>
        Assert.Equal(last, UIShop.GetMaxWrapIndex(products));
}
