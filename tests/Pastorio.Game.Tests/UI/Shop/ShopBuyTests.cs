/*
 * Checks how a shop page decides what a tap and a confirmation lead to, using small tables written
 * for these tests. The constructor puts those rows over the fixture's, registers BuyingShopPage
 * for four page kinds and resets its static members. OpenPage opens a page and Tap selects one
 * item with a chosen buy state, naming the screens that opened. The tests then follow the popups'
 * button actions to the RequestBuy methods, which BuyingShopPage can note in Sent instead of
 * running. Other tests cover prices, largest amounts, and placing a bought building or animal on
 * the map.
 */
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The buying half of a shop page: the gate, the routing, the largest amount, the request by range, certifications and placement.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopBuyTests : ShopFixture
{
    public const int Bell = 23501;
    public const int Buff = 160001;
    public const int LongBuff = 160002;
    /// <summary>
    /// The first of four certification rows of the same type, 60131 to 60134, whose values run from
    /// 1 to 4.
    /// </summary>
    public const int CashCertification = 60131;
    public const int TownBuff = 171001;

    public ShopBuyTests()
    {
        // The fixture's constructor has already run, so these rows take the place of its rows in
        // the tables they name.
        InsertBuyTables();
        foreach (eUIType kind in (eUIType[])[eUIType.Shop_Recommend, eUIType.Shop_Building, eUIType.Shop_Animal_Hatch, eUIType.Package_Shop])
            Screens.Use(kind, () => ShopTemplates.BuildPage(kind, go => go.AddComponent<BuyingShopPage>()));
        // These lists and the flag are static and outlive a test; left as they were, one test's
        // notes or products would show up in the next.
        BuyingShopPage.Sent.Clear();
        BuyingShopPage.RecordRequests = false;
        BuyingShopPage.Products.Clear();
    }

    /// <summary>The rows and texts of these tests over the fixture's: a free bell, certifications of both kinds, a buff sold for two periods and a town buff.</summary>
    internal static void InsertBuyTables()
    {
        // The third argument is the gold price, so the bell costs nothing; the last is the build
        // limit.
        Buildings(Building(Bell, 3000, 0, 0, 0, 1, 9999));
        // The two buffs share a type but are paid differently, 15 cash against 20000 gold, which
        // the price test relies on.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = FarmMap, Type = 10, Value = 1, BuyGold = 10000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = Certification, Type = 31, Value = 1, BuyGold = 3000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60122, Type = 31, Value = 2, BuyGold = 6000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = CashCertification, Type = 41, Value = 1, BuyCash = 5, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60132, Type = 41, Value = 2, BuyCash = 5, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60133, Type = 41, Value = 3, BuyCash = 5, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60134, Type = 41, Value = 4, BuyCash = 5, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = Buff, Type = 10001, Value = 1, BuyCash = 15 },
            new DataForm.CashShop { ProductNo = LongBuff, Type = 10001, Value = 2, BuyGold = 20000 },
        ]);
        DBTableData.GetTable<DataTable.BuffData>().ReplaceRows([new DataForm.BuffData { ProductNo = Buff, Time = 1440 }, new DataForm.BuffData { ProductNo = LongBuff, Time = 90 }]);
        DBTableData.GetTable<DataTable.TownBuffData>().ReplaceRows([new DataForm.TownBuffData { ProductNo = TownBuff, TownScore = 30, PeriodSecond = 45 }]);
        // Written last and loaded at once, so pages opened afterwards read these texts.
        WriteBuyTexts();
    }

    /// <summary>The buildings of these tests: some of the fixture's and more.</summary>
    private static void Buildings(params DataForm.BuildingShop[] more) =>
        DBTableData.GetTable<DataTable.BuildingShop>().ReplaceRows(
        [
            Building(Fence, 1000, 10, 0, 0, 1, 9999),
            Building(Bakery, 6, 1000, 0, 1500, 3, 2, ap: 2),
            Building(Temple, 6, 100, 0, 0, 1, 5, ap: 50),
            .. more,
        ]);

    /// <summary>
    /// Gathers the rows, writes them as the English text resource and loads it again. For the
    /// purchase question, type 0 is the title and type 1 the message, whose {0} takes the product's
    /// name: "Buy {0}?" with the cow's name gives "Buy Cow?".
    /// </summary>
    private static void WriteBuyTexts()
    {
        var rows = new List<Language>();
        // The helper takes the key before the type, while the row's constructor is given the type
        // first; keep the swap when adding texts.
        void Text(eTextCategory category, int key, int type, string text) => rows.Add(new Language((int)category, type, key, 0, 0, 0, 0, text));
        Text(eTextCategory.Popup, TextPopup.NotEnoughGoods, 0, "Not enough");
        Text(eTextCategory.Popup, TextPopup.NotEnoughGoods, (int)eGoodsType.Love, "More love for {0}");
        Text(eTextCategory.Popup, TextPopup.NotEnoughAnimalCertificate, 0, "Field full");
        Text(eTextCategory.Popup, TextPopup.BuyProduct, 0, "Bought");
        Text(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 0, "Buy?");
        Text(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 1, "Buy {0}?");
        Text(eTextCategory.AnimalName, Cow, 0, "Cow");
        Text(eTextCategory.CashProductName, Buff, 0, "Gold Buff");
        Text(eTextCategory.Popup, Buff, 1, "More gold");
        Text(eTextCategory.Info, TextInfo.ButtonName, 26, "Sold out");
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
    }

    private BuyingShopPage OpenPage(eUIType kind, params ShopProductInfo[] products)
    {
        // The products go in before the popup opens, because the page builds its list from them
        // while opening. Without products the list is empty, which suits tests that put their own
        // item in through Tap.
        BuyingShopPage.Products.Clear();
        BuyingShopPage.Products.AddRange(products);
        UI.OpenPopup(kind, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Recommend });
        Host.Run(12);
        return Assert.IsType<BuyingShopPage>(UI.GetUI(kind));
    }

    /// <summary>What a tap did: the screens it opened (an alert with its title), and whether the page gave way.</summary>
    private string Tap(BuyingShopPage page, UIShop.ShopItemInfo item)
    {
        // Screens are compared by type, so a second popup of a type that was already open would
        // not be reported.
        var before = UI.UIList.Select(i => i._base._Type).ToHashSet();
        // Read before the tap, since the page may be closed by it.
        eUIType kind = page._Type;
        // The list is cut down to the given item, so that the selection finds it with the buy
        // state the test chose rather than one worked out from the player's goods.
        page._itemList.Clear();
        page._itemList.Add(item);
        page.SelectShopItem(item._productInfo.ProductNo);
        Host.Run(12);
        var opened = UI.UIList.Select(i => i._base).Where(s => !before.Contains(s._Type))
            .Select(s => s._Type == eUIType.Popup_Alert ? "Popup_Alert " + ScreenProbe.DataOf(s)?._title : s._Type.ToString()).ToList();
        // Added last, after the opened screens: an egg tapped outside the hatchery gives
        // "Shop_Animal_Hatch, instead of the page".
        if (!UI.IsExistUI(kind)) opened.Add("instead of the page");
        return opened.Count == 0 ? "nothing" : string.Join(", ", opened);
    }

    /// <summary>
    /// The columns are a description for the failure message, the product, the buy state handed in,
    /// the page kind, whether the product is held as a free package, and the expected outcome of
    /// Tap. With Enable the product and page decide; the other states stop the tap or show an alert
    /// or a plain description.
    /// </summary>
    public static TheoryData<string, int, eBuyType, eUIType, bool, string> Taps => new()
    {
        { "an egg on a page without the hatchery", Egg, eBuyType.Enable, eUIType.Shop_Recommend, false, "Shop_Animal_Hatch, instead of the page" },
        { "an egg on the hatchery", Egg, eBuyType.Enable, eUIType.Shop_Animal_Hatch, false, "Popup_Select_Buy_Egg_Amount" },
        { "an animal", Cow, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Question" },
        { "a building", Fence, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Desc_Building_In_Shop" },
        { "a skill", Skill, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Select_Goods" },
        { "a player buff", Buff, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Buy_Buff" },
        { "a certification", Certification, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Select_Buy_Slot_Amount" },
        { "a map", FarmMap, eBuyType.Enable, eUIType.Shop_Recommend, false, "Popup_Question" },
        { "a held free package away from the package page", GiftBox, eBuyType.Enable, eUIType.Shop_Recommend, true, "Package_Shop, instead of the page" },
        { "a held free package on the package page", GiftBox, eBuyType.Enable, eUIType.Package_Shop, true, "Popup_Buy_InApp_New" },
        { "a gift box held as no free package", GiftBox, eBuyType.Enable, eUIType.Package_Shop, false, "Popup_Question" },
        { "an in-app product away from the package page", InApp, eBuyType.Enable, eUIType.Shop_Recommend, false, "Package_Shop, instead of the page" },
        { "the free bell", Bell, eBuyType.Enable, eUIType.Shop_Recommend, false, "nothing" },
        { "an effect", Effect, eBuyType.Enable, eUIType.Shop_Recommend, false, "nothing" },
        { "too little love", Egg, eBuyType.Not_Enough_Money, eUIType.Shop_Animal_Hatch, false, "Popup_Alert Not enough" },
        { "a full map", Cow, eBuyType.Over_Animal_Certification, eUIType.Shop_Recommend, false, "Popup_Alert Field full" },
        { "a building at its limit", Fence, eBuyType.Already_Install, eUIType.Shop_Recommend, false, "nothing" },
        { "a tutorial", Cow, eBuyType.Tutorial_in_Progress, eUIType.Shop_Recommend, false, "nothing" },
        { "a sold-out product", Cow, eBuyType.Sold_Out, eUIType.Shop_Recommend, false, "nothing" },
        { "a locked building", Bakery, eBuyType.Limit_UserLv, eUIType.Shop_Recommend, false, "Popup_Desc_Building" },
        { "a locked animal", Cow, eBuyType.Limit_UserLv, eUIType.Shop_Recommend, false, "nothing" },
        { "a building for another map", Fence, eBuyType.Unable_Install, eUIType.Shop_Recommend, false, "Popup_Desc_Building" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_is_stopped_by_the_buy_state_or_routed_by_the_product_kind(string what, int productNo, eBuyType state, eUIType page, bool heldFreePackage, string expected)
    {
        // The package has to be held before the tap, since it changes the route: on the package
        // page the same gift box opens Popup_Buy_InApp_New when held and Popup_Question when not.
        if (heldFreePackage) GameInfo.Instance!._Package.InitFreePackage([new FreePackageInfo { FreePackageNo = 4, ProductNo = productNo, ProductAmount = 1 }]);
        BuyingShopPage shop = OpenPage(page);
        string outcome = Tap(shop, new UIShop.ShopItemInfo(Product(productNo), shop.GetItemPrice(productNo), state));
        // A plain condition with a message, so that a failing row names its description and what
        // really opened.
        Assert.True(expected == outcome, what + ": " + outcome);
    }

    [Theory]
    [InlineData(Buff, 15, eBuyType.Enable)]
    [InlineData(LongBuff, 0, eBuyType.Not_Enough_Money)]
    public void A_player_buff_is_priced_from_its_cash_shop_row_like_the_other_cash_products(int productNo, int cash, eBuyType state)
    {
        // Converting an item needs no open page, so a bare component will do. The long buff costs
        // 20000 gold and no cash, and comes out as Not_Enough_Money against the fixture player's
        // gold.
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        UIShop.ShopItemInfo item = shop.ConvertShopItemInfo(Product(productNo));
        Assert.Equal((cash, state), (item._price!._cash, item._buyType));
    }

    [Fact]
    public void The_question_and_the_pickers_carry_the_product_its_price_and_amount_on_to_the_purchase()
    {
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend);
        // From here a confirmed purchase is noted and not sent, so the test sees exactly what the
        // popups passed on.
        BuyingShopPage.RecordRequests = true;
        Tap(shop, new UIShop.ShopItemInfo(Product(Cow), shop.GetItemPrice(Cow), eBuyType.Enable));
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(("Buy?", "Buy Cow?", Cow, 1), (question._title, question._message, question._productNo, question._productAmount));
        // The action gets the question's own data, from which the product and amount of the
        // request are read.
        question._okButton!._action!(question);
        Assert.Equal(["RequestBuyAnimal 10001 x1"], BuyingShopPage.Sent);

        // Closes the cow's question, so that the question found later belongs to the fence.
        UI.CloseAllMessagePopup();
        Tap(shop, new UIShop.ShopItemInfo(Product(Fence), shop.GetItemPrice(Fence), eBuyType.Enable));
        var desc = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Building_In_Shop));
        Assert.True(desc._button1!._enable && desc._button2!._enable);
        desc._button2._action!(desc);
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
        // The limit of 9999 is not reached: at 10 gold a fence, the player's gold buys 1000.
        Assert.Equal((Fence, 10, 1000), (picker._productNo, picker._price!._gold, picker._maxAmount));
        // Stands for the player choosing seven in the picker. The amount must survive the second
        // question to reach the request as x7.
        picker._productAmount = 7;
        picker._button1!._action!(picker);
        var second = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        second._okButton!._action!(second);
        // Sent was not cleared in between, so the whole list also shows that the fence's earlier
        // steps sent nothing.
        Assert.Equal(["RequestBuyAnimal 10001 x1", "RequestBuyProduct 23001 x7"], BuyingShopPage.Sent);
    }

    [Fact]
    public void The_town_farm_cannot_be_installed_from_the_shop_but_can_be_bought()
    {
        // Replaces the building rows again, this time with one for the town farm at 500 gold.
        Buildings(Building(22020, 10, 500, 0, 0, 1, 9999));
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend);
        Tap(shop, new UIShop.ShopItemInfo(Product(22020), shop.GetItemPrice(22020), eBuyType.Enable));
        var desc = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Building_In_Shop));
        // The first button installs and the second buys; the buy state is Enable, so the disabled
        // first button comes from the product itself.
        Assert.Equal((false, true), (desc._button1!._enable, desc._button2!._enable));
    }

    /// <summary>
    /// The expected amount is the smaller of what the gold buys and what the limit leaves. Temples
    /// cost 100 with a limit of 5: three placed and one held leave 1, while 250 gold buys 2. Fences
    /// cost 10, so 200000 gold would buy 20000 and is cut to 9999. Eggs cost 50, so 10000 gold
    /// would buy 200 and is cut to 100. A cow costs 100, so 99 gold buys none.
    /// </summary>
    [Theory]
    [InlineData("a build limit of 5 with three placed and one held", Temple, 10000, 3, 1, 1)]
    [InlineData("a build limit within which the gold runs out first", Temple, 250, 0, 0, 2)]
    [InlineData("no build limit: what the gold buys", Fence, 10000, 0, 0, 1000)]
    [InlineData("no build limit: at most 9999", Fence, 200000, 0, 0, 9999)]
    [InlineData("eggs: at most 100", Egg, 10000, 0, 0, 100)]
    [InlineData("eggs: what the gold buys below 100", Egg, 2000, 0, 0, 40)]
    [InlineData("an animal: at most 9999", Cow, 2000000, 0, 0, 9999)]
    [InlineData("an animal: what the gold buys above 100", Cow, 20000, 0, 0, 200)]
    [InlineData("nothing affordable", Cow, 99, 0, 0, 0)]
    public void The_largest_amount_is_what_the_player_can_afford_within_the_product_s_limit(string what, int productNo, int gold, int placed, int held, int expected)
    {
        // Gold, placed units and held items are set before the item is converted, because its buy
        // state and largest amount depend on them.
        CharInfo.Instance._Goods.Gold = gold;
        for (int i = 0; i < placed; i++) Place(productNo, 100 + i);
        if (held > 0) GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { ProductNo = productNo, Amount = held, InventoryID = 9 }, false);
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        Assert.True(expected == shop.GetMaxBuyAmount(shop.ConvertShopItemInfo(Product(productNo))), what);
    }

    /// <summary>
    /// Pairs a product of each range with the name of the method expected to take it. The map, the
    /// certification and the buff share one method, and the effect's empty name means that no
    /// request is made.
    /// </summary>
    public static TheoryData<int, string> Ranges => new()
    {
        { Egg, "RequestBuyProduct" },
        { Cow, "RequestBuyAnimal" },
        { Fence, "RequestBuyProduct" },
        { FarmMap, "RequestBuyCashShopProduct" },
        { Certification, "RequestBuyCashShopProduct" },
        { Buff, "RequestBuyCashShopProduct" },
        { Skill, "RequestBuySkill" },
        { Ingredient, "RequestBuyIngredient" },
        { MegaPhone, "RequestBuyMegaPhone" },
        { TownBuff, "RequestBuyTownBuff" },
        { GiftBox, "RequestBuyGiftBox" },
        { InApp, "RequestBuyInapp" },
        { Effect, "" },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_confirmed_purchase_sends_the_one_request_of_its_product_range(int productNo, string request)
    {
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend);
        BuyingShopPage.RecordRequests = true;
        shop.OnBuyProduct(new UIPopupQuestionData { _productNo = productNo, _productAmount = 3 });
        // Keeps the method names and drops product and amount. Two requests would join as "A | B"
        // and fail, while no request gives the empty text expected for the effect.
        Assert.Equal(request, string.Join(" | ", BuyingShopPage.Sent.Select(s => s.Split(' ')[0])));
    }

    [Theory]
    [InlineData(CashCertification, 3)]
    [InlineData(Certification, 1)]
    public void A_certification_s_picker_starts_from_the_map_s_count_of_its_own_kind(int productNo, int current)
    {
        // The two counts differ on purpose: a picker reading the other kind's count would show 1
        // for 3 or the reverse.
        CharInfo.Instance._Map.MaxGoldAnimal = 1;
        CharInfo.Instance._Map.MaxCashAnimal = 3;
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend);
        Tap(shop, new UIShop.ShopItemInfo(Product(productNo), shop.GetItemPrice(productNo), eBuyType.Enable));
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Slot_Amount));
        Assert.Equal((productNo, current), (picker._productNo, picker._currentAmount));
    }

    [Fact]
    public void Bought_certifications_end_with_the_purchase_alert_whose_button_rebuilds_the_list()
    {
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend, Product(Cow));
        // Taken after opening, which already built the list, so the button must add exactly one
        // more.
        int built = BuyingShopPage.Built;
        // Called directly as the end of a certification purchase, so no request is needed.
        shop.OnCompleteBuySlot();
        var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        Assert.Equal("Bought", alert._title);
        alert._button!._action!(alert);
        Assert.Equal(built + 1, BuyingShopPage.Built);
    }

    [Fact]
    public void A_building_bought_for_placement_hides_the_page_until_the_shop_opens_again_and_another_shop_page_closes_it()
    {
        // The placed building is a real unit in the world, so the world's packages are installed
        // before it is created.
        WorldPackages.Install(ResourceManager.Instance);
        BuyingShopPage shop = OpenPage(eUIType.Shop_Building, Product(Fence));
        // Although the amount is 4, a single unit is put up for placing, at level 1.
        shop.CheckBuyInstall(new UIBaseData { _productNo = Fence, _productAmount = 4 });

        // Hidden but still registered: the page waits while the player places the building.
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(UI.IsExistUI(eUIType.Shop_Building));
        // The unit being placed is found by its shop restore type, which tells it from units that
        // belong to the map.
        UnitBuilding placing = UnitManager.Instance.FindBuilding(eRestoreType.shop)!;
        Assert.Equal((Fence, 1), (placing._ProductNo, placing.Level));
        Assert.Equal(eFieldState.BuyBuilding, GameInfo.Instance!._FieldState.GetState());

        // The product list changes while the page is hidden, so the two items checked below prove
        // that it was built anew when shown again.
        BuyingShopPage.Products.Add(Product(Cow));
        UI.OpenPopup(eUIType.Shop_Recommend);
        Host.Run(12);
        Assert.True(shop.GameObject.ActiveSelf);
        // Asking for another shop page brought the hidden one back, and the requested page did not
        // open beside it.
        Assert.False(UI.IsExistUI(eUIType.Shop_Recommend));
        Assert.Equal([Fence, Cow], shop._itemList.Select(i => i._productInfo.ProductNo));

        // Hidden once more, but this time Shop_Special is opened, and that must close the waiting
        // page instead of showing it.
        UI.HidePopup(eUIType.Shop_Building);
        UI.OpenPopup(eUIType.Shop_Special);
        Host.Run(12);
        Assert.False(UI.IsExistUI(eUIType.Shop_Building));
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, true)]
    public void An_animal_bought_for_placement_needs_room_on_the_map(int maxAnimal, int placed, bool placing)
    {
        WorldPackages.Install(ResourceManager.Instance);
        // The room is the map's animal count against the cows already placed: 2 of 2 is refused, 1
        // of 2 leaves a place.
        CharInfo.Instance._Map.MaxGoldAnimal = maxAnimal;
        for (int i = 0; i < placed; i++) UnitManager.Instance.CreateAnimal(new AnimalData { AnimalID = 50 + i, AnimalNo = Cow, Lv = 1 });
        BuyingShopPage shop = OpenPage(eUIType.Shop_Recommend, Product(Cow));
        // Recording is off here, so the page's method runs the base class's check and placement.
        shop.RequestBuyAnimal(Cow, 5);
        Host.Run(12);

        Assert.Equal(placing, !shop.GameObject.ActiveSelf);
        Assert.Equal(placing, UnitManager.Instance.FindAnimal(eRestoreType.shop) is not null);
        Assert.Equal(placing ? eFieldState.BuyAnimal : eFieldState.Normal, GameInfo.Instance!._FieldState.GetState());
        // Without an alert the title is null and the comparison false, so a successful placement
        // also has to show no "Field full".
        Assert.Equal(!placing, ScreenProbe.GetOpenData(eUIType.Popup_Alert)?._title == "Field full");
    }
}

