/*
 * Runs shop purchases through a real page against a local game server and checks both ends: the
 * requests that arrived, the player's state on the server and the client's own copies of it. The
 * constructor signs a fresh player in and loads the shop list, free packages and friends, since
 * the page reads them from the client's state. A test then opens the page with Open and confirms a
 * purchase through Buy, which returns the request kinds in order. Alert, Rewards and Rebuilds look
 * at the popup that ends the purchase and at whether its button makes the page build its list
 * again. BuyingShopPage keeps its settings and counter in static members, so the constructor has
 * to reset the settings first.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>A new player's purchases from a shop page against the local server, over the sample tables.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopBuyRoadTests : IDisposable
{
    private const int Megaphone = 170001, Buff = 160001, Egg = 10901, Fence = 23001, Statue = 20961, TownBuff = 171001;
    private const int RecoverEgg = 220006, BestFriend = 220004, WelcomeBox = 240014, FencePack = 240024;

    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;
    private readonly PlayerState _player;

    public ShopBuyRoadTests()
    {
        _screens = ShopRoad.OpenScreens(_game);
        // This follows OpenScreens so that Shop_Recommend opens the countable test page on the
        // real template.
        _screens.Use(eUIType.Shop_Recommend, () => ShopTemplates.BuildPage(eUIType.Shop_Recommend, go => go.AddComponent<BuyingShopPage>()));
        BuyingShopPage.Products.Clear();
        // With recording on, the page would note a request and skip the base method, so nothing
        // would reach the server. The flag is static and may still be on from a test of another
        // class.
        BuyingShopPage.RecordRequests = false;
        Response_Login login = _game.LoginAs("buyer");
        _player = _game.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        // A login without a guest id may take free packages; the guest test below overwrites this
        // value to get the bind question instead.
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        // These three calls bypass the screens, so their replies are handed to the client's state
        // by hand. Their requests also land in the server's received list, which is why Buy clears
        // it first.
        GameInfo.Instance!._Shop.SetList(_game.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        GameInfo.Instance._Package.InitFreePackage(_game.Call<Response_GetFreePackage>(new Request_GetFreePackage())!.FreePackageList);
        GameInfo.Instance._Friend.OnCompleteGetFriendList(_game.Call<Response_GetFriendList>(new Request_GetFriendList()));
    }

    public void Dispose()
    {
        // The screens go before the game they run in.
        _screens.Dispose();
        _game.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    private BuyingShopPage Open()
    {
        UIManager.Instance.OpenPopup(eUIType.Shop_Recommend, new UIPopupShopData());
        _game.Run(0.2f);
        return (BuyingShopPage)UIManager.Instance.GetUI(eUIType.Shop_Recommend)!;
    }

    /// <summary>Confirms the purchase of the product and amount, and waits for the road to finish its calls.</summary>
    private List<eProtocol> Buy(BuyingShopPage page, int productNo, int amount = 1)
    {
        // Clearing here makes the returned kinds belong to this purchase alone, without the
        // set-up's or an earlier purchase's requests.
        _game.Server.ClearReceivedRequests();
        page.OnBuyProduct(new UIPopupQuestionData { _productNo = productNo, _productAmount = amount });
        _game.StepUntilIdle();
        _game.Run(0.2f);
        return [.. _game.Kinds];
    }

    /// <summary>
    /// Null when no alert is open, so a test can also assert that the purchase ended without one.
    /// </summary>
    private static UIPopupAlertData? Alert => ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData;

    private static UIPopupRewardListData? Rewards => ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward) as UIPopupRewardListData;

    /// <summary>
    /// An entry with a product number reads like "23001 x5"; one without is goods and reads like
    /// "gold 500 love 0".
    /// </summary>
    private static string Listed(UIPopupRewardListData rewards) =>
        string.Join(", ", rewards._rewards!.Select(g => g._productNo > 0 ? g._productNo + " x" + g._amount : $"gold {g._gold} love {g._love}"));

    /// <summary>Taps the popup's button and tells whether the page built its list anew.</summary>
    private static bool Rebuilds(UIPopupButton? button, UIBaseData data)
    {
        // The counter is static and keeps growing across pages, so it is compared before and after
        // the tap. A missing button or action builds nothing and gives false.
        int built = BuyingShopPage.Built;
        button?._action?.Invoke(data);
        return BuyingShopPage.Built > built;
    }

    [Fact]
    public void A_megaphone_joins_the_player_s_megaphones_inserts_nothing_and_ends_with_the_purchase_alert()
    {
        BuyingShopPage page = Open();
        int items = Game._Inventory.GetInventoryList().Count;

        Assert.Equal([eProtocol.BuyMegaPhone], Buy(page, Megaphone));

        // The megaphone shows up as a functional object on the server's farm, so the client's
        // inventory must keep its number of rows.
        Assert.Equal(items, Game._Inventory.GetInventoryList().Count);
        Assert.Equal(48, CharInfo.Instance._Goods.Cash);
        Assert.Equal(1, _player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 330).Amount);
        Assert.Equal("Purchase Complete", Alert!._title);
        Assert.True(Rebuilds(Alert._button, Alert));
    }

    [Fact]
    public void Eggs_and_buildings_bought_go_into_the_inventory_and_the_goods_follow()
    {
        BuyingShopPage page = Open();
        Assert.Equal([eProtocol.BuyProduct], Buy(page, Egg, 3));
        Assert.Equal(3, Game._Inventory.GetInventoryItem(Egg)!.Amount);
        // The first purchase's alert is closed so that the alert checked at the end can be the
        // second purchase's.
        UIManager.Instance.CloseAllMessagePopup();
        long gold = CharInfo.Instance._Goods.Gold;
        // The server may already hold statues, so its count is compared with this one. The client
        // is expected to show exactly the four bought.
        int held = _player.Farm.Inventory.Find(i => i.ProductNo == Statue)?.Amount ?? 0;

        Assert.Equal([eProtocol.BuyProduct], Buy(page, Statue, 4));
        Assert.Equal(4, Game._Inventory.GetInventoryItem(Statue)!.Amount);
        // Four statues at 300 gold take 1200 from the gold read just before.
        Assert.Equal(gold - 4 * 300, CharInfo.Instance._Goods.Gold);
        Assert.Equal(held + 4, _player.Farm.Inventory.Single(i => i.ProductNo == Statue).Amount);
        Assert.Equal("Purchase Complete", Alert!._title);
    }

    [Fact]
    public void A_buff_is_bought_as_a_cash_product_and_the_buffs_reload_with_it()
    {
        BuyingShopPage page = Open();
        Assert.Equal([eProtocol.BuyCashProduct, eProtocol.GetBuff], Buy(page, Buff));
        BuffInfo buff = Assert.Single(Game._Buff.GetBuffList());
        Assert.Equal(Buff, buff.ProductNo);
        // EndDate is checked as seconds left: 3600 at the purchase, with ten seconds of slack for
        // the time the test takes.
        Assert.InRange(buff.EndDate, 3590, 3600);
        Assert.Equal(35, CharInfo.Instance._Goods.Cash);
        Assert.Equal("Purchase Complete", Alert!._title);
    }

    [Fact]
    public void The_recover_egg_skill_ends_with_the_egg_shown_and_held_and_no_rebuild()
    {
        BuyingShopPage page = Open();
        Assert.Equal([eProtocol.BuySkill], Buy(page, RecoverEgg));

        Assert.Null(Alert);
        UIPopupRewardListData rewards = Rewards!;
        Assert.Equal(Egg + " x1", Listed(rewards));
        // The skill ends with a reward list in place of the alert, and tapping its button must
        // leave the page's list as it is.
        Assert.False(Rebuilds(rewards._button, rewards));
        Assert.Equal(1, Game._Inventory.GetInventoryItem(Egg)!.Amount);
        Assert.Equal(17, CharInfo.Instance._Goods.Crown);
    }

    [Fact]
    public void The_best_friend_skill_on_a_friend_s_farm_reloads_the_friend_list_with_the_friend_closer()
    {
        FriendInfo friend = Game._Friend.GetUserList(false)[0];
        int likeability = friend.Likeability;
        // The visited farm is set before the purchase because the skill works on the friend being
        // visited.
        CharInfo.Instance.SetVisitUserNo(friend.UserNo);
        BuyingShopPage page = Open();

        Assert.Equal([eProtocol.BuySkill, eProtocol.GetFriendList], Buy(page, BestFriend));

        // The friend is looked up again by number, because the list was reloaded and the new
        // likeability is expected in the client's current entry.
        Assert.Equal(likeability + 1, Game._Friend.GetFriend(friend.UserNo)!.Likeability);
        Assert.Equal(0, CharInfo.Instance._Goods.Crown);
        Assert.Equal("Purchase Complete", Alert!._title);
    }

    [Fact]
    public void A_town_buff_bought_by_the_head_updates_the_town_and_the_buffs()
    {
        var made = _game.Call<Response_MakeTown>(new Request_MakeTown { TownName = "Meadow" })!;
        // The town was made by a direct call, so the client learns of it here; the player who
        // makes it is its head.
        Game._Town.Update(made.TownInfo, made.ResidentInfo);
        // The score is raised on the server after the client took its copy. The 150 checked below,
        // 250 less the buff's 100, therefore has to come back with the purchase.
        _player.Social.Town!.Info.TownTotalScore = 250;
        BuyingShopPage page = Open();

        List<eProtocol> sent = Buy(page, TownBuff);
        Assert.Equal(eProtocol.BuyTownBuff, sent[0]);
        Assert.Contains(eProtocol.GetBuff, sent);

        Assert.Equal(150, Game._Town.GetTownScore());
        Assert.Equal(TownBuff, Assert.Single(_player.Social.Town.Buffs).ProductNo);
        Assert.Equal("Purchase Complete", Alert!._title);
    }

    [Fact]
    public void A_free_package_holding_a_gift_box_opens_the_box_and_lists_only_its_contents()
    {
        BuyingShopPage page = Open();
        _game.Server.ClearReceivedRequests();
        // The free package is taken through its own entry point instead of OnBuyProduct, so the
        // clearing and waiting that Buy does are repeated around it.
        page.CheckBuyFreePackage(new UIBaseData { _productNo = WelcomeBox });
        _game.StepUntilIdle();
        _game.Run(0.2f);

        Assert.Equal([eProtocol.UseFreePackage, eProtocol.UseGiftBox], _game.Kinds);
        UIPopupRewardListData rewards = Rewards!;
        Assert.Equal($"gold 500 love 0, gold 0 love 5, {Egg} x2", Listed(rewards));
        // The box was opened by the second request, so the client holds its two eggs but no box,
        // while the package itself counts as sold out.
        Assert.Null(Game._Inventory.GetInventoryItem(WelcomeBox));
        Assert.Equal(2, Game._Inventory.GetInventoryItem(Egg)!.Amount);
        Assert.Equal(1, Game._Package.GetFreePackageInfo(WelcomeBox)!.SoldOut);
        Assert.True(Rebuilds(rewards._button, rewards));
    }

    [Fact]
    public void A_free_package_of_anything_else_lands_in_the_inventory_and_is_shown()
    {
        BuyingShopPage page = Open();
        int held = _player.Farm.Inventory.Find(i => i.ProductNo == Fence)?.Amount ?? 0;
        // The same confirmation as a paid purchase leads to UseFreePackage here, because the
        // product is in the loaded free package list. No UseGiftBox follows, as the content is
        // fences.
        Assert.Equal([eProtocol.UseFreePackage], Buy(page, FencePack));

        Assert.Equal(5, Game._Inventory.GetInventoryItem(Fence)!.Amount);
        Assert.Equal(held + 5, _player.Farm.Inventory.Single(i => i.ProductNo == Fence).Amount);
        UIPopupRewardListData rewards = Rewards!;
        Assert.Equal(Fence + " x5", Listed(rewards));
        Assert.True(Rebuilds(rewards._button, rewards));
    }

    [Fact]
    public void A_guest_is_asked_to_bind_the_account_and_no_free_package_is_sent()
    {
        // Set after the constructor, which had put NoId there.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        BuyingShopPage page = Open();
        Assert.Empty(Buy(page, FencePack));
        // The server's own record proves the package is still untaken, besides the empty list of
        // requests.
        Assert.Equal(0, _player.Shop.FreePackages.Single(p => p.ProductNo == FencePack).SoldOut);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Question));
    }
}
