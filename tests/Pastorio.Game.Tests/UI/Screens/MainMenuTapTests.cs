/*
 * Taps the main menu's entries against a local server and checks the requests sent, the data kept
 * and the screen opened. The constructor signs in, initialises the state, opens the menu and
 * empties the server's log, so _road.Kinds holds just what a tap causes. Two theories share the
 * Openings table, which names a tap, its requests and its screen; Taps turns that name into the
 * handler call. The other tests cover request fields, parked replies, and the taps that depend on
 * player state.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Screens;

/// <summary>The main menu's taps against the local server: what each sends, stores or parks, and which screen it opens with which record.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainMenuTapTests : IDisposable
{
    private readonly RoadHarness _road = new();
    private readonly int _userNo;

    public MainMenuTapTests()
    {
        _userNo = _road.LoginAs("menu").MemberData!.UserNo;
        GameInfo.Instance!.Init();
        // The Lumo login info goes in before the menu opens. The guest test later adds a guest ID
        // on top of it to turn the same account into a guest.
        CharInfo.Instance._Lumo.SetLumoLoginInfo("s", "menu", "d");
        _road.UI.OpenPopup(eUIType.MainMenu_New);
        // Comes last, so that requests made while signing in and opening the menu do not count as
        // part of a tap.
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Looked up again at each use, so a test that taps several entries in a row also checks that
    /// the menu is still there under the screens it opened.
    /// </summary>
    private UIMainMenu Menu => Assert.IsType<UIMainMenu>(_road.UI.GetUI(eUIType.MainMenu_New));

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// The keys must match the first column of Openings, since a row whose name is missing here
    /// fails with a KeyNotFoundException. Keeping the delegates here lets the rows carry a plain
    /// string that also identifies the case in the test results.
    /// </summary>
    private static readonly Dictionary<string, Action<UIMainMenu>> Taps = new()
    {
        ["Quest"] = m => m.OnClickQuest(),
        ["SpecialQuest"] = m => m.OnClickSpecialQuest(),
        ["Achievement"] = m => m.OnClickAchievement(),
        ["SeasonPass"] = m => m.OnClickSeasonPass(),
        ["BellTV"] = m => m.OnClickBellTV(),
        ["Cook"] = m => m.OnClickCook(),
        ["Present"] = m => m.OnClickPresent(),
        ["Inventory"] = m => m.OnClickInventory(),
        ["Ranking"] = m => m.OnClickRanking(),
        ["Redesign"] = m => m.OnClickRedesign(),
        ["Collection"] = m => m.OnClickCollection(),
        ["CheckList"] = m => m.OnClickCheckList(),
        ["Event"] = m => m.OnClickEvent(),
        ["PackageInApp"] = m => m.OnClickPackageInApp(),
        ["Fever"] = m => m.OnClickFever(),
        ["WorldMap"] = m => m.OnClickWorldMap(),
        ["Flamingo"] = m => m.OnClickFlamingo(),
        ["Market"] = m => m.OnClickMarket(),
        ["Option"] = m => m.OnClickOption(),
        ["Buff"] = m => m.OnClickBuff(),
    };

    /// <summary>
    /// Each row holds the tap's key, its requests in sending order and the screen at its end. An
    /// empty list means that the screen opens from local data alone. For Flamingo the inventory
    /// must be fetched before the flamingo list.
    /// </summary>
    public static TheoryData<string, eProtocol[], eUIType> Openings => new()
    {
        { "Quest", [], eUIType.Quest_New },
        { "SpecialQuest", [], eUIType.SpecialQuest },
        { "Achievement", [eProtocol.GetAchievementList], eUIType.Achievement },
        { "SeasonPass", [eProtocol.TakeSeasonPass], eUIType.SeasonPass_Step },
        { "BellTV", [eProtocol.TakeADProgram], eUIType.BellTV },
        { "Cook", [eProtocol.GetInventory], eUIType.Cook_New },
        { "Present", [eProtocol.GetPresentBox], eUIType.Present_Take },
        { "Inventory", [eProtocol.GetInventory], eUIType.Inventory_All },
        { "Ranking", [eProtocol.GetRanking], eUIType.Ranking },
        { "Redesign", [], eUIType.Redesign },
        { "Collection", [], eUIType.Collection_Normal },
        { "CheckList", [], eUIType.NotificationCenter },
        { "Event", [eProtocol.GetLuckyBagList], eUIType.Event_Lobby },
        { "PackageInApp", [], eUIType.Package_Shop },
        { "Fever", [eProtocol.GetMemberEggMileage], eUIType.Shop_Animal_Hatch },
        { "WorldMap", [], eUIType.WorldMap },
        { "Flamingo", [eProtocol.GetInventory, eProtocol.GetFlamingoList], eUIType.Flamingo_Event },
        { "Market", [eProtocol.GetMarketData], eUIType.Market },
        { "Option", [], eUIType.Option },
        { "Buff", [], eUIType.BuffList },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_tap_sends_its_requests_in_order_and_opens_its_screen(string tap, eProtocol[] kinds, eUIType screen)
    {
        Taps[tap](Menu);
        // Replies arrive over several steps, so the test waits for the screen, with a limit of
        // 600, before it compares. The comparison covers order as well as content.
        _road.StepUntil(() => _road.UI.IsExistUI(screen), 600);

        Assert.Equal(kinds, _road.Kinds);
    }

    /// <summary>
    /// Only rows with at least one request are put to the test here. For Flamingo the refused
    /// GetInventory must be the sole request, which shows that GetFlamingoList waits for a good
    /// first reply.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void A_refused_first_reply_stops_the_tap_before_its_screen(string tap, eProtocol[] kinds, eUIType screen)
    {
        if (kinds.Length == 0) return; // nothing to refuse
        _road.Server.Faults.FailNext(kinds[0], 999);
        Taps[tap](Menu);
        _road.StepUntilIdle();
        // An absent screen proves something only if it had time to appear, so half a second more
        // is run after the refusal has been handled.
        _road.Run(0.5f);

        Assert.False(_road.UI.IsExistUI(screen));
        Assert.Equal([kinds[0]], _road.Kinds);
    }

    [Fact]
    public void The_menu_s_market_button_fetches_the_day_s_list_and_opens_the_market()
    {
        var contents = Assert.IsType<UIMainMenu_Contents>(Menu.GetComponent<UIMainMenu_Contents>());
        // Clicks the button component instead of calling the handler, so the link from button to
        // OnClickMarket is covered too, which the table's Market row leaves out.
        contents._market!.GetComponent<Pastorio.Engine.UI.Button>()!.Click();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Market), 600);

        Assert.Equal([eProtocol.GetMarketData], _road.Kinds);
        Assert.NotEmpty(Game._Market.GetList());
    }

    [Fact]
    public void The_request_fields_and_what_the_replies_leave_behind()
    {
        // Must be set before the inventory tap, which sends this map type as MapNo.
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        Menu.OnClickPresent();
        // Each tap is waited out before the next one, so a request belongs to one tap and the menu
        // is not tapped with a reply still pending.
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Present_Take), 600);
        Menu.OnClickRanking();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Ranking), 600);
        Menu.OnClickSeasonPass();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.SeasonPass_Step), 600);
        Menu.OnClickEvent();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Event_Lobby), 600);
        Menu.OnClickInventory();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Inventory_All), 600);

        // Single throws if a kind was sent twice or not at all, so each lookup also checks that
        // its request went out exactly once.
        FormFields Sent(eProtocol kind) => _road.Server.ReceivedRequests.Single(r => r.Kind == kind).Fields!;
        Assert.Equal((_userNo, 1, 9), (Sent(eProtocol.GetPresentBox).GetInt("UserNo"), Sent(eProtocol.GetPresentBox).GetInt("PageNo"), Sent(eProtocol.GetPresentBox).GetInt("PagePerCount")));
        Assert.Equal((800, 1), (Sent(eProtocol.GetRanking).GetInt("GroupNo"), Sent(eProtocol.GetRanking).GetInt("Type")));
        Assert.Equal((int)eMapType.Farm, Sent(eProtocol.GetInventory).GetInt("MapNo"));

        // The replies stay in this container under their protocol. The ranking reply also keeps
        // its request, which is how group 800 can be read back from it.
        var parked = ResponseDataContainer.Instance!;
        Assert.NotNull(parked.GetData<Response_GetPresentBox>(eProtocol.GetPresentBox));
        Assert.Equal(800, parked.GetData<Response_GetRanking>(eProtocol.GetRanking)!.RequestData!.GroupNo);
        Assert.NotNull(parked.GetData<Response_TakeSeasonPass>(eProtocol.TakeSeasonPass));
        Assert.NotNull(parked.GetData<Response_GetLuckyBagList>(eProtocol.GetLuckyBagList));
    }

    [Fact]
    public void The_hatchery_opens_on_its_category_and_redesign_puts_the_field_in_its_mode()
    {
        Menu.OnClickFever();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Shop_Animal_Hatch), 600);
        var shop = Assert.IsType<UIPopupShopData>(ScreenProbe.GetOpenData(eUIType.Shop_Animal_Hatch));
        Assert.Equal(UIShop.eShopCategory.Animal_Hatch, shop._shopCategory);
        // Pins the number behind the enum member, so that reordering the categories makes this
        // test fail.
        Assert.Equal(10, (int)shop._shopCategory);

        Menu.OnClickRedesign();
        // Read straight after the tap with no step in between, so the field state has to change
        // inside the handler.
        Assert.Equal(eFieldState.Redesign, Game._FieldState.GetState());
    }

    [Fact]
    public void A_guest_s_event_tap_asks_to_link_the_account_and_sends_nothing()
    {
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        // Confirms the precondition: without it, a missing event request could have some other
        // cause than the guest account.
        Assert.True(CharInfo.Instance.IsGuestUser());

        Menu.OnClickEvent();
        _road.Run(0.5f);

        Assert.True(_road.UI.IsExistUI(eUIType.Popup_Question));
        Assert.False(_road.UI.IsExistUI(eUIType.Event_Lobby));
        Assert.Empty(_road.Kinds);
    }

    /// <summary>
    /// With no package set up, the first tap must do nothing. The second comes with one purchase
    /// allowed and 60 seconds left, and opens the purchase with product 70123. The empty request
    /// list at the end covers both taps.
    /// </summary>
    [Fact]
    public void The_surprise_package_opens_its_purchase_only_while_it_can_be_bought()
    {
        Menu.OnClickSurprisePackage();
        _road.Run(0.5f);
        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Buy_Surprise_Package));

        Game._Package.InitSurprisePackage(new SurprisePackageInfo { ProductNo = 70123, MaxPurchaseCount = 1, RemainTime = 60 }, null);
        Menu.OnClickSurprisePackage();
        _road.StepUntil(() => _road.UI.IsExistUI(eUIType.Popup_Buy_Surprise_Package), 60);

        var data = Assert.IsType<UIPopupProductInfoData>(ScreenProbe.GetOpenData(eUIType.Popup_Buy_Surprise_Package));
        Assert.Equal(70123, data._productNo);
        Assert.Empty(_road.Kinds);
    }
}
