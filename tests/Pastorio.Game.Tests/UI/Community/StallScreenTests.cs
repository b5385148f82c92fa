/*
 * Plays the stall screen inside a game host wired to the local server and compares the screen's
 * list, the client's gold and inventory, and the server's player state after an action. The
 * constructor logs in, loads the sample tables and texts, and sets up a visit to the own farm; a
 * test that needs a friend's stall calls VisitTom before Open. Open parks a stall reply in
 * ResponseDataContainer and then opens the popup. Cells and Look turn the rows into short words
 * that can be compared as one string. Popups are answered by invoking the button actions of their
 * recorded data, after which StepUntilIdle lets the requests finish.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The stall against the local server: the cells of the own and a visited stall, listing an ingredient
/// through the registration popup, collecting, taking back, buying a friend's listing, buying slots through
/// the slot chain, the taps that do nothing, a registration reply without storage and a failed close.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StallScreenTests : IDisposable
{
    /// <summary>
    /// Flour, sugar and milk are offered for registration. Butter is put in the inventory only to
    /// show that a held product can be filtered out.
    /// </summary>
    private const int Flour = 100001, Sugar = 100002, Milk = 100003, Butter = 100008;

    /// <summary>
    /// Popups in this list are read back as open data through ScreenProbe, not as live screens.
    /// Popup_Select_Regist_Stall is left out because the registration tests work on the real
    /// screen.
    /// </summary>
    private readonly RoadHarness _road = new(null, eUIType.Popup_Question, eUIType.Popup_Alert, eUIType.Popup_Get_Reward, eUIType.Popup_Buy_Stall,
        eUIType.Popup_Select_Regist_Stall_Amount, eUIType.Popup_Select_Goods, eUIType.Popup_Select_Buy_Slot_Amount);

    /// <summary>
    /// The login comes first because Me, and through it the visit state, takes its user number from
    /// the signed-in character.
    /// </summary>
    public StallScreenTests()
    {
        _road.LoginAs("stall-keeper");
        var built = SampleContent.BuildForHost(writeArt: false);
        foreach (var table in built.Tables) DBTableData.LoadDataTable(table);
        TextData.LoadTextData(eLanguageType.en);
        GameInfo.Instance!.Init();
        VisitOwnFarm();
        LoadInventory();
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    private static GameInfo Game => GameInfo.Instance!;

    private static int Me => CharInfo.Instance._Status.UserNo;

    /// <summary>
    /// The server's own state, not the client's copy. Inventory and slot edits made through it hold
    /// Farm.Lock, and the client sees them only after it asks again.
    /// </summary>
    private PlayerState Player => _road.Server.Players.FindByUserNo(Me)!;

    private PlayerState Tom => _road.Server.Players.FindByNickName("Tom")!;

    private static void VisitOwnFarm()
    {
        CharInfo.Instance.SetVisitInfo(Me, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(Me);
    }

    private void VisitTom()
    {
        CharInfo.Instance.SetVisitInfo(Tom.UserNo, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(Tom.UserNo);
    }

    /// <summary>
    /// Replaces the client's inventory with the server's. Call it again after editing the server's
    /// inventory directly, or the screen works with the old amounts.
    /// </summary>
    private void LoadInventory() => Game._Inventory.Init(_road.Call<Response_GetInventory>(new Request_GetInventory { MapNo = 1 })!.InventoryData);

    /// <summary>
    /// Without an argument the stall of the currently visited user is requested, so the visit must
    /// be set beforehand. A reply passed in skips the server and lets a test choose any mix of
    /// slots and listings. Either way the reply is parked before the popup opens, because that is
    /// where the screen takes its stall from.
    /// </summary>
    private UIStall Open(Response_GetStall? parked = null)
    {
        parked ??= _road.Call<Response_GetStall>(new Request_GetStall { UserNo = CharInfo.Instance.GetVisitUserNo() })!;
        ResponseDataContainer.Instance!.AddData(eProtocol.GetStall, parked);
        UI.OpenPopup(eUIType.Stall_New);
        _road.Run(0.1f);
        return Assert.IsType<UIStall>(UI.GetUI(eUIType.Stall_New));
    }

    /// <summary>
    /// The wrap content reuses its rows, so their order in Items need not be the order on screen.
    /// Real indexes run downwards from 0, hence the minus sign: rows 0, -1 and -2 sort by 0, 1 and
    /// 2. A row holds several cells, and the inactive ones are dropped.
    /// </summary>
    private static List<UIWrapStallItem_Contents> Cells(UIStall screen) =>
        [.. screen._wrapContent!.Items.OrderBy(t => -screen._wrapContent.RealIndexOf(t))
            .SelectMany(t => t.GameObject.GetComponent<UIWrapStallItem>()!._items).Where(c => c._go!.ActiveSelf)];

    /// <summary>
    /// The first active part decides the word. A visible cell with no active part becomes "none",
    /// so it fails the comparison instead of vanishing from it.
    /// </summary>
    private static string Look(UIWrapStallItem_Contents cell) =>
        cell._normal._go!.ActiveSelf ? "listing" : cell._empty._go!.ActiveSelf ? "empty" : cell._buySlot._go!.ActiveSelf ? "buy" : "none";

    /// <summary>
    /// Two flour at 10 each make a whole price of 20, the number the price test builds on.
    /// </summary>
    private static StallItemInfo Listing(int idx, int sold = 0) => new() { IngredientNo = Flour, StallIDX = idx, Amount = 2, SellGoldPerUnit = 10, IsSoldOut = sold };

    /// <summary>
    /// Fails when the popup was not opened or was opened with another kind of data, so callers need
    /// no check of their own.
    /// </summary>
    private static T Record<T>(eUIType type) where T : UIBaseData => Assert.IsType<T>(ScreenProbe.GetOpenData(type));

    /// <summary>
    /// On the own farm the empty cells number gold + cash - listings: 2 + 1 - 1 = 2 in the first
    /// row, and 4 + 1 - 0 = 5 in the third. The last row has a free slot too, 2 + 1 - 2 = 1, but a
    /// visitor sees neither it nor the buy cell.
    /// </summary>
    public static TheoryData<bool, int, int, int, string> CellCases => new()
    {
        // own farm, gold slots, cash slots, listings, the cells' looks
        { true, 2, 1, 1, "listing,empty,empty,buy" },
        { true, 1, 0, 3, "listing,listing,listing,buy" },
        { true, 4, 1, 0, "empty,empty,empty,empty,empty,buy" },
        { false, 2, 1, 2, "listing,listing" },
    };

    [Theory]
    [MemberData(nameof(CellCases))]
    public void The_cells_are_the_listings_then_on_the_own_farm_the_free_slots_and_the_buy_slot_cell_last(bool own, int gold, int cash, int listings, string looks)
    {
        if (!own) VisitTom();
        UIStall screen = Open(new Response_GetStall
        {
            StallList = [.. Enumerable.Range(1, listings).Select(i => Listing(i))], StallMaxGoldAmount = gold, StallMaxCashAmount = cash,
        });

        Assert.Equal(looks, string.Join(",", Cells(screen).Select(Look)));
        // Only the own farm ends in a buy cell. Its text counts both kinds of slot together, so
        // the first case reads "Listings 1/3".
        if (own) Assert.Equal($"Listings {listings}/{gold + cash}", Cells(screen)[^1]._buySlot._desc!.Text);
        // The lower scroll bound has to follow the visible cells, not the listings: the third case
        // has no listing but six cells.
        Assert.Equal(UILayoutKit.GridMinRow(looks.Split(',').Length, 4), screen._wrapContent!.MinIndex);
    }

    [Fact]
    public void A_visited_stall_with_nothing_shows_the_empty_notice_and_hides_the_list()
    {
        VisitTom();
        // Three slots are free, yet a visitor gets the notice and not three empty cells.
        UIStall screen = Open(new Response_GetStall { StallList = [], StallMaxGoldAmount = 3 });
        Assert.True(screen._contents!._empty!.ActiveSelf);
        Assert.False(screen._contents._scrollView!.ActiveSelf);
        Assert.Empty(Cells(screen));
    }

    [Fact]
    public void A_listing_shows_name_amount_price_picture_and_the_sold_band_and_an_unaffordable_price_in_red()
    {
        // One less than the first listing's whole price of 2 x 10, so that price must turn red.
        CharInfo.Instance._Goods.Gold = 19;
        UIStall screen = Open(new Response_GetStall { StallList = [Listing(1, sold: 1), Listing(2)], StallMaxGoldAmount = 2 });
        screen._stallList[1].SellGoldPerUnit = int.MaxValue; // a price that would wrap multiplied
        // The listing was changed behind the screen's back, so the cells have to be redrawn before
        // they are read.
        screen.RefreshItemList();
        List<UIWrapStallItem_Contents> cells = Cells(screen);
        Assert.Equal(("Flour", "x2", "[c][bb3612]20[-][/c]"), (cells[0]._normal._name!.Text, cells[0]._normal._amount!.Text, cells[0]._normal._price!.Text));
        Assert.True(cells[0]._normal._soldOut!.ActiveSelf);
        Assert.Equal("Sold", cells[0]._normal._soldOutLabel!.Text);
        Assert.False(cells[1]._normal._soldOut!.ActiveSelf);
        // Twice int.MaxValue would wrap to -2 in an int. The price is expected to stop at
        // int.MaxValue, and to count as too high for 19 gold.
        Assert.Equal("[c][bb3612]2,147,483,647[-][/c]", cells[1]._normal._price!.Text);

        // Gold equal to the price is enough: at 20 the colour codes go away.
        CharInfo.Instance._Goods.Gold = 20;
        screen.RefreshItemList();
        Assert.Equal("20", Cells(screen)[0]._normal._price!.Text);
    }

    /// <summary>
    /// With 50 held the limit of 20 applies; with 5 held the amount held is the smaller bound.
    /// </summary>
    [Theory]
    [InlineData(50, 20)]
    [InlineData(5, 5)]
    public void Registering_offers_the_stall_ingredients_held_and_the_picker_stops_at_the_smaller_of_the_limit_and_the_amount_held(int held, int max)
    {
        // The amount is set on the server and then loaded, so client and server agree when the
        // registration is sent.
        lock (Player.Farm.Lock) Player.Farm.Inventory.Find(i => i.ProductNo == Flour)!.Amount = held;
        InventoryHandlers_Add(Butter, 4);
        LoadInventory();
        UIStall screen = Open();
        UIWrapStallItem_Contents empty = Cells(screen).First(c => Look(c) == "empty");
        empty._empty._button!.Click();
        _road.Run(0.2f);

        var popup = Assert.IsType<UIPopupSelectRegistStall>(UI.GetUI(eUIType.Popup_Select_Regist_Stall));
        Assert.Equal([Flour, Sugar, Milk], popup._list.Select(i => i.ProductNo)); // the starter ingredients that sell at stalls; butter's row has no stall
        popup.OnClickItem(popup._list[0]);
        // The picker is only recorded, so the test writes amount and price into its data as a
        // player's choice would, then invokes its button.
        var picker = Record<UIPopupSelectAmountData>(eUIType.Popup_Select_Regist_Stall_Amount);
        Assert.Equal((Flour, max), (picker._productNo, picker._maxAmount));

        // the picker's choice, the question, and its OK
        picker._productAmount = 3;
        picker._price = new GoodsBase { _gold = 40 };
        picker._button1!._action!.Invoke(picker);
        var question = Record<UIPopupQuestionSelectStallData>(eUIType.Popup_Question);
        Assert.Equal((Flour, 3, 40), (question._productNo, question._productAmount, question._price!._gold));
        question._okButton!._action!.Invoke(question);
        _road.StepUntilIdle();
        _road.Run(0.2f);

        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Regist_Stall));
        // The client's inventory must drop by the three listed, to 47 or 2, without LoadInventory
        // being called again.
        Assert.Equal(held - 3, Game._Inventory.GetInvenItemAmount(Flour));
        // The gold entered in the picker is the price of one unit: three flour at 40 each, not 40
        // for the lot.
        Assert.Contains(Player.Farm.Stall, s => s is { IngredientNo: Flour, Amount: 3, SellGoldPerUnit: 40, IsSoldOut: 0 });
        // The starter stall already holds one listing in its two slots, so the new one fills the
        // last free slot and no empty cell remains.
        Assert.Equal("listing,listing,buy", string.Join(",", Cells(screen).Select(Look)));
    }

    /// <summary>
    /// Adds a new entry with a fresh inventory id on the server only; LoadInventory brings it to
    /// the client.
    /// </summary>
    private void InventoryHandlers_Add(int productNo, int amount)
    {
        lock (Player.Farm.Lock) Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = Player.Farm.NextInventoryId(), ProductNo = productNo, Amount = amount });
    }

    [Fact]
    public void No_to_the_question_leaves_the_registration_open_for_another_pick()
    {
        UIStall screen = Open();
        screen.RegistStallItem();
        var popup = Assert.IsType<UIPopupSelectRegistStall>(UI.GetUI(eUIType.Popup_Select_Regist_Stall));
        // Hands over a finished choice directly, which skips the amount picker and leads straight
        // to the question.
        popup.CheckRegistStall(new UIPopupSelectAmountData { _productNo = Sugar, _productAmount = 1, _price = new GoodsBase { _gold = 10 } });
        // Closing the question without invoking its OK action stands for the answer No.
        UI.ClosePopup(eUIType.Popup_Question);
        // Gives a request sent by mistake the time to arrive, so that its absence from Kinds means
        // something.
        _road.StepUntilIdle();
        Assert.True(UI.IsExistUI(eUIType.Popup_Select_Regist_Stall));
        Assert.DoesNotContain(eProtocol.RegisterStall, _road.Kinds);
    }

    [Fact]
    public void A_sold_listing_pays_its_gold_without_a_question_and_an_unsold_one_comes_back_after_the_question()
    {
        int unsold = TradeHandlers.List(Player, Sugar, 2, 30, false);
        // With all sugar gone from the inventory, the 2 counted at the end can only come from the
        // listing taken back.
        lock (Player.Farm.Lock) Player.Farm.Inventory.RemoveAll(i => i.ProductNo == Sugar);
        LoadInventory();
        UIStall screen = Open();
        long gold = CharInfo.Instance._Goods.Gold;

        // The sold listing belongs to the starter stall. Single also guards the setup: a second
        // sold listing would make the test throw here.
        screen.OnClickItem(screen._stallList.Single(s => s.IsSoldOut == 1));
        _road.StepUntilIdle();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        // The sold listing's whole price arrives as a difference, so the test does not depend on
        // the starting gold.
        Assert.Equal(60, CharInfo.Instance._Goods.Gold - gold);
        Assert.DoesNotContain(screen._stallList, s => s.IsSoldOut == 1);

        screen.OnClickItem(screen._stallList.Single(s => s.StallIDX == unsold));
        var question = Record<UIPopupQuestionData>(eUIType.Popup_Question);
        Assert.Equal(unsold, question._productID);
        // The tap alone must only ask; the cancel request may go out after OK and not before.
        Assert.DoesNotContain(eProtocol.CancelStall, _road.Kinds);
        question._okButton!._action!.Invoke(question);
        _road.StepUntilIdle();
        Assert.Equal(2, Game._Inventory.GetInvenItemAmount(Sugar));
        Assert.Empty(screen._stallList);
        Assert.Empty(Player.Farm.Stall);
    }

    [Fact]
    public void Buying_a_friend_s_listing_pays_for_it_whole_and_the_friend_s_stall_shows_it_sold()
    {
        VisitTom();
        UIStall screen = Open();
        StallItemInfo sugar = screen._stallList.Single(s => s.IngredientNo == Sugar);
        long gold = CharInfo.Instance._Goods.Gold;

        screen.OnClickItem(sugar);
        var buy = Record<Pastorio.UI.Screens.Shop.UIPopupBuyStallData>(eUIType.Popup_Buy_Stall);
        // The popup carries the price per unit. The total, 3 x 30 = 90, shows only in the gold
        // taken afterwards.
        Assert.Equal((Sugar, sugar.StallIDX, 3, 30), (buy._productNo, buy._productID, buy._productAmount, buy._goldPerUnit));
        buy._button1!._action!.Invoke(buy);
        _road.StepUntilIdle();

        Assert.Equal(gold - 90, CharInfo.Instance._Goods.Gold);
        AssertAlert(TextPopup.BuyProduct);
        Assert.Equal(1, screen._stallList.Single(s => s.StallIDX == sugar.StallIDX).IsSoldOut);
        Assert.Equal(1, Tom.Farm.Stall.Single(s => s.StallIDX == sugar.StallIDX).IsSoldOut);
        // One of Tom's listings was sold before the purchase, so the bought one makes two. It
        // stays in the list as sold instead of being removed.
        Assert.Equal(2, screen._stallList.Count(s => s.IsSoldOut == 1));
    }

    /// <summary>The alert's message as the text of the popup key.</summary>
    private static void AssertAlert(int keyNo) =>
        Assert.Equal(UIBase.GetText(eTextCategory.Popup, keyNo, 1), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._message);

    [Fact]
    public void On_a_visited_farm_a_sold_listing_and_one_the_player_cannot_pay_do_nothing()
    {
        VisitTom();
        UIStall screen = Open();
        screen.OnClickItem(screen._stallList.First(s => s.IsSoldOut == 1));
        // One gold short of the whole price but plenty for one unit, so the tap is refused only if
        // the total is compared.
        CharInfo.Instance._Goods.Gold = 89;
        screen.OnClickItem(screen._stallList.Single(s => s.IngredientNo == Sugar)); // 3 x 30
        _road.StepUntilIdle();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Buy_Stall));
        Assert.DoesNotContain(eProtocol.BuyStall, _road.Kinds);
    }

    [Fact]
    public void Two_slots_bought_through_the_chain_end_in_the_alert_and_the_new_counts()
    {
        // Set before Open, because the screen takes its slot counts from the stall reply.
        lock (Player.Farm.Lock) Player.Farm.StallMaxGoldAmount = 1;
        UIStall screen = Open();
        Assert.Equal(1, screen.GetCurrentSlotCount(eCashType.Stall_Storage_Gold));
        Assert.Equal(0, screen.GetCurrentSlotCount(eCashType.Stall_Storage_Cash));

        Cells(screen)[^1]._buySlot._button!.Click();
        var goods = Record<UIPopupSelectGoodsData>(eUIType.Popup_Select_Goods);
        Assert.Equal((5, 500), (goods._goods!._cash, goods._goods._gold));
        // Supplies the data that the goods and amount popups would end with, here two slots,
        // without going through them.
        screen.OnBuySlot(new UIBaseData { _productNo = 60801, _productID = 1, _productAmount = 2 });
        _road.StepUntilIdle();

        AssertAlert(TextPopup.BuySlot);
        // The one gold slot becomes 1 + 2 = 3, and the cash count stays untouched.
        Assert.Equal((3, 0), (screen._maxGoldSlot, screen._maxCashSlot));
        Assert.Equal(3, Player.Farm.StallMaxGoldAmount);
        Assert.Equal("listing,empty,empty,buy", string.Join(",", Cells(screen).Select(Look)));
    }

    [Fact]
    public void A_registration_reply_without_storage_skips_the_inventory_and_applies_the_rest()
    {
        UIStall screen = Open();
        int flour = Game._Inventory.GetInvenItemAmount(Flour);
        // An empty storage list and, in the next call, one left null must both leave the inventory
        // alone while the stall list is still taken over.
        screen.OnCompleteRegistStall(new Response_RegisterStall { StallList = [Listing(7), Listing(8)], StorageList = [] });
        screen.OnCompleteRegistStall(new Response_RegisterStall { StallList = [Listing(7), Listing(8), Listing(9)] });
        Assert.Equal(flour, Game._Inventory.GetInvenItemAmount(Flour));
        // Each reply replaces the list. Appending would give five entries here, with 7 and 8
        // twice.
        Assert.Equal([7, 8, 9], screen._stallList.Select(s => s.StallIDX));
    }

    [Fact]
    public void A_failed_close_keeps_the_screen_and_a_good_one_parks_the_fresh_stall_and_closes()
    {
        UIStall screen = Open();
        // Must come after Open, which sends a GetStall of its own and would use up the fault.
        _road.Server.Faults.FailNext(eProtocol.GetStall, 9);
        screen.OnClickClose();
        _road.StepUntilIdle();
        _road.Run(0.2f);
        Assert.True(UI.IsExistUI(eUIType.Stall_New));

        // Listed on the server while the screen is open. The stall was opened with one listing, so
        // finding two in the parked reply proves that closing asked again.
        TradeHandlers.List(Player, Sugar, 1, 10, false);
        screen.OnClickClose();
        _road.StepUntilIdle();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.Stall_New));
        Assert.Equal(2, ResponseDataContainer.Instance!.GetData<Response_GetStall>(eProtocol.GetStall)!.StallList!.Count);
    }
}
