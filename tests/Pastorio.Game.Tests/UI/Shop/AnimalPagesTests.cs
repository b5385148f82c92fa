/*
 * Checks the hatchery, animal and nest pages from tables, texts, stock and replies that the tests
 * supply themselves. The constructor replaces the animal and cash shop tables and loads short
 * texts, so that labels can be compared word for word. Hold sets the products on sale and
 * Inventory the stock; both have to run before the page opens, as the lists are built from them.
 * Server answers are passed straight to the OnComplete handlers, and results are read from the
 * page's fields, its row components and the data of the popup it opened. OpenNest prepares tickets
 * and nest state in one step.
 */
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// The animal top tab's pages on their real templates: the hatchery's egg list, amounts, hatch reply, bonus
/// split and mileage; the animal page's certifications of the visited map; the nest page's tickets against
/// the nest's ticket kind.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalPagesTests : ShopFixture
{
    private const int SpottedEgg = 10902, Meadow = 14077, Pasture = 14079, LateEgg = 14100, OtherEgg = 14090;
    private const int FarmGold = 60121, FarmCash = 60131, BeachGold = 60141, BeachCash = 60151, ZooGold = 60161;
    private const int Ticket1 = 29601, Ticket2 = 29602, EmptyTicket = 29603, Hourglass = 29001;

    public AnimalPagesTests()
    {
        var animals = new List<DataForm.AnimalShop>
        {
            new() { AnimalNo = Cow, BuyGold = 100, LimitLv = 1 },
            new() { AnimalNo = 10002, BuyGold = 500, LimitLv = 9 },
        };
        // The eggs share category 1000, which the two plain animals above do not have. Buying
        // prices and levels are kept low, so that only animal 10002, with its limit of 9, is held
        // back by level.
        foreach (int egg in new[] { Egg, SpottedEgg, Meadow, 14078, Pasture, 14080, LateEgg, OtherEgg })
            animals.Add(new DataForm.AnimalShop { AnimalNo = egg, Category = 1000, BuyGold = 50, LimitLv = 1 });
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows(animals);
        // The type ties a certification to a map: the farm's list has types 31 and 41, the beach's
        // 32 and 42. Type 34 belongs to neither and is there to be left out.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = FarmGold, Type = 31, Value = 1, BuyGold = 3000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = FarmCash, Type = 41, Value = 1, BuyCash = 10 },
            new DataForm.CashShop { ProductNo = BeachGold, Type = 32, Value = 1, BuyGold = 3000 },
            new DataForm.CashShop { ProductNo = BeachCash, Type = 42, Value = 1, BuyCash = 10 },
            new DataForm.CashShop { ProductNo = ZooGold, Type = 34, Value = 1, BuyGold = 3000 },
        ]);
        var rows = new List<Language>
        {
            new((int)eTextCategory.Info, 1, TextInfo.ShopAnimalHatch, 0, 0, 0, 0, "Held {0}"),
            new((int)eTextCategory.Info, 3, TextInfo.ShopAnimalHatch, 0, 0, 0, 0, "+{0} a purchase"),
            new((int)eTextCategory.Info, 2, TextInfo.ShopZarirazNestHatch, 0, 0, 0, 0, "Set"),
            new((int)eTextCategory.Info, 3, TextInfo.ShopZarirazNestHatch, 0, 0, 0, 0, "Other"),
            new((int)eTextCategory.Info, 4, TextInfo.ShopZarirazNestHatch, 0, 0, 0, 0, "Have {0}"),
            new((int)eTextCategory.Popup, 0, TextPopup.PleaseSelectHatchEgg, 0, 0, 0, 0, "Choose an egg"),
            new((int)eTextCategory.Popup, 0, TextPopup.BuyProduct, 0, 0, 0, 0, "Bought"),
            new((int)eTextCategory.Popup, 0, TextPopup.CheckUseItem, 0, 0, 0, 0, "Use?"),
        };
        // Written before the load below, which reads the texts from this resource.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
    }

    private static GameInfo Game => GameInfo.Instance!;

    private static void Hold(params ShopProductInfo[] products) => Game._Shop.SetList([.. products]);

    /// <summary>
    /// Inventory numbers count up from 100, so the entries are distinct and do not meet the 7, 8
    /// and 900 used in the replies.
    /// </summary>
    private static void Inventory(params (int ProductNo, int Amount)[] held) =>
        Game._Inventory.Init([.. held.Select((h, i) => new InvenAmountInfo { InventoryID = 100 + i, ProductNo = h.ProductNo, Amount = h.Amount })]);

    /// <summary>Opens the page and runs a frame, in which its list lays its rows out.</summary>
    private T Open<T>(eUIType kind, UIShop.eShopCategory category) where T : UIShop
    {
        UI.OpenPopup(kind, new UIPopupShopData { _shopCategory = category });
        Host.Run(1);
        return Assert.IsType<T>(UI.GetUI(kind));
    }

    private UIShop_Animal_Hatch OpenHatchery() => Open<UIShop_Animal_Hatch>(eUIType.Shop_Animal_Hatch, UIShop.eShopCategory.Animal_Hatch);

    private static List<int> Listed(UIShop page) => [.. page._itemList.Select(i => i._productInfo.ProductNo)];

    private static UIPopupAlertData? Alert => ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData;

    /// <summary>
    /// Products on sale keep their given order, and held eggs that are not on sale follow by sort
    /// key: Meadow 1, Pasture 3, then LateEgg and OtherEgg, both 5, where 14100 goes before 14090.
    /// Egg and Cow are also held but appear once, in their sale place. Pasture is on sale only in
    /// the animal shop, so here it counts as a held egg.
    /// </summary>
    [Fact]
    public void The_hatchery_lists_its_eggs_on_sale_then_the_held_eggs_by_their_key_and_the_higher_number_first()
    {
        int hatchery = (int)eShopType.Hatchery;
        Hold(Product(SpottedEgg, type: hatchery), Product(Egg, type: hatchery), Product(Cow, type: hatchery), Product(Pasture, type: (int)eShopType.Animal));
        Inventory((Pasture, 1), (OtherEgg, 2), (Egg, 4), (Meadow, 3), (Cow, 1), (LateEgg, 1));

        UIShop_Animal_Hatch page = OpenHatchery();

        Assert.Equal([SpottedEgg, Egg, Cow, Meadow, Pasture, LateEgg, OtherEgg], Listed(page));
        Assert.Equal([1, 3, 5, 5], Game._Inventory.GetInventoryList().Where(e => e.ProductNo is Pasture or Meadow or LateEgg or OtherEgg)
            .OrderBy(e => e.ProductNo).Select(e => e.Sort));
        // Seven entries run downwards from index 0 to -6.
        Assert.Equal((-6, 0), (page._wrapContent!.MinIndex, page._wrapContent.MaxIndex));
        // Rows without an entry are skipped and the others are read from top to bottom, so
        // positions match the page's list. Only the first three, the ones on sale, have a buy
        // button.
        List<UIWrapAnimalHatchItem> shown = [.. Rows<UIWrapAnimalHatchItem>(page).Where(r => r._info is not null).OrderBy(r => -r.Transform.LocalPosition.Y)];
        Assert.Equal(Listed(page), shown.Select(r => r._info!._productInfo.ProductNo));
        Assert.Equal([true, true, true, false, false, false, false], shown.Select(r => r._contents!._buyButton!.ActiveSelf));
        Assert.Equal(["sub_box_5", "sub_box_6", "sub_box_5"], shown.Take(3).Select(r => r._contents!._back!.SpriteName));
        Assert.Equal("Held 3", shown[3]._contents!._amount!.Text);
    }

    /// <summary>
    /// The first index is 1 - n, but never above 0: four entries give -3 and one gives 0, while an
    /// empty list would give 1 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(4, -3)]
    public void A_downward_list_of_n_entries_runs_from_one_less_than_one_minus_n_to_0(int entries, int first) =>
        Assert.Equal(first, UIShop.GetVerticalMinIndex(entries));

    /// <summary>
    /// Looks at the direct children of the list only and drops those without the wanted component.
    /// </summary>
    private static IEnumerable<T> Rows<T>(UIShop page) where T : Component =>
        page._wrapContent!.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<T>()!).Where(r => r is not null);

    /// <summary>
    /// The maximum is the held amount, capped at 10. Up stops at the maximum, while down from 1
    /// wraps round to it: with 3 held, "up down down" goes 1, 2, 1, 3, and with 25 held, "down
    /// down" goes 1, 10, 9.
    /// </summary>
    [Theory]
    [InlineData(3, "", 1, 3)]
    [InlineData(3, "down", 3, 3)]
    [InlineData(3, "down up", 3, 3)]
    [InlineData(3, "up up up up", 3, 3)]
    [InlineData(3, "up down down", 3, 3)]
    [InlineData(25, "", 1, 10)]
    [InlineData(25, "down", 10, 10)]
    [InlineData(25, "down down", 9, 10)]
    public void Choosing_an_egg_starts_at_one_and_the_buttons_stay_between_one_and_the_held_amount_up_to_ten(int held, string taps, int amount, int max)
    {
        Inventory((Meadow, held));
        UIShop_Animal_Hatch page = OpenHatchery();
        page.OnClickHatch(page.GetItemByProductNo(Meadow)!);
        // Without RemoveEmptyEntries, an empty text would split into one empty tap, which the else
        // branch would count as a step down.
        foreach (string tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (tap == "up") page.OnClickHatchAmountUp();
            else page.OnClickHatchAmountDown();
        }
        Assert.Equal((Meadow, amount, max), (page._selectEggNo, page._hatchAmount, page._maxHatchAmount));
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), page._hatch!.Text);
        Assert.True(page._eggImage!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds one result for each egg used, all with the same inventory number and one animal
    /// apiece, so the animals add up to a single stack as large as the eggs used.
    /// </summary>
    private static Response_HatchEgg HatchReply(int egg, int used, int animal) => new()
    {
        RequestData = new InvenAmountInfo { ProductNo = egg, Amount = used },
        ProcessResultList = [.. Enumerable.Range(0, used).Select(_ => new HatchEggResultInfo { CastProductNo = animal, InventoryID = 900, RewardAmount = 1, UseEgg = 2, ProductNo = egg, UseAmount = 1 })],
    };

    /// <summary>
    /// With 3 held and 3 hatched nothing is left, so choice, maximum and label go to 0. With 5 held
    /// and 2 hatched, 3 remain: the egg is chosen again with a maximum of 3, and the amount starts
    /// over at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 0, "0")]
    [InlineData(5, 2, Meadow, 3, "1")]
    public void After_a_hatch_the_egg_is_chosen_again_while_some_are_left_and_the_choice_is_cleared_after_the_last(int held, int hatched, int chosen, int max, string label)
    {
        Inventory((Meadow, held));
        UIShop_Animal_Hatch page = OpenHatchery();
        page.SelectEgg(Meadow);

        page.OnCompleteHatchEgg(HatchReply(Meadow, hatched, Cow));

        Assert.Equal((chosen, max, label), (page._selectEggNo, page._maxHatchAmount, page._hatch!.Text));
        Assert.Equal(chosen != 0, page._eggImage!.GameObject.ActiveSelf);
        Assert.Equal(hatched, Game._Inventory.GetInvenItemAmount(Cow));
        Assert.Equal(held - hatched, Game._Inventory.GetInvenItemAmount(Meadow));
        Assert.Equal(chosen != 0, Listed(page).Contains(Meadow));
        var result = Assert.IsType<UIPopupHatchObjectResultData>(ScreenProbe.GetOpenData(eUIType.Popup_Hatch_Object_Result));
        Assert.Equal((Meadow, hatched), (result._productNo, result._results!.Count));
    }

    [Fact]
    public void Hatching_with_no_egg_chosen_asks_for_one()
    {
        Inventory((Meadow, 3));
        OpenHatchery().OnRequestHatch();
        Assert.Equal("Choose an egg", Alert?._title);
    }

    /// <summary>
    /// Two generators with the same seed give the same draws, so the twin predicts which results
    /// get a bonus. The bonus is split off the total and not added to it: 6 eggs are shown as 5 and
    /// 1, or as 6 and 0.
    /// </summary>
    [Fact]
    public void The_egg_bonus_shows_one_egg_of_five_or_more_while_the_buff_runs_exactly_when_the_draw_is_below_eight()
    {
        var random = new Random512(4242);
        var twin = new Random512(4242);
        Game._Buff.Update([new BuffInfo { ProductNo = 1, BuffType = (int)eBuffType.Hatch_Plus_Egg, EndDate = 600 }]);
        var results = new List<HatchEggResultInfo>();
        // Alternates 4 and 6 eggs, one below and one above the limit of five, so that both kinds
        // are mixed in one list.
        for (int i = 0; i < 60; i++) results.Add(new HatchEggResultInfo { CastProductNo = Cow, RewardAmount = 1, UseEgg = i % 2 == 0 ? 4 : 6 });

        List<GoodsBase> shown = UIShop_Animal_Hatch.GetResultList(results, random);

        var bonuses = new List<int>();
        for (int i = 0; i < results.Count; i++)
        {
            // The twin draws only when the result has 6 eggs, because && stops before the call
            // otherwise. An extra draw for a result of 4 would shift the later predictions.
            int expected = results[i].UseEgg == 6 && twin.Next(1, 10) < 8 ? 1 : 0;
            Assert.Equal(expected, shown[i]._egg_buff);
            Assert.Equal(results[i].UseEgg, shown[i]._egg + shown[i]._egg_buff);
            if (results[i].UseEgg == 6) bonuses.Add(shown[i]._egg_buff);
        }
        // Both outcomes have to occur; otherwise the comparison above would show nothing about the
        // threshold of eight.
        Assert.Contains(0, bonuses);
        Assert.Contains(1, bonuses);
        // Equal counts show that the method, too, draws nothing for results below five eggs.
        Assert.Equal(twin.CallCount, random.CallCount);

        Game._Buff.Clear();
        Assert.All(UIShop_Animal_Hatch.GetResultList(results, random), g => Assert.Equal(0, g._egg_buff));
    }

    [Fact]
    public void An_egg_purchase_that_completes_the_mileage_shows_the_reward_animal_first_and_the_purchase_alert_after_it()
    {
        Game._EggMileage.Update(new EggMileageInfo { UserMileage = 150, GiveMileage = 50, RewardAnimalNo = Cow });
        UIShop_Animal_Hatch page = OpenHatchery();
        Assert.Equal("(150/200)", page._mileagePoint!.Text);

        // The purchase and the reward animal come in one reply: 150 + 50 reaches the goal of 200,
        // so the new mileage is 0. Both must be added to the inventory from this reply.
        page.OnCompleteBuyProduct(new Response_BuyProduct
        {
            ProcessResult = new BuyProductResultInfo { ProductNo = Egg, InventoryID = 7, Amount = 2 },
            EggMileageData = new EggMileageResultInfo { MemberMileage = 0, RewardAnimalNo = Cow, InventoryID = 8 },
        });

        // The alert is held back while the reward popup is open, and the popup's button action
        // below brings it up.
        Assert.Null(Alert);
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal((Cow, 1), (reward._rewards![0]._productNo, reward._rewards[0]._amount));
        Assert.Equal(("(0/200)", "+50 a purchase"), (page._mileagePoint.Text, page._descMileage!.Text));
        Assert.Equal((2, 1), (Game._Inventory.GetInvenItemAmount(Egg), Game._Inventory.GetInvenItemAmount(Cow)));
        reward._button!._action!.Invoke(reward);
        Assert.Equal("Bought", Alert?._title);
    }

    [Fact]
    public void An_egg_purchase_short_of_the_goal_ends_with_the_alert_and_without_a_record_the_panel_shows_its_empty_state()
    {
        Game._EggMileage.Update(new EggMileageInfo { UserMileage = 0, GiveMileage = 50, RewardAnimalNo = Cow });
        UIShop_Animal_Hatch page = OpenHatchery();
        page.OnCompleteBuyProduct(new Response_BuyProduct { EggMileageData = new EggMileageResultInfo { MemberMileage = 50, RewardAnimalNo = Cow } });
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal("Bought", Alert?._title);
        // 50 of 200 points fill a quarter of the gauge.
        Assert.Equal(0.25f, page._gauge!._slider!.Value, 3);
        // The page is closed before the record is cleared, so that opening it again builds the
        // panel from the missing record.
        UI.ClosePopup(eUIType.Shop_Animal_Hatch);

        Game._EggMileage.Clear();
        page = OpenHatchery();
        Assert.Equal((false, true), (page._enableMileage!.ActiveSelf, page._disableMileage!.ActiveSelf));
    }

    /// <summary>
    /// Certifications keep the order in which the products are offered, so the farm has cash before
    /// gold and the beach gold before cash. The valley has none and shows just the animals.
    /// </summary>
    public static TheoryData<eMapType, int[]> CertificationCases => new()
    {
        { eMapType.Beach, [BeachGold, BeachCash, Cow, 10002] },
        { eMapType.Farm, [FarmCash, FarmGold, Cow, 10002] },
        { eMapType.Valley, [Cow, 10002] },
    };

    [Theory]
    [MemberData(nameof(CertificationCases))]
    public void The_animal_page_lists_the_visited_map_s_certifications_in_shop_list_order_before_the_animals_sorted_by_buy_state(eMapType map, int[] listed)
    {
        // Has to be set before the page opens, as the map decides which certifications are listed.
        CharInfo.Instance.SetVisitMapType(map);
        int animal = (int)eShopType.Animal;
        // Animal 10002 is offered first but needs level 9, so sorting by buy state puts the cow
        // ahead of it. This also shows that the sorting leaves the certifications in offer order.
        Hold(Product(10002, 9, type: animal), Product(FarmCash, type: animal), Product(BeachGold, type: animal), Product(ZooGold, type: animal), Product(FarmGold, type: animal),
            Product(BeachCash, type: animal), Product(Cow, type: animal), Product(60161, type: (int)eShopType.Cash_goods));
        var page = Open<UIShop_Animal>(eUIType.Shop_Animal, UIShop.eShopCategory.Animal);
        Assert.Equal(listed, Listed(page));
    }

    /// <summary>
    /// The hourglass, with function 333, and the ticket with amount 0 are there to be left out of
    /// the list. The nest's state is stored in the response container before the page opens, since
    /// the page takes it from there.
    /// </summary>
    private UIShop_Animal_Nest OpenNest(int nestFunction)
    {
        Game._FunctionalObject.Update(
        [
            new FunctionalObjectData { ObjectNo = Hourglass, FunctionNo = 333, Amount = 2 },
            new FunctionalObjectData { ObjectNo = Ticket1, FunctionNo = 601, Amount = 2 },
            new FunctionalObjectData { ObjectNo = EmptyTicket, FunctionNo = 603, Amount = 0 },
            new FunctionalObjectData { ObjectNo = Ticket2, FunctionNo = 602, Amount = 1 },
        ]);
        ResponseDataContainer.Instance!.AddData(eProtocol.GetZarirazNest, new Response_GetZarirazNest { MemberZarirazNest = new ZarirazNestInfo { FunctionNo = nestFunction } });
        return Open<UIShop_Animal_Nest>(eUIType.Shop_Animal_Nest, UIShop.eShopCategory.Animal_Nest);
    }

    /// <summary>
    /// Rows without an entry have no info, hence the null check; Single also fails the test if a
    /// ticket were shown twice.
    /// </summary>
    private static UIWrapZarirazNestHatchItem Row(UIShop page, int ticket) =>
        Rows<UIWrapZarirazNestHatchItem>(page).Single(r => r._info?._productInfo.ProductNo == ticket);

    /// <summary>
    /// Function 0 leaves the nest open to both tickets, which then show their amounts. At 601 only
    /// Ticket1, whose function is 601, stays usable and is marked as set; Ticket2 has 602, shows
    /// the other text and is covered.
    /// </summary>
    [Theory]
    [InlineData(0, Ticket1, true, "Have 2")]
    [InlineData(0, Ticket2, true, "Have 1")]
    [InlineData(601, Ticket1, true, "Set")]
    [InlineData(601, Ticket2, false, "Other")]
    [InlineData(602, Ticket1, false, "Other")]
    public void A_ticket_is_usable_while_the_nest_is_set_to_no_kind_or_to_its_own_and_is_marked_and_inert_otherwise(int nest, int ticket, bool usable, string status)
    {
        UIShop_Animal_Nest page = OpenNest(nest);
        Assert.Equal([Ticket1, Ticket2], Listed(page));
        UIWrapZarirazNestHatchItem row = Row(page, ticket);
        Assert.Equal((status, !usable), (row._contents!._amount!.Text, row._contents._cantUse!.ActiveSelf));
        Assert.Equal(usable, page.IsEnableUseTicket(ticket));

        // Goes through the row's real button, so an unusable ticket is shown to open no question
        // at all.
        row._contents._button!.Click();
        var question = ScreenProbe.GetOpenData(eUIType.Popup_Question);
        Assert.Equal(usable, question is not null);
        if (usable) Assert.Equal((ticket, "Use?"), (question!._productNo, question._title));
    }

    [Fact]
    public void Taking_the_draw_through_the_result_s_first_button_sets_the_nest_to_no_kind_and_every_ticket_is_usable_again()
    {
        UIShop_Animal_Nest page = OpenNest(601);
        // The reply repeats the ticket and its function from the request, and both travel on in
        // the popup's data: the ticket as _productNo, the function as _productID. The 5 becomes
        // the cash price of another try.
        page.OnCompleteZariraz(new Response_ZarirazNest
        {
            ProductList = [new ZarirazNestResultInfo { CastProductNo = Cow }, new ZarirazNestResultInfo { CastProductNo = 10002 }],
            NeedAssetNextTry = new ZarirazNestReTryPriceInfo { NeedCash = 5 },
            RequestData = new ZarirazNestRequestInfo { ProductNo = Ticket1, FunctionNo = 601 },
        });
        var result = Assert.IsType<UIPopupZarirazNestResultData>(ScreenProbe.GetOpenData(eUIType.Popup_ZarirazNest_Result));
        Assert.Equal((Ticket1, 601, 5), (result._productNo, result._productID, result._retryPrice!._cash));
        Assert.Equal([Cow, 10002], result._results!.Select(g => g._productNo));

        // Runs the first button's action, which takes the draw. The nest goes from 601 back to 0,
        // so Ticket2, barred until now, must be usable.
        result._button1!._action!.Invoke(result);

        Assert.Equal(0, page.GetNestFunctionNo());
        Assert.True(page.IsEnableUseTicket(Ticket2));
        // The row is looked up again after the change, because the text and the cover have to be
        // redrawn and not only the page's own state.
        Assert.Equal(("Have 1", false), (Row(page, Ticket2)._contents!._amount!.Text, Row(page, Ticket2)._contents!._cantUse!.ActiveSelf));
    }
}
