/*
 * Checks which held products each shop page offers, in what order and with what buy state, and
 * what follows when one is chosen. A test usually sets the map or player, puts records in the shop
 * list with Hold, opens the page with Open and reads its items; that order matters because the
 * page builds its list while opening. The present tests call the page's completion handlers
 * directly with response objects, so no server is involved. The daily tests build their panel by
 * hand, since its slots are fields that must be filled.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// The pages that choose their own category and list: the building page by the visited map, the special
/// page's certifications and maps, the recommended page's buyable specials, the friend present page with its
/// likeability gate and picker, the one-product link and the daily panel.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ShopPagesTests : ShopFixture
{
    private const int Flowers = 1000101;
    private const int Cake = 1000102;
    /// <summary>
    /// Sold as a map: its cash row has type Map_Gold plus the turtle map's number, and it is
    /// offered only while that map is closed.
    /// </summary>
    private const int TurtleMap = 60006;
    private const int ZooCertification = 60141;
    private const int FarmCashCertification = 60151;
    private const int Friend = 9001;
    /// <summary>
    /// Not put on the friend list, so looking this user up finds no likeability and no nickname.
    /// </summary>
    private const int Stranger = 9002;

    /// <summary>
    /// Runs after the fixture's constructor, so the tables fetched here already exist and only
    /// their rows are exchanged.
    /// </summary>
    public ShopPagesTests()
    {
        // ReplaceRows drops the fixture's rows, so the ingredient is listed again. Flowers and
        // cake need a row here for their price as well as one in LikeabilityShop.
        DBTableData.GetTable<DataTable.CookingIngredientShopData>().ReplaceRows(
        [
            new DataForm.CookingIngredientShopData { ProductNo = Ingredient, BuyGold = 50 },
            new DataForm.CookingIngredientShopData { ProductNo = Flowers, BuyGold = 300 },
            new DataForm.CookingIngredientShopData { ProductNo = Cake, BuyGold = 1 },
        ]);
        var presents = new DataTable.LikeabilityShop();
        // SendLikeability is the friendship needed to send, and Likeability what one piece adds.
        // The ingredient has no row here on purpose: the present test uses it as a product without
        // one.
        presents.ReplaceRows(
        [
            new DataForm.LikeabilityShop { ProductNo = Flowers, SendLikeability = 0, Likeability = 10 },
            new DataForm.LikeabilityShop { ProductNo = Cake, SendLikeability = 100, Likeability = 50 },
        ]);
        DBTableData.InsertDataTable("LikeabilityShop", presents);
        // A certification's type carries its map: 30 plus the map for gold and 40 plus the map for
        // cash. The farm is map 1, hence 31 and 41, and the zoo's row is built the same way.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = Certification, Type = 31, Value = 1, BuyGold = 3000, LimitLv = 2 },
            new DataForm.CashShop { ProductNo = TurtleMap, Type = (int)eCashType.Map_Gold + (int)eMapType.Turtle, Value = 1, BuyGold = 100 },
            new DataForm.CashShop { ProductNo = ZooCertification, Type = 30 + (int)eMapType.Zoo, Value = 1, BuyGold = 100 },
            new DataForm.CashShop { ProductNo = FarmCashCertification, Type = 40 + (int)eMapType.Farm, Value = 1, BuyCash = 1 },
        ]);

        // Written to the fixture's resource path and loaded again. The cow's name is repeated
        // because the daily slot test reads it.
        var rows = new List<Language>
        {
            new((int)eTextCategory.Popup, 0, TextPopup.CheckSendPresent, 0, 0, 0, 0, "Send?"),
            new((int)eTextCategory.Popup, 1, TextPopup.CheckSendPresent, 0, 0, 0, 0, "To <{0}>?"),
            new((int)eTextCategory.Popup, 0, TextPopup.SendPresent, 0, 0, 0, 0, "Sent"),
            new((int)eTextCategory.Popup, 1, TextPopup.SendPresent, 0, 0, 0, 0, "<{0}> got it"),
            new((int)eTextCategory.Popup, 1, TextPopup.CheckGuestBind, 0, 0, 0, 0, "Link your account to keep your farm?"),
            new((int)eTextCategory.Info, 2, TextInfo.ButtonName, 0, 0, 0, 0, "Yes"),
            new((int)eTextCategory.Info, 3, TextInfo.ButtonName, 0, 0, 0, 0, "No"),
            new((int)eTextCategory.AnimalName, 0, Cow, 0, 0, 0, 0, "Cow"),
        };
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. rows]));
        TextData.LoadTextData(eLanguageType.en);
        // 99 is one short of the cake's 100, so the gate is closed until a test raises it.
        GameInfo.Instance!._Friend.Update([new FriendInfo { UserNo = Friend, NickName = "Tom", Likeability = 99 }]);
    }

    /// <summary>
    /// Replaces the held list. The argument order is the shop list order that the tests expect
    /// back, and the call has to come before the page is opened.
    /// </summary>
    private static void Hold(params ShopProductInfo[] products) => GameInfo.Instance!._Shop.SetList([.. products]);

    /// <summary>
    /// Opens the page and returns it as its exact type; a missing page or one of another class
    /// fails here.
    /// </summary>
    private static T Open<T>(eUIType kind, UIBaseData? data = null) where T : UIShop
    {
        UI.OpenPopup(kind, data);
        return Assert.IsType<T>(UI.GetUI(kind));
    }

    /// <summary>
    /// Pairs each listed product with its buy state, keeping the page's order so that a comparison
    /// also checks sorting.
    /// </summary>
    private static List<(int ProductNo, eBuyType State)> Listed(UIShop page) => [.. page._itemList.Select(i => (i._productInfo.ProductNo, i._buyType))];

    [Theory]
    [InlineData(eMapType.Zoo, UIShop.eShopCategory.Zoo_Tab1)]
    [InlineData(eMapType.Farm, UIShop.eShopCategory.Farm_Tab1)]
    [InlineData(eMapType.Beach, UIShop.eShopCategory.Beach_Tab1)]
    [InlineData(eMapType.Turtle, UIShop.eShopCategory.Turtle_Tab1)]
    [InlineData(eMapType.None, UIShop.eShopCategory.Farm_Tab1)]
    public void The_building_page_opens_on_the_visited_map_s_first_tab_whatever_the_record_says(eMapType map, UIShop.eShopCategory category)
    {
        CharInfo.Instance.SetVisitMapType(map);
        // The record asks for Farm_Tab3, so even the farm case, which expects Farm_Tab1, proves
        // that the record is ignored. Map None falls back to the farm.
        var page = Open<UIShop_Building>(eUIType.Shop_Building, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Farm_Tab3 });
        Assert.Equal(category, page.GetShopCategory());
    }

    [Fact]
    public void The_building_page_lists_its_shop_type_that_the_map_allows_sorted_by_buy_state_in_shop_list_order_within_a_state()
    {
        // The type of category 120, on which the page opens for the farm. The cow below has
        // another type and must be left out.
        int type = (int)eShopType.Farm_event;
        // The beach hut of the same shop type cannot stand on the farm: it is not offered at all.
        Hold(Product(Tower, 25, type: type), Product(BeachHut, type: type), Product(Fence, type: type), Product(Cow, type: (int)eShopType.Animal), Product(Temple, 1, type: type), Product(Bakery, 3, type: type));
        var page = Open<UIShop_Building>(eUIType.Shop_Building);
        // With level 5 and 10 points, fence and bakery can be bought, the tower stops at level 25
        // and the temple at 50 points. Fence comes before bakery only because it was held first;
        // List.Sort does not keep equal items in order, so this breaks if the page sorts that way.
        Assert.Equal([(Fence, eBuyType.Enable), (Bakery, eBuyType.Enable), (Tower, eBuyType.Limit_UserLv), (Temple, eBuyType.Not_Enough_AP)], Listed(page));
    }

    /// <summary>
    /// Visited map, whether the turtle map is open, and the products expected in held order. The
    /// turtle map is offered on the zoo as well, since it depends on being closed and not on where
    /// the player is.
    /// </summary>
    public static TheoryData<eMapType, bool, int[]> SpecialCases => new()
    {
        { eMapType.Farm, false, [Ingredient, Certification, FarmCashCertification, TurtleMap] },
        { eMapType.Farm, true, [Ingredient, Certification, FarmCashCertification] },
        { eMapType.Zoo, false, [Ingredient, ZooCertification, TurtleMap] },
    };

    [Theory]
    [MemberData(nameof(SpecialCases))]
    public void The_special_page_lists_the_visited_map_s_certifications_and_only_maps_not_yet_open(eMapType map, bool turtleOpen, int[] listed)
    {
        CharInfo.Instance.SetVisitMapType(map);
        // Set before opening, because the filter runs while the page builds its list.
        CharInfo.Instance._Map.Enable[(int)eMapType.Turtle] = turtleOpen;
        int type = (int)eShopType.Cash_goods;
        // Both certification kinds of the farm and one of the zoo are held, so each case has
        // something to drop. The cow's type belongs to another sub tab and never shows.
        Hold(Product(Ingredient, type: type), Product(Certification, type: type), Product(ZooCertification, type: type), Product(FarmCashCertification, type: type),
            Product(TurtleMap, type: type), Product(Cow, type: (int)eShopType.Cash_buff));
        var page = Open<UIShop_Special>(eUIType.Shop_Special);
        Assert.Equal(listed, page._itemList.Select(i => i._productInfo.ProductNo));
    }

    [Fact]
    public void The_recommended_page_keeps_its_specials_in_shop_list_order_but_a_gift_box_only_while_it_can_be_taken_and_no_unsold_in_app()
    {
        // One product for each rule: a blocked tower, a gift box that can be taken, one already
        // taken, an in-app product without a sale, a plain cow and a fence of another type.
        int type = (int)eShopType.Special;
        Hold(Product(Tower, 25, type: type), Product(GiftBox, type: type), Product(240002, type: type), Product(InApp, type: type), Product(Cow, type: type), Product(Fence, type: (int)eShopType.Farm_tab_1));
        // The two boxes differ only in SoldOut, so that flag alone decides that 240002 is dropped.
        GameInfo.Instance!._Package.InitFreePackage(
        [
            new FreePackageInfo { FreePackageNo = 1, ProductNo = GiftBox, RemainResetTime = 60 },
            new FreePackageInfo { FreePackageNo = 2, ProductNo = 240002, RemainResetTime = 60, SoldOut = 1 },
        ]);
        var page = Open<UIShop_Recommend>(eUIType.Shop_Recommend);
        Assert.Equal([Tower, GiftBox, Cow], page._itemList.Select(i => i._productInfo.ProductNo));
        // The tower stays first although level 25 blocks it, so this page does not sort by buy
        // state.
        Assert.Equal(eBuyType.Limit_UserLv, page._itemList[0]._buyType);
    }

    /// <summary>
    /// 99 and 100 fix the limit as inclusive. The row with 99 and no gold shows that money is
    /// checked before friendship.
    /// </summary>
    public static TheoryData<int, int, int, eBuyType> FriendCases => new()
    {
        // receiver, the friend's likeability, the player's gold, the cake's state (it needs 100)
        { Friend, 99, 10000, eBuyType.Not_Enough_Friend_Like },
        { Friend, 100, 10000, eBuyType.Enable },
        { Friend, 100, 0, eBuyType.Not_Enough_Money },
        { Friend, 99, 0, eBuyType.Not_Enough_Money },
        { Stranger, 0, 10000, eBuyType.Not_Enough_Friend_Like },
    };

    [Theory]
    [MemberData(nameof(FriendCases))]
    public void A_present_needs_the_friend_s_likeability_and_a_receiver_off_the_friend_list_counts_as_zero(int receiver, int likeability, int gold, eBuyType cake)
    {
        // Also done in the stranger's case, where it changes only the listed friend and not the
        // receiver.
        GameInfo.Instance!._Friend.GetFriend(Friend)!.Likeability = likeability;
        CharInfo.Instance._Goods.Gold = gold;
        int type = (int)eShopType.Friend;
        // The second cake is given zero seconds left, which makes it a timed offer that has ended.
        Hold(Product(Cake, type: type), Product(Flowers, type: type), Product(Ingredient, type: type), Product(Cake, remainSecond: 0, type: type), Product(Cow, type: (int)eShopType.Special));
        var page = Open<UIShop_Friend>(eUIType.Shop_Friend, new UIShopFriendData { _productNo = receiver });

        Assert.Equal((receiver, UIShop.eShopCategory.Friend_Tab1), (page._recvUserNo, page.GetShopCategory()));
        // The page must work on the held list itself, not on a copy.
        Assert.Same(GameInfo.Instance._Shop.GetShopList(), page._shopList);
        // Flowers cost 300 and need no friendship, so only money can stop them.
        eBuyType flowers = gold >= 300 ? eBuyType.Enable : eBuyType.Not_Enough_Money;
        // The ingredient costs 50 and has no likeability row, so even with enough gold it is
        // refused as lacking friendship.
        eBuyType noRow = gold >= 50 ? eBuyType.Not_Enough_Friend_Like : eBuyType.Not_Enough_Money;
        // The ended offer reports Time_Out only when the cake would otherwise be allowed, so money
        // and friendship are checked before the time.
        eBuyType ended = cake == eBuyType.Enable ? eBuyType.Time_Out : cake;
        // Expected in held order whatever the states are, so this page is not sorted by buy state
        // either.
        Assert.Equal([(Cake, cake), (Flowers, flowers), (Ingredient, noRow), (Cake, ended)], Listed(page));
    }

    [Theory]
    [InlineData(10_000_000, UIShop_Friend.MaxPresentAmount)]
    [InlineData(4321, 4321)]
    public void The_present_picker_offers_what_the_player_can_afford_and_never_more_than_9999(int gold, int max)
    {
        GameInfo.Instance!._Friend.GetFriend(Friend)!.Likeability = 100;
        CharInfo.Instance._Goods.Gold = gold;
        Hold(Product(Cake, type: (int)eShopType.Friend));
        var page = Open<UIShop_Friend>(eUIType.Shop_Friend, new UIShopFriendData { _productNo = Friend });

        // Stands for the server's approval, which is what opens the picker.
        page.OnCompletePresentStart(new Response_PresentStart { UserNo = 1, RecvUserNo = Friend, ProductNo = Cake });

        var picker = Assert.IsType<UIPopupSelectPresentAmount>(UI.GetUI(eUIType.Popup_Select_Present_Amount));
        var record = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.DataOf(picker));
        // The cake costs 1 gold, so 4321 gold buys 4321 and 10,000,000 is cut to the cap.
        // _productID carries the receiver's user number here, not a product.
        Assert.Equal((Cake, max, Friend, 1), (record._productNo, record._maxAmount, record._productID, record._price!._gold));
    }

    [Fact]
    public void A_present_check_naming_another_receiver_or_a_failed_one_opens_nothing()
    {
        Hold(Product(Flowers, type: (int)eShopType.Friend));
        var page = Open<UIShop_Friend>(eUIType.Shop_Friend, new UIShopFriendData { _productNo = Friend });

        // The page was opened for the friend, so an answer naming the stranger does not belong to
        // it.
        page.OnCompletePresentStart(new Response_PresentStart { UserNo = 1, RecvUserNo = Stranger, ProductNo = Flowers });
        // Null is how a failed request arrives at the handler.
        page.OnCompletePresentStart(null);

        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Present_Amount));
    }

    [Theory]
    [InlineData(Friend, "Tom", 99 + 30)]
    [InlineData(Stranger, "", 99)]
    public void The_question_and_the_alert_name_the_friend_and_the_likeability_rises_only_on_the_friend_list(int receiver, string nick, int likeability)
    {
        Hold(Product(Flowers, type: (int)eShopType.Friend));
        var page = Open<UIShop_Friend>(eUIType.Shop_Friend, new UIShopFriendData { _productNo = receiver });

        page.CheckPresentSend(new UIPopupSelectAmountData { _productNo = Flowers, _productID = receiver, _productAmount = 3 });
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The stranger has no nickname to look up, so the question reads "To <>?" instead of
        // failing.
        Assert.Equal(("Send?", "To <" + nick + ">?", Flowers, receiver, 3), (question._title, question._message, question._productNo, question._productID, question._productAmount));
        UI.ClosePopup(eUIType.Popup_Question);

        CharInfo.Instance._Goods.Gold = 10000;
        // The figures fit three flowers: 10000 - 3 * 300 = 9100 gold and 3 * 10 = 30 likeability.
        page.OnCompletePresentSend(new Response_BuyLikeabilityProduct { MemberData = new MemberData { Gold = 9100, Lv = 5, AnimalPoint = 10 }, RecvUserNo = receiver, Likeability = 30 });

        var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        Assert.Equal(("Sent", "<" + nick + "> got it"), (alert._title, alert._message));
        // The friend rises from 99 to 129 when receiving; for the stranger the listed friend must
        // stay at 99.
        Assert.Equal(likeability, GameInfo.Instance!._Friend.GetFriend(Friend)!.Likeability);
        Assert.Equal(9100, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void A_present_is_checked_with_the_server_only_when_the_gate_lets_it_through_and_never_for_a_guest()
    {
        Hold(Product(Cake, type: (int)eShopType.Friend), Product(Flowers, type: (int)eShopType.Friend));
        var page = Open<UIShop_Friend>(eUIType.Shop_Friend, new UIShopFriendData { _productNo = Friend });
        // A guest ID makes the player count as a guest for the calls below.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";

        page.SelectShopItem(Cake); // friendship too low: stopped without a popup
        Assert.False(UI.IsExistUI(eUIType.Popup_Question));
        page.SelectShopItem(Flowers);

        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // This is the guest text and not "To <Tom>?", so the present was stopped before it was
        // asked about or sent.
        Assert.Equal("Link your account to keep your farm?", question._message);
    }

    [Fact]
    public void A_shortcut_s_link_offers_one_held_product_and_its_building_purchase_closes_every_screen_before_placement()
    {
        WorldPackages.Install(ResourceManager.Instance);
        Hold(Product(Fence, type: (int)eShopType.Farm_tab_1));
        // Two screens are opened so that the purchase below has more than its own to close.
        UI.OpenPopup(eUIType.Shop_Special);
        UI.OpenPopup(eUIType.Quest_New);
        UIBase quest = UI.GetUI(eUIType.Quest_New)!;
        UIShop_Link link = UIShop_Link.GetOrAdd(quest);
        Assert.Same(link, UIShop_Link.GetOrAdd(quest));
        // The link is added to the quest screen's own object, and looking up UIBase there must
        // still find the quest.
        Assert.Same(quest, quest.GameObject.GetComponent<UIBase>());

        link.OpenCheckBuyAmount(Tower); // not in the held list
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Buy_Amount));
        link.OpenCheckBuyAmount(Fence);
        var record = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
        Assert.Equal(Fence, record._productNo);
        // The link's list holds just the product asked for, not the whole shop type.
        Assert.Equal([Fence], link._itemList.Select(i => i._productInfo.ProductNo));

        link.RequestBuyBuilding(Fence, 1);

        Assert.False(UI.IsExistUI(eUIType.Quest_New));
        Assert.False(UI.IsExistUI(eUIType.Shop_Special));
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Buy_Amount));
        // The purchase leaves one level 1 building on the field in the buying state, still to be
        // placed by the player.
        UnitBuilding placed = Assert.Single(UnitManager.Instance.FindAllBuilding(Fence));
        Assert.Equal((eRestoreType.shop, 1), (placed.GetRestoreType(), placed.Level));
        Assert.Equal(eFieldState.BuyBuilding, GameInfo.Instance!._FieldState.GetState());
        // A refresh must empty the list, as the link offers something only when asked for a
        // product.
        link.RefreshItemList();
        Assert.Empty(link._itemList);
    }

    /// <summary>A daily panel of three slots, as no package holds one.</summary>
    private static GameObject DailyPanel() => DailyPanel<UIShop_Daily>().GameObject;

    /// <summary>
    /// Builds the panel slot by slot, so index i in products is child "Slot" + i. The type
    /// parameter lets a test put in a subclass that records choices.
    /// </summary>
    private static T DailyPanel<T>() where T : UIShop_Daily, new()
    {
        var go = new GameObject("Daily");
        var panel = go.AddComponent<T>();
        for (int i = 0; i < 3; i++)
        {
            var slot = new GameObject("Slot" + i);
            slot.Transform.SetParent(go.Transform, keepWorld: false);
            var button = slot.AddComponent<Button>();
            panel.products.Add(new UIShop_Daily.UIDailyProductInfo
            {
                _go = slot,
                _image = slot.AddComponent<UISprite>(),
                _name = new GameObject("Name").AddComponent<Label>(),
                _price = new UIContentsBase.GoodsInfo { _sprite = new GameObject("Icon").AddComponent<UISprite>(), _label = new GameObject("Price").AddComponent<Label>() },
                _button = new UIContentsBase.Button { _button = button },
            });
        }
        return panel;
    }

    /// <summary>
    /// Replaces the purchase flow by a list, so a click can be checked without opening a popup or
    /// sending a request.
    /// </summary>
    private sealed class ChoosingDaily : UIShop_Daily
    {
        public List<int> Chosen { get; } = [];

        public override void SelectShopItem(int productNo) => Chosen.Add(productNo);
    }

    [Fact]
    public void The_daily_panel_s_category_has_no_shop_type_so_it_lists_nothing_and_hides_every_slot()
    {
        CharInfo.Instance.SetVisitMapType(eMapType.Zoo);
        Hold(Product(Cow, type: (int)eShopType.Special));
        // Makes the special page's kind open the hand-built panel, so it goes through the normal
        // opening and closing path.
        Screens.Use(eUIType.Shop_Special, DailyPanel);
        var daily = Open<UIShop_Daily>(eUIType.Shop_Special);

        Assert.Equal(UIShop.eShopCategory.Daily_Zoo, daily.GetShopCategory());
        // The cow did reach the page, so the empty item list below comes from the category having
        // no shop type and not from an empty shop.
        Assert.Single(daily._shopList);
        Assert.Empty(daily._itemList);
        Assert.All(daily.products, p => Assert.False(p._go!.ActiveSelf));
        daily.OnClickClose();
        Assert.False(UI.IsExistUI(eUIType.Shop_Special));
    }

    [Fact]
    public void A_daily_slot_shows_its_product_s_name_and_first_price_and_chooses_it_and_a_slot_past_the_list_is_hidden()
    {
        var daily = DailyPanel<ChoosingDaily>();
        // Items are added directly, because this panel's own category would list none.
        daily._itemList.Add(daily.ConvertShopItemInfo(Product(Cow, 1)));
        daily._itemList.Add(daily.ConvertShopItemInfo(Product(Ingredient)));

        daily.SetProductInfo();

        // Two items for three slots: the third has no product and must be hidden rather than show
        // old content.
        Assert.Equal([true, true, false], daily.products.Select(p => p._go!.ActiveSelf));
        Assert.Equal("Cow", daily.products[0]._name!.Text);
        // The cow's price is 100 gold, shown with a leading plus sign.
        Assert.Equal("+100", daily.products[0]._price!._label!.Text);
        // Clicking the second slot must report the second product, which shows that each button
        // keeps its own product and not the first or last one set.
        daily.products[1]._button!._button!.Click();
        Assert.Equal([Ingredient], daily.Chosen);
    }
}
