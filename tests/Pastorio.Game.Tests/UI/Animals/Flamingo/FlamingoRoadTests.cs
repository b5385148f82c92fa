/*
 * Plays the flamingo's flow from end to end, with client and local server exchanging real requests
 * in one process. The helpers build on one another: opening the event tab, choosing the Silver
 * Horse, then buying its materials and starting the exchange, and each case goes on from the stage
 * it needs. After each step the list of requests the server received is compared whole, so an
 * extra or missing call fails as surely as a wrong screen. Time passes only as frames are run or
 * the clocks are moved, and server and client have to be moved together.
 */
using Pastorio.Game.Tests.Platform;
using Pastorio.Game.Tests.UI.Shop;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.UI.Animals.Flamingo;

/// <summary>
/// A new player at the flamingo against the local server on a standing clock, over the sample tables, with
/// the stand-in advert SDK playing adverts at once: choosing, buying, exchanging, finishing and collecting.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FlamingoRoadTests : IDisposable
{
    private const int SilverHorse = 10102, Chicken = 10001, Stand = 20205, Pig = 10004;

    private readonly ServerClock _clock = new();
    private readonly HeadlessGame _game;
    private readonly ScreenProbe _screens;
    private readonly StandInModules _modules;
    private readonly PlayerState _player;

    /// <summary>
    /// The order matters here: the clock is set before the server reads it, the advert modules need
    /// the game's host, and the player record exists only after the login.
    /// </summary>
    public FlamingoRoadTests()
    {
        _clock.Set(1_767_225_600_000); // the client's starting moment
        _game = new HeadlessGame(new LocalServerOptions { Clock = _clock });
        _screens = ShopRoad.OpenScreens(_game);
        _modules = StandInModules.Install(_game.Host, new StandInOptions { AdvertMode = AdvertModes.Immediate }, new ScriptedViews());
        Response_Login login = _game.LoginAs("flamingo");
        _player = _game.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        // A balance of exactly 100, all of it free, gives the price checks a known start.
        _player.Member.Cash_Free = _player.Member.Cash = 100;
        _player.Member.Cash_Paid = 0;
        // The server's record goes through JSON as it would over the wire. The client thus gets
        // its own copy, and a later change on one side does not show up on the other without a
        // reply.
        CharInfo.Instance.UpdateCharInfo(ProtocolJson.Deserialize<MemberData>(ProtocolJson.Serialize(_player.Member)));
        Game._Shop.SetList(ProtocolJson.Deserialize<List<ShopProductInfo>>(ProtocolJson.Serialize(_game.Server.Rules.ShopProducts())));
        Game._ADChance.Init(_game.Call<Response_GetADProgramChance>(new Request_GetADProgramChance())!.MemberADChance);
        // The manager is initialised after the advert modules are installed and the advert chances
        // are loaded.
        RewardedAdManager.Instance!.Init();
        _game.Run(0.2f);
    }

    public void Dispose()
    {
        _modules.Dispose();
        _screens.Dispose();
        _game.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Runs frames so that the step can send its calls, answers until nothing is pending, then runs
    /// again so that the screens can react. The result is a copy of the request kinds since the
    /// last clearing, so clear them first when a step's own calls are to be compared. Adverts need
    /// a longer first run.
    /// </summary>
    private List<eProtocol> Settle(float seconds = 0.3f)
    {
        _game.Run(seconds);
        _game.StepUntilIdle();
        _game.Run(0.3f);
        return [.. _game.Kinds];
    }

    /// <summary>The main menu's road: the inventory, the flamingo's lists, then the event tab.</summary>
    private UIFlamingoEvent OpenEvent()
    {
        // The tab is opened on data already in the game state, so the inventory and the flamingo
        // lists are fetched and stored first.
        Game._Inventory.Init(_game.Call<Response_GetInventory>(new Request_GetInventory { MapNo = 1 })!.InventoryData);
        var list = _game.Call<Response_GetFlamingoList>(new Request_GetFlamingoList())!;
        Game._Flamingo.Init(list.FlamingoInfo, list.FlamingoProductList, list.FlamingoAnimalStorage);
        UI.OpenPopup(eUIType.Flamingo_Event);
        _game.Run(0.2f);
        return Assert.IsType<UIFlamingoEvent>(UI.GetUI(eUIType.Flamingo_Event));
    }

    /// <summary>The Silver Horse chosen through its confirmation: the exchange tab in place of the event tab.</summary>
    private UIFlamingoChange Choose()
    {
        UIFlamingoEvent tab = OpenEvent();
        tab.OnClickItem(tab._list.Single(t => t._productNo == SilverHorse));
        _game.Run(0.2f);
        // Drops the calls made by the login and by opening the tab, leaving the confirmation's
        // single request to be compared.
        _game.Server.ClearReceivedRequests();
        Assert.IsType<UIPopupSelectFlamingoAnimal>(UI.GetUI(eUIType.Popup_Select_Flamingo_Animal)).OnClickSelect();
        Assert.Equal([eProtocol.ChangeFlamingoProduct], Settle());
        Assert.Null(UI.GetUI(eUIType.Flamingo_Event));
        return Assert.IsType<UIFlamingoChange>(UI.GetUI(eUIType.Flamingo_Change));
    }

    /// <summary>The missing chickens and flower stand bought, then the exchange started.</summary>
    private UIFlamingoChange Start()
    {
        UIFlamingoChange change = Choose();
        // The exchange cannot start yet, because the new player lacks the materials.
        Assert.False(change._contents._change._button!.IsEnabled);
        _game.Server.ClearReceivedRequests();
        change.OnBuyProduct(new UIBaseData { _productNo = Chicken, _productAmount = 2 });
        change.OnBuyProduct(new UIBaseData { _productNo = Stand, _productAmount = 1 });
        Assert.Equal([eProtocol.BuyProductAtFlamingo, eProtocol.BuyProductAtFlamingo], Settle());
        // The purchases end up in different places: the animals in the flamingo's storage, the
        // stand in the ordinary inventory.
        Assert.Equal((2, 1), (Game._Flamingo.GetStorageAmount(Chicken), Game._Inventory.GetInvenItemAmount(Stand)));
        Assert.True(change._contents._change._button!.IsEnabled);

        _game.Server.ClearReceivedRequests();
        change.OnExchangeAnimal(new UIBaseData());
        Assert.Equal([eProtocol.FlamingoExchange, eProtocol.GetInventory], Settle());
        Assert.Equal(0, Game._Inventory.GetInvenItemAmount(Stand)); // the inventory fetched anew: the stand was taken
        Assert.True(change._contents._exchanging!.ActiveInHierarchy);
        return change;
    }

    /// <summary>
    /// Moves the server's clock, the client's clock and the client's running timers by the same
    /// amount. Leaving one out would make the two sides disagree about the time remaining, and so
    /// about the price or whether the exchange is done.
    /// </summary>
    private void Advance(int seconds)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        TimerRegistry.Current.Tick(seconds);
    }

    [Fact]
    public void A_whole_exchange_from_the_choice_to_the_collected_animal()
    {
        UIFlamingoChange change = Start();

        // A second choice while one waits to start is refused on the spot; here the exchange runs, so the confirmation is greyed.
        // The frames stepped while the calls were answered count game time on the client's timers; on a slow
        // machine that is whole seconds, which the standing server clock is brought level with first.
        int counted = FlamingoHandlers.ExchangeSeconds - Game._Flamingo.GetInfo()!.RemainExchangeSecond;
        // The client's lead goes to the server alone, then both move to one second before the end.
        // With 2 seconds counted, the server gains 2 and both gain the full time less 3, which
        // leaves the client 1 second.
        _clock.Advance(TimeSpan.FromSeconds(counted));
        Advance(FlamingoHandlers.ExchangeSeconds - counted - 1);
        Assert.Equal((true, false), (change._contents._exchanging!.ActiveInHierarchy, change._contents._complete!.ActiveInHierarchy));
        _game.Server.ClearReceivedRequests();
        Advance(1);
        Assert.Equal((false, true), (change._contents._exchanging.ActiveInHierarchy, change._contents._complete.ActiveInHierarchy));
        Assert.Empty(Settle()); // the phase switched within the tick, without a request

        int horses = Game._Inventory.GetInvenItemAmount(SilverHorse);
        // Holding this reply freezes the moment between the reward and the new tab, so that the
        // reward popup can be seen over the old tab.
        HeldReply held = _game.HoldNextReply(eProtocol.GetFlamingoList);
        change.OnClickComplete();
        _game.StepUntil(() => ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward) is not null, "the reward popup");
        Assert.Equal(eProtocol.RewardFlamingo, _game.Kinds[0]);
        Assert.Equal(horses + 1, Game._Inventory.GetInvenItemAmount(SilverHorse));
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal(SilverHorse, reward._rewards![0]._productNo);
        Assert.NotNull(UI.GetUI(eUIType.Flamingo_Change)); // the event tab is still being fetched

        held.Release();
        Assert.Equal([eProtocol.RewardFlamingo, eProtocol.GetFlamingoList], Settle());
        UIBase tab = Assert.IsType<UIFlamingoEvent>(UI.GetUI(eUIType.Flamingo_Event));
        Assert.Null(UI.GetUI(eUIType.Flamingo_Change));
        Assert.True(UI.GetUI(eUIType.Popup_Get_Reward)!.Depth > tab.Depth); // the reward stays in front of the new tab
        // Collecting clears the finished exchange, so the same animal cannot be collected a second
        // time.
        Assert.False(Game._Flamingo.IsEnableCompleteChange());
    }

    [Fact]
    public void A_second_choice_waits_for_the_cancel_and_the_cancel_returns_to_the_event_tab()
    {
        UIFlamingoChange change = Choose();
        _game.Server.ClearReceivedRequests();
        // The Silver Horse is chosen but not started. Another choice is turned down by the client
        // itself, which is why no request is expected.
        change.OnSelectAnimal(new UIBaseData { _productNo = Pig });
        Assert.Empty(Settle());
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.PleaseCheckFlamingoAnimal, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);

        change.OnClickCancel();
        Assert.Equal([eProtocol.ChangeFlamingoProduct, eProtocol.GetFlamingoList], Settle());
        // The cancel is sent as a change of product, and the server's own record confirms that it
        // ends at 0, meaning no target.
        Assert.Equal(0, _player.Shop.Flamingo!.ProductNo);
        Assert.IsType<UIFlamingoEvent>(UI.GetUI(eUIType.Flamingo_Event));
    }

    [Fact]
    public void A_running_exchange_ignores_a_cancel_tap_and_finishes_for_premium_currency()
    {
        UIFlamingoChange change = Start();
        _game.Server.ClearReceivedRequests();
        // While the exchange runs, both the cancel and the early completion are ignored without a
        // request.
        change.OnClickCancel();
        change.OnClickComplete();
        Assert.Empty(Settle());

        Advance(30); // both clocks well inside a minute, so the client's price is the server's
        change.OnClickProd();
        _game.Run(0.2f);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The price depends on the time left. It is read while the clocks stand still, so the
        // figure in the question, this one and the server's charge can be compared exactly.
        int price = UIFlamingoChange.GetProdPrice();
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), question._message, StringComparison.Ordinal);
        // Calls the confirmation's handler with the question's own data, in place of a tap on its
        // button.
        change.OnProdFlamingo(question);
        Assert.Equal([eProtocol.UseCashFlamingoExchange], Settle());
        // The materials bought earlier were not paid in premium currency, so the whole difference
        // from 100 is the price of finishing.
        Assert.Equal(100 - price, CharInfo.Instance._Goods.Cash);
        Assert.True(change._contents._complete!.ActiveInHierarchy);
    }

    [Fact]
    public void A_running_exchange_finishes_after_an_advert_watched_to_the_end()
    {
        UIFlamingoChange change = Start();
        _game.Server.ClearReceivedRequests();
        // An advert closed before its end earns nothing and must not reach the server.
        change.OnCompleteAD(new ADRewardInfo { _result = ADRewardInfo.eResult.Close });
        Assert.Empty(Settle());

        change.OnPlayAD(new UIBaseData());
        Assert.Equal([eProtocol.AdChanceFlamingoExchange], Settle(2.5f));
        Assert.True(change._contents._complete!.ActiveInHierarchy);
        // The watched advert is counted against its daily or total chances on the client as well,
        // exactly once.
        Assert.Equal(1, Game._ADChance.GetInfo(ADChance.eADType.Flamingo_Exchange_Prod)!.ActionCount);
    }

    [Fact]
    public void The_event_list_renews_for_three_bells_or_an_advert_and_sends_nothing_when_short()
    {
        UIFlamingoEvent tab = OpenEvent();
        Assert.Equal([SilverHorse, 10101, Pig], tab._list.Select(t => t._productNo));
        _game.Server.ClearReceivedRequests();

        // This is the confirmed renewal, so it pays at once: 100 - 3 leaves 97.
        tab.OnRefresh(new UIBaseData());
        Assert.Equal([eProtocol.UseCashFlamingoProductList], Settle());
        Assert.Equal([10007, 10103, 10104], tab._list.Select(t => t._productNo));
        Assert.Equal(97, CharInfo.Instance._Goods.Cash);

        _game.Server.ClearReceivedRequests();
        tab.OnPlayAD(new UIBaseData());
        Assert.Equal([eProtocol.AdChanceFlamingoProductList], Settle(2.5f));
        // The advert's renewal brings back the first three targets, so the list changes once more
        // and the 97 bells are not needed.
        Assert.Equal([SilverHorse, 10101, Pig], tab._list.Select(t => t._productNo));

        // Lowered on the client alone, to one below the price of 3. The server would still accept,
        // so the silence that follows comes from the client's own check, made before it even asks
        // the question.
        CharInfo.Instance._Goods.Cash_Free = 2;
        _game.Server.ClearReceivedRequests();
        tab.OnClickRefresh();
        Assert.Empty(Settle());
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Alert)); // not enough premium currency
    }
}
