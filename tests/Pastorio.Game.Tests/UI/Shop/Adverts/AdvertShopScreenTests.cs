/*
 * Checks what the television, market and trade ship screens draw and which popups they open, with
 * client state filled in by the test and replies passed in by hand. The constructor adds the table
 * rows and texts that the expected labels depend on. A test then sets the programmes, market
 * entries or ship offers, opens the screen through OpenTv, Open or OpenShip, and reads its fields
 * or its row components. State goes in before the screen opens, since the list is built from it.
 * Host.Run counts frames here, at 60 to the second.
 */
using Pastorio.Game.Tests.Data;
using Pastorio.UI.Screens.Shop.Adverts;
using Pastorio.UI.Screens.Shop.Market;
using Pastorio.UI.Screens.Shop.TradeShip;

namespace Pastorio.Game.Tests.UI.Shop.Adverts;

/// <summary>The television, the market and the trade ship drawn headless from state set by hand, without a server.</summary>
[Collection(EngineCollection.Name)]
public sealed class AdvertShopScreenTests : ShopFixture
{
    private const int HighAnimal = 10006, Pie = 110016, Pancake = 110006;

    public AdvertShopScreenTests()
    {
        var animals = DBTableData.GetTable<DataTable.AnimalShop>();
        // ReplaceRows swaps the whole table, so the existing rows are spread in first; without
        // them the other animals would be lost to the tests. The level limit of 25 is what makes
        // HighAnimal the locked offer.
        animals.ReplaceRows([.. animals.GetList(), new DataForm.AnimalShop { AnimalNo = HighAnimal, BuyGold = 100, LimitLv = 25 }]);
        var recipes = new DataTable.CookingRecipeData();
        // Only the pie gets a recipe, so the pancake can show the grade used for a dish that has
        // none.
        recipes.ReplaceRows([new DataForm.CookingRecipeData { RecipeNo = 1, CookingNo = Pie, Grade = 3 }]);
        DBTableData.InsertDataTable("CookingRecipeData", recipes);
        // A text's position in the array becomes its index in the language row: 0 is the buy text,
        // 1 the shortage, 4 the level lock and 10 the animal points. The blanks hold the places
        // between, so removing one would shift the texts after it.
        string[] lock13 = ["Buy", "Short", "", "", "Level {0}", "", "", "", "", "", "{0} AP"];
        var rows = new List<Language>();
        for (int i = 0; i < lock13.Length; i++) rows.Add(new Language((int)eTextCategory.Info, i, TextInfo.ShopBuyCategory, 0, 0, 0, 0, lock13[i]));
        rows.Add(new Language((int)eTextCategory.Popup, 1, TextPopup.CheckSellProduct, 0, 0, 0, 0, "Sell {0} for {1}?"));
        rows.Add(new Language((int)eTextCategory.CookingName, 0, Pie, 0, 0, 0, 0, "Pie"));
        // The file has to be written before LoadTextData, which reads the texts back from it.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
        CharInfo.Instance._Status.HourPerBell = 1;
    }

    private static GameInfo Game => GameInfo.Instance!;

