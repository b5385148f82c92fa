/*
 * Drives the hatchery, animal and nest pages against a local server and checks that client and
 * server agree afterwards. The constructor logs in, copies the product list, inventory and egg
 * mileage into the client, and clears the recorded requests. A test then calls a page's handler or
 * a popup button's action, and Answered waits for the replies, returns the request kinds and
 * clears them, so the next check starts from none. ServerAmount reads the server's stock, to be
 * compared with the client's inventory. Two tests change only the client's state, so that a choice
 * is out of date when it is confirmed.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>
/// A new player's hatchery and nest against the local server, over the sample tables: eggs bought and
/// hatched into the inventory, a nest draw taken with a ticket, the sub tab bar between the pages, and the
/// choices whose egg or ticket is gone by the time the request would be built.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalPagesRoadTests : IDisposable
{
    private const int ChickenEgg = 10901, MeadowEgg = 14077, Ticket = 29601;

    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;
    private readonly PlayerState _player;

    /// <summary>
    /// The pages list products, held eggs and mileage from client state, so all three are loaded
    /// before any page opens. The clear at the end keeps these requests out of the first check a
    /// test makes.
    /// </summary>
    public AnimalPagesRoadTests()
    {
        _screens = ShopRoad.OpenScreens(_game);
        Response_Login login = _game.LoginAs("hatcher");
        _player = _game.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        Game._Shop.SetList(_game.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        Game._Inventory.Init(_game.Call<Response_GetInventory>(new Request_GetInventory { MapNo = 1 })!.InventoryData);
        Game._EggMileage.Update(_game.Call<Response_GetMemberEggMileage>(new Request_GetMemberEggMileage())!.EggMileageData);
        _game.Server.ClearReceivedRequests();
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Sums over the entries, as a product may have more than one; a product that is not held gives
    /// 0.
    /// </summary>
    private int ServerAmount(int productNo) => _player.Farm.Inventory.Where(i => i.ProductNo == productNo).Sum(i => i.Amount);

    private UIShop_Animal_Hatch OpenHatchery()
    {
        UI.OpenPopup(eUIType.Shop_Animal_Hatch, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Animal_Hatch });
        _game.Run(0.2f);
        return Assert.IsType<UIShop_Animal_Hatch>(UI.GetUI(eUIType.Shop_Animal_Hatch));
    }

    /// <summary>Runs until the road has answered, and lists the kinds the server received since the last call.</summary>
    private List<eProtocol> Answered()
    {
        _game.StepUntilIdle();
        _game.Run(0.2f);
        // Copied into a list of its own before the clear, so that the result keeps the kinds after
        // the server has dropped them.
        List<eProtocol> kinds = [.. _game.Kinds];
        _game.Server.ClearReceivedRequests();
        return kinds;
    }

    [Fact]
    public void Eggs_bought_in_the_hatchery_fill_the_mileage_and_hatch_into_animals_the_inventory_holds_on_both_sides()
    {
        UIShop_Animal_Hatch page = OpenHatchery();
        Assert.Equal("(0/200)", page._mileagePoint!.Text);
        int held = Game._Inventory.GetInvenItemAmount(ChickenEgg);

        // Four eggs in one purchase raise the mileage by 50, not by 200: the points count per
        // purchase and not per egg.
        page.OnBuyProduct(new UIPopupQuestionData { _productNo = ChickenEgg, _productAmount = 4 });
        Assert.Equal([eProtocol.BuyProduct], Answered());
        Assert.Equal(("(50/200)", held + 4, held + 4), (page._mileagePoint.Text, Game._Inventory.GetInvenItemAmount(ChickenEgg), ServerAmount(ChickenEgg)));
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        UI.CloseAllMessagePopup();

        page.OnClickHatch(page.GetItemByProductNo(ChickenEgg)!);
        // A chosen egg starts at amount 1, and stepping down from 1 wraps round to the maximum.
        // That is the whole stock as long as it does not exceed ten, so one tap selects all the
        // eggs.
        page.OnClickHatchAmountDown();
        Assert.Equal(held + 4, page._hatchAmount);
        page.OnRequestHatch();
        Assert.Equal([eProtocol.HatchEgg], Answered());

        var result = Assert.IsType<UIPopupHatchObjectResultData>(ScreenProbe.GetOpenData(eUIType.Popup_Hatch_Object_Result));
        List<int> animals = [.. result._results!.Select(g => g._productNo)];
        Assert.Equal(held + 4, animals.Count);
        // Animals drawn more than once are compared once, by their total stock on both sides.
        foreach (int animal in animals.Distinct()) Assert.Equal(ServerAmount(animal), Game._Inventory.GetInvenItemAmount(animal));
        Assert.Equal((0, 0), (ServerAmount(ChickenEgg), Game._Inventory.GetInvenItemAmount(ChickenEgg)));
        Assert.Equal((0, "0"), (page._selectEggNo, page._hatch!.Text));
    }

    /// <summary>
    /// Three purchases at 50 points reach 150 of 200, and the fourth fills the goal, so the gauge
    /// returns to 0 and a sheep is added on both sides. The purchase alert waits until the reward
    /// popup's button has been used.
    /// </summary>
    [Fact]
    public void The_fourth_egg_purchase_brings_the_sheep_first_and_the_purchase_alert_after_it()
    {
        const int Sheep = 10003;
        UIShop_Animal_Hatch page = OpenHatchery();
        for (int i = 0; i < 3; i++)
        {
            page.OnBuyProduct(new UIPopupQuestionData { _productNo = ChickenEgg, _productAmount = 1 });
            Answered();
            Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
            // Closes the alert so that the check in the next round, and the one after the fourth
            // purchase, cannot find an old one.
            UI.CloseAllMessagePopup();
        }
        Assert.Equal("(150/200)", page._mileagePoint!.Text);
        int sheep = Game._Inventory.GetInvenItemAmount(Sheep);

        page.OnBuyProduct(new UIPopupQuestionData { _productNo = ChickenEgg, _productAmount = 1 });
        Assert.Equal([eProtocol.BuyProduct], Answered());

        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal(Sheep, reward._rewards![0]._productNo);
        Assert.Equal(("(0/200)", sheep + 1, sheep + 1), (page._mileagePoint.Text, Game._Inventory.GetInvenItemAmount(Sheep), ServerAmount(Sheep)));
        reward._button!._action!.Invoke(reward);
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
    }

    [Fact]
    public void The_animal_page_of_the_sub_tab_lists_the_farm_s_licences_before_the_animals_it_sells()
    {
        // Set before the page opens, because the licences it lists depend on the visited map.
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        OpenHatchery().OnChangeSubTab(1);
        _game.Run(0.2f);
        var page = Assert.IsType<UIShop_Animal>(UI.GetUI(eUIType.Shop_Animal));
        List<int> listed = [.. page._itemList.Select(i => i._productInfo.ProductNo)];
        Assert.Equal([60121, 60131], listed.Take(2));
        Assert.All(listed.Skip(2), no => Assert.True(Utils.IsAnimal(no), no + " is an animal"));
        Assert.Equal((10001, eBuyType.Enable), (page._itemList[2]._productInfo.ProductNo, page._itemList[2]._buyType));
        // The product list was loaded in the constructor, so changing to the animal page must not
        // ask the server for anything.
        Assert.Empty(_game.Kinds);
    }

    [Fact]
    public void A_nest_ticket_draws_through_the_sub_tab_and_taking_the_draw_uses_one_ticket_and_frees_the_nest()
    {
        UIShop_Animal_Hatch hatchery = OpenHatchery();
        hatchery.OnChangeSubTab(2);
        // Unlike the animal page, the nest page needs the nest's state from the server, so the tab
        // change sends one request before the page is there.
        Assert.Equal([eProtocol.GetZarirazNest], Answered());
        Assert.False(UI.IsExistUI(eUIType.Shop_Animal_Hatch));
        var nest = Assert.IsType<UIShop_Animal_Nest>(UI.GetUI(eUIType.Shop_Animal_Nest));
        Assert.Equal(UIShop.eShopCategory.Animal_Nest, nest.GetShopCategory());
        Assert.Equal([Ticket], nest._itemList.Select(i => i._productInfo.ProductNo));

        nest.OnClickHatch(nest.GetItemByProductNo(Ticket)!);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!.Invoke(question);
        Assert.Equal([eProtocol.ZarirazNest], Answered());
        var popup = Assert.IsType<UIPopupZarirazNestResult>(UI.GetUI(eUIType.Popup_ZarirazNest_Result));
        List<int> drawn = [.. popup._data!._results!.Select(g => g._productNo)];
        Assert.NotEmpty(drawn);
        // Taken after the draw but before it is confirmed, since the animals are added only on
        // confirmation. Below, an animal drawn twice must raise its stock by two.
        Dictionary<int, int> before = drawn.Distinct().ToDictionary(no => no, ServerAmount);

        popup.OnConfirmZariraz();
        Assert.Equal([eProtocol.ZarirazNestConfirm], Answered());
        Assert.False(UI.IsExistUI(eUIType.Popup_ZarirazNest_Result));
        Assert.Equal((2, 2), (Game._FunctionalObject.GetFunctionalObjectByObjectNo(Ticket)!.Amount, _player.Farm.FunctionalObjects.Single(o => o.ObjectNo == Ticket).Amount));
        foreach ((int no, int amount) in before) Assert.Equal(amount + drawn.Count(d => d == no), ServerAmount(no));
        // 0 means the nest is set to no ticket kind, so it is free for any ticket again.
        Assert.Equal(0, nest.GetNestFunctionNo());

        nest.OnChangeSubTab(1);
        _game.Run(0.2f);
        var animals = Assert.IsType<UIShop_Animal>(UI.GetUI(eUIType.Shop_Animal));
        Assert.Equal(UIShop.eShopCategory.Animal, animals.GetShopCategory());
        Assert.Empty(_game.Kinds);
    }

    /// <summary>
    /// The egg is removed from the client alone, after it was chosen. The page must check its stock
    /// again when the hatch is requested: no request goes out, and the server still has its 3 eggs
    /// at the end.
    /// </summary>
    [Fact]
    public void A_chosen_egg_no_longer_held_sends_nothing_clears_the_choice_asks_for_an_egg_and_rebuilds_the_list()
    {
        UIShop_Animal_Hatch page = OpenHatchery();
        page.OnClickHatch(page.GetItemByProductNo(MeadowEgg)!);
        Assert.Equal(MeadowEgg, page._selectEggNo);
        Game._Inventory.RemoveInventoryItem(MeadowEgg);

        page.OnRequestHatch();

        Assert.Empty(Answered());
        Assert.Equal((0, "0"), (page._selectEggNo, page._hatch!.Text));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.PleaseSelectHatchEgg, 0), ScreenProbe.GetOpenData(eUIType.Popup_Alert)?._title);
        Assert.Null(page.GetItemByProductNo(MeadowEgg));
        Assert.Equal(3, ServerAmount(MeadowEgg));
    }

    [Fact]
    public void A_ticket_used_up_before_the_draw_is_sent_sends_nothing_and_the_nest_page_lists_the_tickets_anew()
    {
        UIShop_Animal_Hatch hatchery = OpenHatchery();
        hatchery.OnChangeSubTab(2);
        // Waits until the nest page is open and drops its own request from the record, so the
        // empty check at the end concerns the draw alone.
        Answered();
        var nest = Assert.IsType<UIShop_Animal_Nest>(UI.GetUI(eUIType.Shop_Animal_Nest));
        nest.OnClickHatch(nest.GetItemByProductNo(Ticket)!);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // Emptied while the question is already open, so the check has to happen when the button
        // is pressed. A ticket with amount 0 is not listed, which leaves the rebuilt list empty.
        Game._FunctionalObject.GetFunctionalObjectByObjectNo(Ticket)!.Amount = 0;

        question._okButton!._action!.Invoke(question);

        Assert.Empty(Answered());
        Assert.Empty(nest._itemList);
        Assert.False(UI.IsExistUI(eUIType.Popup_ZarirazNest_Result));
    }
}