/// <summary>A shop page for the buying tests: it lists the records it is given and can note the purchase requests instead of sending them.</summary>
public sealed class BuyingShopPage : UIShop
{
    /// <summary>
    /// Static so that a test can fill it before the page exists; the user interface creates the
    /// page itself.
    /// </summary>
    public static List<ShopProductInfo> Products { get; } = [];

    /// <summary>
    /// When on, the overrides below note the call and skip the base method; when off, they run the
    /// base method and note nothing.
    /// </summary>
    public static bool RecordRequests { get; set; }

    /// <summary>The requests noted, as "name product xamount".</summary>
    public static List<string> Sent { get; } = [];

    /// <summary>How many times a list was built.</summary>
    public static int Built { get; private set; }

    /// <summary>
    /// A page opened without shop data falls back to Recommend.
    /// </summary>
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Recommend);

    public override List<ShopItemInfo>? GetShopItemList()
    {
        // Counted here because building a list goes through this method, so tests can tell a
        // rebuild without looking at the items.
        Built++;
        return ConvertShopItemInfo(Products);
    }

    /// <summary>
    /// Returns whether the call was noted, which the overrides use to decide about the base method.
    /// An example entry is "RequestBuyProduct 23001 x7".
    /// </summary>
    private bool Note(string name, int productNo, int amount = 1)
    {
        if (RecordRequests) Sent.Add(name + " " + productNo + " x" + amount);
        return RecordRequests;
    }

    public override void RequestBuyAnimal(int productNo, int amount)
    {
        if (!Note(nameof(RequestBuyAnimal), productNo, amount)) base.RequestBuyAnimal(productNo, amount);
    }

    /// <summary>
    /// No row of Ranges expects this name: a confirmed fence goes to RequestBuyProduct, so a call
    /// landing here would fail that test.
    /// </summary>
    public override void RequestBuyBuilding(int productNo, int amount)
    {
        if (!Note(nameof(RequestBuyBuilding), productNo, amount)) base.RequestBuyBuilding(productNo, amount);
    }

    public override void RequestBuyProduct(int productNo, int amount)
    {
        if (!Note(nameof(RequestBuyProduct), productNo, amount)) base.RequestBuyProduct(productNo, amount);
    }

    /// <summary>
    /// The megaphone request carries no amount, so it is noted as x1 even when the confirmed
    /// question asked for 3.
    /// </summary>
    public override void RequestBuyMegaPhone(int productNo)
    {
        if (!Note(nameof(RequestBuyMegaPhone), productNo)) base.RequestBuyMegaPhone(productNo);
    }

    public override void RequestBuySkill(int productNo)
    {
        if (!Note(nameof(RequestBuySkill), productNo)) base.RequestBuySkill(productNo);
    }

    public override void RequestBuyCashShopProduct(int productNo, int amount)
    {
        if (!Note(nameof(RequestBuyCashShopProduct), productNo, amount)) base.RequestBuyCashShopProduct(productNo, amount);
    }

    public override void RequestBuyIngredient(int productNo, int amount)
    {
        if (!Note(nameof(RequestBuyIngredient), productNo, amount)) base.RequestBuyIngredient(productNo, amount);
    }

    public override void RequestBuyTownBuff(int productNo)
    {
        if (!Note(nameof(RequestBuyTownBuff), productNo)) base.RequestBuyTownBuff(productNo);
    }

    public override void RequestBuyGiftBox(int productNo)
    {
        if (!Note(nameof(RequestBuyGiftBox), productNo)) base.RequestBuyGiftBox(productNo);
    }

    public override void RequestBuyInapp(int productNo)
    {
        if (!Note(nameof(RequestBuyInapp), productNo)) base.RequestBuyInapp(productNo);
    }
}
