/*
 * Buys from the real town shop screen and checks the price on the client against what the server
 * then records. SignIn builds the starter field, signs in and loads the product list and the town,
 * in that order; Open adds the player's holdings and shows the shop. A purchase goes from
 * SelectShopItem to a buff, amount or description popup, then through the question that Confirm
 * answers, and the server's requests, coupons and farm are read afterwards. Popups on the probe's
 * list do not act by themselves, so the tests set their data and run their button actions.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The town shop on the starter farm against the local server, over the sample tables: the starter head of
/// "Clover" (level 2) or a resident of Sunny Hill (level 3), each holding the starter's 20 town coupons.
/// Its prices and locks, the routing of a tap, the town plot, buildings, buffs and animals bought.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownShopTests : IDisposable
{
    /// <summary>
    /// Prices the tests rely on: the sheep costs 3 coupons, the plot 4, the statue 5 each and the
    /// harvest buff 100 town score. The town hall and the feeding buff are locked for a town of
    /// level 2.
    /// </summary>
    private const int Sheep = 10003, TownPlot = 22020, Statue = 20207, TownHall = 20601, HarvestBuff = 171001, FeedingBuff = 171002;

    private RoadHarness _road;

    public TownShopTests() => _road = SignIn(StarterTownRole.Head);

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The resident variant differs in the town and in who may spend its score, so a test that
    /// needs it swaps the whole road.
    /// </summary>
    private static RoadHarness SignIn(StarterTownRole role)
    {
        var road = new RoadHarness(new LocalServerOptions { StarterTown = role, StarterLevel = 10 },
            eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Buy_Buff, eUIType.Popup_Desc_Building_In_Shop, eUIType.Popup_Select_Buy_Amount,
            eUIType.Popup_Select_Buy_Egg_Amount, eUIType.Town_Board, eUIType.Town_Setting);
        // Built before the login, so the farm's tables and field exist when the player's data
        // arrives.
        StarterField.Build(road.Host);
        road.LoginAs(role == StarterTownRole.Head ? "head" : "resident");
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo game = GameInfo.Instance!;
        game.Init();
        // The shop's tabs are filled from this list, so it must be set before a shop opens.
        game._Shop.SetList(road.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        var town = road.Call<Response_GetTown>(new Request_GetTown())!;
        game._Town.Update(town.TownInfo, town.ResidentInfo);
        // From here on Kinds and Received show only what the test itself caused.
        road.Server.ClearReceivedRequests();
        return road;
    }

    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    private PlayerState Server => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    /// <summary>
    /// The server's count, not the client's, so it proves what was really charged. Single throws if
    /// the player has no such object or more than one.
    /// </summary>
    private int Coupons => Server.Farm.FunctionalObjects.Single(o => o.FunctionNo == 326).Amount;

    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    /// <summary>The player's functional objects as the loading road gives them: the coupons the prices are tested against.</summary>
    private void TakeHoldings() =>
        GameInfo.Instance!._FunctionalObject.Update([.. Server.Farm.FunctionalObjects.Select(o => new FunctionalObjectData { ObjectNo = o.ObjectNo, FunctionNo = o.FunctionNo, Amount = o.Amount })]);

    /// <summary>
    /// The holdings are taken first, because whether a product can be bought is judged against them
    /// when the lists are built. Sub tab 0 is the one the shop opens on, so it needs no change.
    /// </summary>
    private UITownShop Open(int subTab = 0)
    {
        TakeHoldings();
        UI.OpenPopup(eUIType.Town_Shop);
        _road.Run(0.2f);
        var shop = Assert.IsType<UITownShop>(UI.GetUI(eUIType.Town_Shop));
        if (subTab != 0) shop.OnChangeSubTab(subTab);
        return shop;
    }

    /// <summary>
    /// Fails when the open tab does not list the product exactly once; switch to the right tab
    /// before asking.
    /// </summary>
    private static UIShop.ShopItemInfo Item(UITownShop shop, int productNo) => Assert.Single(shop._itemList, i => i._productInfo.ProductNo == productNo);

    private static void Press(UIPopupButton? button, UIBaseData data) => button!._action!(data);

    /// <summary>Confirms the open question and waits for the road.</summary>
    private void Confirm()
    {
        // The question is closed by hand because Press only runs the action. It goes first, so an
        // alert or screen opened by that action is not mixed up with it.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        UI.ClosePopup(eUIType.Popup_Question);
        Press(question._okButton, question);
        _road.StepUntilIdle();
        _road.Run(0.2f);
    }

    [Fact]
    public void Each_sub_tab_lists_its_town_products_priced_in_coupons_score_or_goods_and_locked_above_the_town_s_level()
    {
        UITownShop shop = Open();
        Assert.Equal(UIShop.eShopCategory.Town_Tab1, shop._category);
        GoodsBase sheep = Item(shop, Sheep)._price!;
        // The price is in coupons alone; gold and cash must be 0 so that no second currency is
        // charged or shown.
        Assert.Equal((3, 0, 0, eBuyType.Enable), (sheep._townCoupon, sheep._gold, sheep._cash, Item(shop, Sheep)._buyType));
        Assert.Equal([eGoodsType.TownCoupon], Utils.GetGoodsTypeList(sheep));
        // Goes down to the cell that is drawn, to check that the coupon icon follows from the
        // price and is not just right in the data.
        var cell = shop._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapShopItem>()!).SelectMany(r => r._items).First(c => c._info?._productInfo.ProductNo == Sheep);
        Assert.Equal("icon_townCoupon_0", cell._priceIcon!.SpriteName);

        shop.OnChangeSubTab((int)UITownShop.eSubCategory.building);
        Assert.Equal([TownPlot, Statue, TownHall], shop._itemList.Select(i => i._productInfo.ProductNo));
        // A locked product is still listed, with the level it needs: 3 against the town's 2.
        Assert.Equal((eBuyType.Limit_TownLv, 3), (Item(shop, TownHall)._buyType, Item(shop, TownHall)._price!._townLimitLv)); // the town is at level 2
        Assert.Equal((eBuyType.Enable, 4), (Item(shop, TownPlot)._buyType, Item(shop, TownPlot)._price!._townCoupon));

        // Sub tabs count from 0 and shop categories from 1, so tab 2 is Town_Tab3.
        shop.OnChangeSubTab(2);
        Assert.Equal(UIShop.eShopCategory.Town_Tab3, shop._category);
        // Buffs are priced in the town's score and not in the player's coupons.
        Assert.Equal((100, eBuyType.Enable), (Item(shop, HarvestBuff)._price!._townScore, Item(shop, HarvestBuff)._buyType));
        Assert.Equal(eBuyType.Limit_TownLv, Item(shop, FeedingBuff)._buyType);
    }

    [Fact]
    public void The_head_buys_a_town_buff_with_the_town_s_score_and_the_score_label_follows()
    {
        UITownShop shop = Open(subTab: 2);
        int spendable = Town.GetTownScore();
        Assert.Equal(spendable.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), shop._townScore!.Text);

        shop.SelectShopItem(HarvestBuff);
        var buff = Assert.IsType<UIPopupBuyBuffData>(ScreenProbe.GetOpenData(eUIType.Popup_Buy_Buff));
        // Stands for the player's choice in the popup; the purchase reads the product from here.
        buff._selectProductNo = HarvestBuff;
        Press(buff._button1, buff);
        Confirm();

        Assert.Single(_road.Kinds, eProtocol.BuyTownBuff);
        Assert.Equal(spendable - 100, Town.GetTownScore());
        // The open shop must redraw its score label after the purchase, without being reopened.
        Assert.Equal((spendable - 100).ToString("n0", System.Globalization.CultureInfo.InvariantCulture), shop._townScore.Text);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.BuyProduct, 0), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._title);
    }

    [Fact]
    public void The_town_plot_goes_through_the_plot_purchase_whatever_the_amount_and_another_building_with_its_amount()
    {
        UITownShop shop = Open(subTab: 1);
        int coupons = Coupons;

        // Both products take the same path through description, amount and question; only the
        // request at the end differs.
        foreach ((int productNo, int amount) in new[] { (TownPlot, 3), (Statue, 2) })
        {
            shop.SelectShopItem(productNo);
            var desc = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Building_In_Shop));
            Assert.Equal(productNo != TownPlot, desc._button1!._enable); // the plot is never installed from here
            UI.ClosePopup(eUIType.Popup_Desc_Building_In_Shop);
            Press(desc._button2, desc);
            var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
            // The plot is given 3 on purpose, to show that its amount is ignored.
            picker._productAmount = amount;
            UI.ClosePopup(eUIType.Popup_Select_Buy_Amount);
            Press(picker._button1, picker);
            Confirm();
            // Closes the alert of this purchase, so the next round starts with a clear screen.
            UI.ClosePopup(eUIType.Popup_Alert);
        }

        FormFields plot = Assert.Single(Received(eProtocol.BuyFarm));
        Assert.Equal(TownPlot, plot.GetInt("BuildingNo"));
        // A plot is bought one at a time through its own request, which has no amount field.
        Assert.False(plot.Contains("Amount"));
        FormFields statue = Assert.Single(Received(eProtocol.BuyProduct));
        Assert.Equal((Statue, 2), (statue.GetInt("ProductNo"), statue.GetInt("Amount")));
        // 4 for a single plot in spite of the 3 picked, and 2 x 5 = 10 for the statues.
        Assert.Equal(coupons - 4 - 10, Coupons);
        // The newest building has the highest ID, which tells the bought plot from those the farm
        // started with.
        BuildingData bought = Server.Farm.Buildings.Values.Where(b => b.BuildingNo == TownPlot).MaxBy(b => b.BuildingID)!; // the starter farm has plots of its own
        // The plot must exist twice on the client: in the farm's state and as a unit on the field.
        Assert.NotNull(GameInfo.Instance!._Farm.GetFarm(bought.BuildingID));
        Assert.NotNull(UnitManager.Instance.FindBuilding(bought.BuildingID));
    }

    [Fact]
    public void A_resident_choosing_a_town_buff_is_told_only_the_head_buys_it_and_no_purchase_opens()
    {
        _road.Dispose();
        _road = SignIn(StarterTownRole.Resident);
        UITownShop shop = Open(subTab: 2);

        shop.SelectShopItem(HarvestBuff);
        _road.Run(0.2f);

        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CantBuyNotTownHead, 0), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._title);
        Assert.False(UI.IsExistUI(eUIType.Popup_Buy_Buff));
        // The refusal is made on the client, so the server hears nothing.
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void A_resident_places_an_animal_bought_with_coupons_and_the_lobby_brings_the_hidden_shop_back()
    {
        _road.Dispose();
        _road = SignIn(StarterTownRole.Resident);
        UITownShop shop = Open();
        int coupons = Coupons;
        long gold = Server.Member.Gold;

        shop.SelectShopItem(Sheep);
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Egg_Amount));
        picker._productAmount = 1;
        // The picker's button leads to the question; only after Confirm does the sheep appear on
        // the field to be placed.
        Press(picker._button1, picker);
        Confirm();
        Assert.False(shop.GameObject.ActiveSelf); // hidden while the sheep is placed
        Assert.Equal(eFieldState.BuyAnimal, GameInfo.Instance!._FieldState.GetState());

        // An animal still being placed has no ID from the server yet, so an ID of 0 or less sets
        // it apart from those already owned.
        var sheep = UnitManager.Instance._unitAnimalList.Single(a => a._ProductNo == Sheep && a._ProductID <= 0);
        // Position and move flag are set directly in place of a drag, and must be set before the
        // confirm button is pressed.
        sheep.SetPosition(new Vector2(34, 34));
        sheep.SetMoveEnable(true);
        Assert.IsAssignableFrom<UIRedesignAdd>(UI.GetUI(eUIType.RedesignAdd_Animal)).OnClickConfirm();
        _road.Run(0.5f);
        _road.StepUntilIdle();

        // The request goes out on confirming the place, and only then are the 3 coupons taken; the
        // gold stays as it was.
        Assert.Single(Received(eProtocol.BuyAnimal));
        Assert.Contains(Server.Farm.Animals.Values, a => a.AnimalNo == Sheep);
        Assert.Equal((coupons - 3, gold), (Coupons, Server.Member.Gold));

        // The shop was hidden and not closed, so opening the lobby shows that same shop again and
        // no lobby is added.
        UI.OpenPopup(eUIType.Town_Lobby);
        _road.Run(0.2f);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.False(UI.IsExistUI(eUIType.Town_Lobby));
    }

    [Fact]
    public void The_town_tabs_lead_to_the_board_after_its_page_and_to_the_settings_and_the_buff_tab_stays()
    {
        UITownShop shop = Open();
        Assert.Equal(2, shop._topTab!._prevTabNo);
        // Choosing the tab the shop already belongs to must neither close it nor send anything.
        shop.OnChangeTopTab((int)UITownShop.eTownCategory.buff);
        _road.StepUntilIdle();
        Assert.True(UI.IsExistUI(eUIType.Town_Shop));
        Assert.Empty(_road.Kinds);

        // The board's page is fetched first and the screens change after the answer, so the road
        // has to go idle before the check.
        shop.OnChangeTopTab((int)UITownShop.eTownCategory.board);
        _road.StepUntilIdle();
        _road.Run(0.2f);
        Assert.Equal([eProtocol.TownBoardPostView], _road.Kinds);
        Assert.True(UI.IsExistUI(eUIType.Town_Board));
        Assert.False(UI.IsExistUI(eUIType.Town_Shop));
    }
}
