/*
 * Tests two popups that hold back the player's clicks until something on screen has finished. The
 * coin popup redraws itself from the reply to a use and refuses to close while the gained points
 * are still showing; FetchMasteries has to run before OpenCoins so that it has data to draw. The
 * nest result popup keeps its buttons off until its cards have turned over, and then passes both
 * retry and take through a question. There a test calls StartDraw, Reveal, a click and Answer in
 * that order. Results are compared between the client's Game and the Server record.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Animals;

/// <summary>
/// The mastery coin popup and the nest draw result over the real road against the local server, on the
/// starter farm built from the sample content: the starter player holds safari and cave coins, a coin entry
/// for the chicken and three nest tickets.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalCardRoadTests : IDisposable
{
    private const int Chicken = 10001;
    private const int Ticket = 29601;
    private const int NestFunction = 600;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question, eUIType.Popup_Reward_Mastery);

    public AnimalCardRoadTests()
    {
        StarterField.Build(_road.Host);
        UIManager.Instance.InitManager();
        _road.LoginAs("account-animal-cards");
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// The harness is new for each test and one account signs in, so that account has the store's
    /// first user number.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    private void Settle()
    {
        // Gives the requests of the last step a moment to start, since a road that has not begun
        // yet would already look idle.
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    /// <summary>The player's masteries and coin entries as the loading road fetches them (the functional objects come with every reply).</summary>
    private void FetchMasteries()
    {
        // Call returns the replies without putting the masteries into the client's state, so both
        // are applied here. The second one brings the coin entries.
        Game._AnimalMastery.Update(_road.Call<Response_GetAnimalMastery>(new Request_GetAnimalMastery())!.MasteryData);
        Game._AnimalMastery.Update(_road.Call<Response_GetMiniGameMastery>(new Request_GetMiniGameMastery())!.MiniGameMasteryList);
    }

    /// <summary>
    /// Opens the popup directly with the product number, so what it shows comes from the client's
    /// state as it is at that moment.
    /// </summary>
    private static UIPopupUseMasteryCoin OpenCoins()
    {
        UI.OpenPopup(eUIType.Popup_Use_Mastery_Coin, new UIPopupProductInfoData { _productNo = Chicken });
        return Assert.IsType<UIPopupUseMasteryCoin>(UI.GetUI(eUIType.Popup_Use_Mastery_Coin));
    }

    /// <summary>
    /// Both coin labels, read as held/needed, and whether the use button can be pressed.
    /// </summary>
    private static (string, string, bool) Shown(UIPopupUseMasteryCoin popup) =>
        (popup._contents!._coin1!._label!.Text, popup._contents._coin2!._label!.Text, popup._contents._use!._button!.IsEnabled);

    [Theory]
    [InlineData(3, false, "[c][bb3612]3/5")] // three of five safari coins: the red label
    [InlineData(null, true, "10/5")]         // a capped animal, coins enough
    public void The_use_stays_greyed_short_of_coins_or_for_a_capped_animal(int? safariCoins, bool capped, string coin1)
    {
        // Changed on the server before the fetch, so the new amount reaches the client with the
        // replies. The lock is needed because the server handles requests on other threads.
        if (safariCoins is { } held) lock (Server.Farm.Lock) Server.Farm.FunctionalObjects.Find(o => o.ObjectNo == UIPopupUseMasteryCoin.SafariCoin)!.Amount = held;
        if (capped) Server.Mastery.Animals.Find(m => m.AnimalNo == Chicken)!.IsMaxTotalExp = 1;
        FetchMasteries();
        // The second coin is sufficient in both cases, so the greyed button comes from the missing
        // safari coins in one and from the cap in the other.
        Assert.Equal((coin1, "10/2", false), Shown(OpenCoins()));
    }

    [Fact]
    public void A_use_raises_the_mastery_redraws_the_coins_shows_the_points_and_holds_the_close_until_they_are_gone()
    {
        FetchMasteries();
        UIPopupUseMasteryCoin popup = OpenCoins();
        Assert.Equal(("10/5", "10/2", true), Shown(popup));
        Assert.Equal("1", popup._contents!._mastery!._lv!.Text);

        popup.OnClickUp();
        // The points appear once the reply has come, so waiting for them also ensures that the
        // labels below are redrawn.
        _road.StepUntil(() => popup._contents._hudPoint!.ChildCount > 0, "the points to show");
        // One use costs 5 and 2, so 10 and 10 become 5 and 8. Holding exactly the 5 needed is
        // still enough for another use.
        Assert.Equal(("5/5", "8/2", true), Shown(popup));
        Assert.Equal("2", popup._contents._mastery._lv.Text);
        Assert.Equal((2, 2), (Server.Mastery.Animals.Find(m => m.AnimalNo == Chicken)!.Lv, Game._AnimalMastery.GetMastery(Chicken)!.Lv));
        UIGoods points = Assert.Single(HudManager.Instance!.FlyingGoods);
        Assert.Equal("+" + 10, points._mastery._label!.Text);
        Assert.Equal(1005, HudManager.Instance.GetHudInfo(points._ProductID)!._panelDepth);

        // The points are still there, so this close must have no effect. It has to be tried before
        // the wait below lets them go.
        popup.OnClickClose();
        Assert.True(UI.IsExistUI(eUIType.Popup_Use_Mastery_Coin));
        _road.StepUntil(() => popup._contents._hudPoint!.ChildCount == 0, "the points to leave");
        popup.OnClickUp();
        Settle();
        // The second use takes the coins to 0 and 6. The first label turns red and the button goes
        // off, although the second coin would still suffice.
        Assert.Equal(("[c][bb3612]0/5", "6/2", false), Shown(popup));
        _road.StepUntil(() => popup._contents._hudPoint!.ChildCount == 0, "the points to leave");
        popup.OnClickClose();
        Assert.False(UI.IsExistUI(eUIType.Popup_Use_Mastery_Coin));
    }

    private (UIPopupZarirazNestResult Popup, List<string> Log) StartDraw()
    {
        // Plays the part of the screen that opens the popup: it sends the draw itself and builds
        // the popup's data from the reply, including the price of the next try.
        Response_ZarirazNest reply = _road.Call<Response_ZarirazNest>(new Request_ZarirazNest { ProductNo = Ticket, FunctionNo = NestFunction })!;
        // The opener's action writes down whether the popup still exists when it runs, which lets
        // a test check the order of taking and closing.
        var log = new List<string>();
        var need = reply.NeedAssetNextTry!;
        UI.OpenPopup(eUIType.Popup_ZarirazNest_Result, new UIPopupZarirazNestResultData
        {
            _productNo = reply.RequestData!.ProductNo,
            _productID = reply.RequestData.FunctionNo,
            _results = [.. reply.ProductList!.Select(p => new GoodsBase { _productNo = p.CastProductNo })],
            _retryPrice = new GoodsBase { _cash = need.NeedCash, _gold = need.NeedGold, _love = need.NeedLove, _coin = need.NeedCoin, _crown = need.NeedCrown, _egg = need.NeedEgg },
            _button1 = new UIPopupButton { _action = d => log.Add("taken " + d._productNo + (UI.IsExistUI(eUIType.Popup_ZarirazNest_Result) ? " open" : " closed")) },
        });
        return (Assert.IsType<UIPopupZarirazNestResult>(UI.GetUI(eUIType.Popup_ZarirazNest_Result)), log);
    }

    private void Reveal(UIPopupZarirazNestResult popup)
    {
        // Unused cards are inactive, so the number to wait for is that of the active ones. Until
        // it is reached the popup's buttons stay off.
        int shown = popup._flips.Count(f => f.GameObject.ActiveSelf);
        _road.StepUntil(() => popup._completeCount == shown, "the cards to turn over");
    }

    private void Answer(bool yes)
    {
        Assert.True(UI.GetUI(eUIType.Popup_Question)!.Depth > UI.GetUI(eUIType.Popup_ZarirazNest_Result)!.Depth, "the question lies under the cards");
        // The chosen button's action is called directly on the popup's data and may be missing for
        // the no. Since no real click takes place, the question is closed by hand afterwards.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        (yes ? question._okButton : question._noButton)?._action?.Invoke(question);
        UI.ClosePopup(eUIType.Popup_Question);
        Settle();
    }

    /// <summary>
    /// Covers the whole life of the harness, not just the last step, so a test can prove that a
    /// kind was sent once or not at all.
    /// </summary>
    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    [Fact]
    public void A_free_retry_waits_for_the_reveal_and_the_next_request_carries_the_reply_s_numbers()
    {
        (UIPopupZarirazNestResult popup, _) = StartDraw();
        Assert.Equal((UIPopupZarirazNestResult.FreeIcon, "Free"), (popup._price!._icon!.SpriteName, popup._price._label!.Text));
        Assert.Equal((false, false), (popup._price._button!.IsEnabled, popup._take!._button!.IsEnabled));
        // A click before the reveal must not even bring up the question.
        popup.OnClickReTry();
        Assert.False(UI.IsExistUI(eUIType.Popup_Question));
        Reveal(popup);
        Assert.Equal((true, true), (popup._price._button.IsEnabled, popup._take._button.IsEnabled));

        popup.OnClickReTry();
        Answer(yes: true);
        // The reply to the retry moves the function number from 600 to 601, and the popup has to
        // take it over, because the confirmation further down is checked for 601.
        Assert.Equal((Ticket, NestFunction + 1), (popup._data!._productNo, popup._data._productID));
        // the first retry is free, the next costs 5 premium currency
        Assert.Equal(5, popup._data._retryPrice!._cash);
        // The new cards lie face down again, so the buttons go off until the next reveal.
        Assert.Equal((false, false), (popup._price._button.IsEnabled, popup._take._button.IsEnabled));
        Assert.Equal(Server.Farm.PendingNestDraw!.Products, popup._data._results!.Select(r => r._productNo));
        Reveal(popup);
        popup.OnClickOK();
        Answer(yes: true);
        FormFields confirm = Assert.Single(Received(eProtocol.ZarirazNestConfirm));
        Assert.Equal((Ticket, NestFunction + 1), (confirm.GetInt("ProductNo"), confirm.GetInt("FunctionNo")));
        Assert.False(UI.IsExistUI(eUIType.Popup_ZarirazNest_Result));
    }

    [Fact]
    public void Taking_adds_the_products_uses_exactly_one_ticket_and_runs_the_opener_s_action_before_closing()
    {
        // Gives the client a stack of three tickets, so that using one is visible as 2 on its side
        // too.
        Game._Inventory.UpdateItem(new InvenAmountInfo { InventoryID = 77, ProductNo = Ticket, Amount = 3 }, false);
        (UIPopupZarirazNestResult popup, List<string> log) = StartDraw();
        List<int> drawn = [.. popup._data!._results!.Select(r => r._productNo)];
        // The reply names each stack as the server holds it, the new player's own stacks included.
        Dictionary<int, int> before = drawn.Distinct().ToDictionary(no => no, no => Server.Farm.Inventory.Where(i => i.ProductNo == no).Sum(i => i.Amount));
        Reveal(popup);
        // The first answer is no: the popup stays, no confirmation is sent, and the same button
        // can be pressed again.
        popup.OnClickOK();
        Answer(yes: false);
        Assert.True(UI.IsExistUI(eUIType.Popup_ZarirazNest_Result));
        Assert.Empty(Received(eProtocol.ZarirazNestConfirm));

        popup.OnClickOK();
        Answer(yes: true);
        Assert.Equal(["taken " + Ticket + " open"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_ZarirazNest_Result));
        Assert.Equal(2, Game._Inventory.GetInvenItemAmount(Ticket));
        Assert.Equal(2, Server.Farm.FunctionalObjects.Find(o => o.ObjectNo == Ticket)!.Amount);
        // A draw can contain the same product more than once, so the gain is the number of its
        // occurrences. With 1 held before and 2 drawn, 3 are expected. The earlier amounts were
        // read after the draw but before the confirmation that adds the products.
        foreach (int no in drawn.Distinct()) Assert.Equal(before[no] + drawn.Count(d => d == no), Game._Inventory.GetInvenItemAmount(no));
    }

    [Fact]
    public void A_failed_retry_keeps_the_decided_state_with_the_previous_cards()
    {
        (UIPopupZarirazNestResult popup, _) = StartDraw();
        Reveal(popup);
        List<GoodsBase> before = popup._data!._results!;
        // Set after the draw and before the click, so it is the retry that fails.
        _road.Server.Faults.FailNext(eProtocol.ZarirazNestReTry, 9);
        popup.OnClickReTry();
        Answer(yes: true);
        // Compares the reference and not the contents: a failed retry must not even replace the
        // list with an equal one.
        Assert.Same(before, popup._data._results);
        Assert.Equal((Ticket, NestFunction), (popup._data._productNo, popup._data._productID));
        // No second Reveal is needed here: the buttons are on and the cards still face up, so the
        // player can decide about the old draw again.
        Assert.Equal((true, true), (popup._price!._button!.IsEnabled, popup._take!._button!.IsEnabled));
        Assert.All(popup._flips.Where(f => f.GameObject.ActiveSelf), f => Assert.True(f._fore!.ActiveSelf));
    }
}