    private T Open<T>(eUIType type) where T : UIBase
    {
        UI.OpenPopup(type);
        Host.Run(6);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    private static List<T> Rows<T>(UITradeShip ship) where T : class => RowsOf<T>(ship._wrapContent!.GameObject);

    /// <summary>
    /// Inactive rows are included, so that a test can also see a row the list has hidden. Callers
    /// that want just the visible ones filter on ActiveSelf.
    /// </summary>
    private static List<T> RowsOf<T>(GameObject list) where T : class
    {
        var rows = new List<T>();
        list.GetComponentsInChildren(rows, includeInactive: true);
        return rows;
    }

    private static List<eUIType> Opened => [.. ScreenProbe.OpenScreens.Select(s => s.Type)];

    private UIBellTV OpenTv(ADProgramData tv, params ADProgramInfo[] programs)
    {
        Game._ADProgram.Init([.. programs], tv);
        return Open<UIBellTV>(eUIType.BellTV);
    }

    /// <summary>
    /// EndDate is a remaining time in seconds, not a calendar date: the default of 600 is ten
    /// minutes.
    /// </summary>
    private static ADProgramInfo Program(int no, int rewarded = 0, int endDate = 600) => new() { ProgramNo = no, IsReward = rewarded, Reward = 1, RewardAmount = 10, EndDate = endDate };

    [Fact]
    public void The_programmes_not_yet_rewarded_come_first_by_number_then_the_rewarded()
    {
        UIBellTV tv = OpenTv(new ADProgramData { Switch = 1, Interval = 100 }, Program(3, rewarded: 1), Program(5), Program(2));
        Assert.Equal([2, 5, 3], tv._list.Select(p => p.ProgramNo));
    }

    /// <summary>
    /// 125 seconds split into 2 minutes and 5 seconds. The tap must end in an alert and leave no
    /// advert playing.
    /// </summary>
    [Fact]
    public void During_the_cooldown_the_television_shows_its_minutes_and_seconds_and_a_programme_tap_only_alerts()
    {
        UIBellTV tv = OpenTv(new ADProgramData { Switch = 1, Interval = 100, Delay = 125 }, Program(2), Program(5));
        UIBellTV_Contents c = tv._contents;

        Assert.Equal(("2m", "5s"), (c._coolTimeMinute!.Text, c._coolTimeSecond!.Text));
        Assert.Equal((true, false), (c._coolTimeShowAD!.ActiveSelf, c._enableShowAD!.ActiveSelf));
        tv.OnClickAD(tv._list[0]);
        Host.Run(3);
        Assert.Contains(eUIType.Popup_Alert, Opened);
        Assert.False(Game._ADProgram.IsPlaying());
    }

    [Theory]
    [InlineData(130, 1f, "100%")]
    [InlineData(40, 0.4f, "40%")]
    public void The_rating_gauge_is_capped_at_100(int rating, float fill, string text)
    {
        UIBellTV tv = OpenTv(new ADProgramData { Switch = 1, Interval = 100, Rating = rating });
        Assert.Equal((fill, text), (tv._contents._viewCountGauge!.FillAmount, tv._contents._viewCount!.Text));
    }

    /// <summary>
    /// With an interval of one second, a single timer tick uses it up. The screen has to change its
    /// look from that tick alone, without being opened again.
    /// </summary>
    [Fact]
    public void The_interval_running_out_shows_the_adjusting_look_on_the_next_tick()
    {
        UIBellTV tv = OpenTv(new ADProgramData { Switch = 1, Interval = 1 });
        Assert.Equal((true, false), (tv._contents._show!.ActiveSelf, tv._contents._adjustment!.ActiveSelf));

        UITimer.Instance.Tick(1);

        Assert.Equal((false, true), (tv._contents._show.ActiveSelf, tv._contents._adjustment.ActiveSelf));
    }

    /// <summary>
    /// The time is kept in the programme's data and not in a row: 600 - 60 leaves 540 seconds,
    /// which the row shows as 9m when it is first drawn. Counting in the row would still give 600
    /// here.
    /// </summary>
    [Fact]
    public void A_programme_counts_down_while_no_row_shows_it_and_shows_its_true_time_when_drawn()
    {
        Game._ADProgram.Init([Program(1, endDate: 600)], new ADProgramData { Switch = 1, Interval = 1000 });
        UITimer.Instance.Tick(60); // the television is closed: no row shows the programme

        UIBellTV tv = Open<UIBellTV>(eUIType.BellTV);
        UIWrapBellTVProgramItem row = RowsOf<UIWrapBellTVProgramItem>(tv._wrapContent!.GameObject).First(r => r.GameObject.ActiveSelf);

        Assert.Equal(540, row._info!.EndDate);
        Assert.Equal("9m", row._contents._limit!._m!.Text);
    }

    /// <summary>
    /// 150 seconds are 2 x 60 + 30. Below a minute the minutes are still written, as 0m.
    /// </summary>
    [Theory]
    [InlineData(150, "-2m 30s")]
    [InlineData(45, "-0m 45s")]
    public void A_poke_flies_out_the_minutes_and_seconds_it_took_off(int seconds, string text) =>
        Assert.Equal(text, UIBellTV.GetPokeText(seconds));

    [Fact]
    public void The_fallback_advert_shows_its_close_button_only_after_three_seconds()
    {
        UI.OpenPopup(eUIType.Popup_Fail_Load_AD, new UIPopupFailLoadAdsData());
        Host.Run(3);
        var popup = Assert.IsType<UIPopupFailLoadAds>(UI.GetUI(eUIType.Popup_Fail_Load_AD));

        // The 3 frames above and these 168 make 171, or 2.85 seconds, just short of the limit. The
        // 18 that follow bring it to 189 frames, or 3.15 seconds, just past it.
        Host.Run(168); // 2.8 s
        Assert.False(popup._closeButton!.ActiveSelf);
        Host.Run(18);
        Assert.True(popup._closeButton.ActiveSelf);
    }

    [Fact]
    public void A_market_of_one_entry_lays_out_two_rows_and_hides_the_second_and_a_dish_without_a_recipe_shows_grade_1()
    {
        Game._Market.Set([new MarketInfo { MarketNo = 1, ProductNo = Pancake, SellGold = 80, RemainDailyResetTime = 90 }]);
        UIMarket market = Open<UIMarket>(eUIType.Market);

        List<UIWrapMarketItem> rows = RowsOf<UIWrapMarketItem>(market._wrapContent!.GameObject);
        // Rows are sorted by falling height, so the first is the top one. The second exists but
        // must be inactive, having no entry to show.
        Assert.Equal([true, false], rows.OrderBy(r => -r.Transform.LocalPosition.Y).Take(2).Select(r => r.GameObject.ActiveSelf));
        Assert.Equal((1, 3), (UIWrapMarketItem.GetGrade(Pancake), UIWrapMarketItem.GetGrade(Pie)));
        UIWrapMarketItem shown = rows.First(r => r.GameObject.ActiveSelf);
        Assert.Equal([true, false, false], shown._contents._grade.Select(g => g.ActiveSelf));
    }

    /// <summary>
    /// Three pies at 250 give the 750 in the question; five are held, so the amount is allowed. The
    /// pancake is the second entry and none are held, so tapping it must alert instead of asking
    /// for an amount.
    /// </summary>
    [Fact]
    public void Selling_asks_with_the_total_and_what_is_not_held_gives_the_refusal()
    {
        Game._Market.Set([new MarketInfo { MarketNo = 4, ProductNo = Pie, SellGold = 250 }, new MarketInfo { MarketNo = 5, ProductNo = Pancake, SellGold = 80 }]);
        Game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = 1, ProductNo = Pie, Amount = 5 }, false);
        UIMarket market = Open<UIMarket>(eUIType.Market);

        market.CheckSellItem(new UIBaseData { _productNo = Pie, _productID = 4, _productAmount = 3 });
        Assert.Equal("Sell Pie for 750?", (ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData)?._message);

        market.OnClickItem(market._itemList[1]); // no pancakes held
        Host.Run(3);
        Assert.Contains(eUIType.Popup_Alert, Opened);
        Assert.DoesNotContain(eUIType.Popup_Select_Sell_Amount, Opened);
    }

    /// <summary>
    /// The offers reach the screen through the response container, so the reply is stored under its
    /// protocol before the popup opens.
    /// </summary>
    private UITradeShip OpenShip(int seconds, params TradeShipItemInfo[] offers)
    {
        ResponseDataContainer.Instance!.AddData(eProtocol.GetMerchantVesselProductList, new Response_GetMerchantVesselProductList
        {
            MerchantProductInfo = [.. offers],
            UpdateInfo = new TradeShipUpdateInfo { RemainUpdateTime = seconds },
        });
        return Open<UITradeShip>(eUIType.TradeShip);
    }

    /// <summary>
    /// An origin of 0 means no discount: the old price is then set equal to the current one.
    /// </summary>
    private static TradeShipItemInfo Offer(int productNo, int goods, int price, int origin = 0) =>
        new() { ProductNo = productNo, NeedProductNo = goods, ActualNeedAmount = price, OriginNeedAmount = origin == 0 ? price : origin };

    [Fact]
    public void Offers_are_listed_by_goods_code_then_price_highest_first_and_only_a_discount_shows_the_old_price()
    {
        UITradeShip ship = OpenShip(3600, Offer(Cow, 1, 500), Offer(Cow, 1, 900, origin: 1000), Offer(Cow, 4, 30));

        // The goods code decides before the price, so 30 of goods 4 stand above 900 of goods 1.
        // Within goods 1, the 900 comes before the 500.
        Assert.Equal([(4, 30), (1, 900), (1, 500)], ship._list.Select(r => (r._info!.NeedProductNo, r._info.ActualNeedAmount)));
        List<UIWrapTradeShipItem> cards = [.. Rows<UIWrapTradeShipItem>(ship).Where(c => c.GameObject.ActiveSelf)];
        Assert.Equal("[s]1,000[/s]", cards.Single(c => c._row!._info!.ActualNeedAmount == 900)._contents._beforePrice!.Text);
        Assert.False(cards.Single(c => c._row!._info!.ActualNeedAmount == 500)._contents._beforePrice!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_animal_above_the_players_level_shows_the_lock_with_its_level_and_ignores_taps()
    {
        UITradeShip ship = OpenShip(3600, Offer(HighAnimal, 1, 100), Offer(Cow, 1, 100));
        // Spare rows may have no offer bound to them, hence the null checks in the search.
        UIWrapTradeShipItem card = Rows<UIWrapTradeShipItem>(ship).Single(c => c._row?._info?.ProductNo == HighAnimal);

        Assert.Equal(UITradeShip.eBuyCategory.Limit_UserLv, card._row!._buyCategory);
        Assert.Equal((UIWrapTradeShipItem.LockedIcon, "Level 25"), (card._contents._price!._sprite!.SpriteName, card._contents._price._label!.Text));
        ship.OnClickItem(card._row);
        Host.Run(3);
        Assert.DoesNotContain(eUIType.Popup_Desc_Animal, Opened);
    }

    [Fact]
    public void The_refresh_button_shows_the_premium_currency_of_the_time_left_on_its_price_face_without_an_advert_chance()
    {
        // Five uses out of a maximum of five leave no advert chance, which is what makes the
        // button show its price face.
        Game._ADChance.Init([new ADChanceInfo { ActionType = (int)ADChance.eADType.TradeShip_Refresh, ActionCount = 5, MaxCount = 5 }]);
        UITradeShip ship = OpenShip(3600, Offer(Cow, 1, 100));
        UIADChanceButton refresh = ship._contents._refresh!;

        // The first check ties the label to the shared price formula, the second pins its result,
        // 61 for 3,600 seconds, so a change to the formula is noticed as well.
        Assert.Equal(Utils.GetCompleteCash(3600).ToString(System.Globalization.CultureInfo.InvariantCulture), refresh._cost!.Text);
        Assert.Equal("61", refresh._cost.Text);
        Assert.Equal((true, false), (refresh._goods!.ActiveSelf, refresh._ad!.ActiveSelf));
    }

    [Fact]
    public void A_building_with_a_limit_of_3_of_which_2_are_owned_can_be_bought_once()
    {
        Place(BeachHut, 901);
        Place(BeachHut, 902);
        // The 10,000 gold would pay for 25 at 400, but two of the three allowed huts are placed,
        // so the limit wins with 3 - 2 = 1. The cow has no such limit in the way and gets the full
        // 25.
        Assert.Equal(1, UITradeShip.GetMaxBuyAmount(BeachHut, new GoodsBase { _gold = 400 }));
        Assert.Equal(25, UITradeShip.GetMaxBuyAmount(Cow, new GoodsBase { _gold = 400 })); // 10,000 gold
    }

    [Fact]
    public void After_a_purchase_that_spends_the_coins_the_coin_offers_show_red_in_place()
    {
        // Exactly the price of the coin offer, so it starts out affordable. The reply then sets
        // the coins to 0 and keeps 10,000 gold, so the coin offer alone may change its state.
        CharInfo.Instance._Goods.Coin = 30;
        UITradeShip ship = OpenShip(3600, Offer(Cow, 4, 30), Offer(Cow, 1, 100));
        Assert.All(ship._list, r => Assert.Equal(UITradeShip.eBuyCategory.Enable, r._buyCategory));
        MemberData member = new() { Lv = 5, Gold = 10000, Coin = 0, AnimalPoint = 10 };

        ship.OnCompleteBuyProduct(new Response_BuyMerchantProduct { MemberData = member });

        UITradeShip.ProductInfo coins = ship._list.Single(r => r._info!.NeedProductNo == 4);
        Assert.Equal(UITradeShip.eBuyCategory.Not_Enough_Money, coins._buyCategory);
        UIWrapTradeShipItem card = Rows<UIWrapTradeShipItem>(ship).Single(c => c._row == coins);
        Assert.StartsWith("[c][bb3612]", card._contents._price!._label!.Text);
        Assert.Equal(UITradeShip.eBuyCategory.Enable, ship._list.Single(r => r._info!.NeedProductNo == 1)._buyCategory);
    }
}
