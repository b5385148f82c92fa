/*
 * Walks the event window from the main menu's button through the lobby to the lucky bag and
 * breeding screens, against the local server. Open and OpenLuckyBag follow the player's path and
 * hand back the typed screen, and each test then calls the screen's handlers directly. The fixture
 * starts lazily on the first use of Fx, Player or Settle, always with the sample breeding table,
 * so a test that wants an empty table must call Start itself first. Tests change the server's
 * player record or queue a fault, then compare the requests received and what the screen shows.
 * Settle is for steps that send requests; Fx.Settle alone serves steps that only redraw.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The event window against the local server's week-long special lucky bag event (bag 19002, 5 event coins
/// a bag, 45 for ten, 30 coins held; missions 1 (the bags opened, target 0), 2 (a carrot) and 3 (a chicken
/// and a sheep)) and the sample breeding table (the Silver Horse from three pairs, the Golden Ram from one,
/// and a pair whose parent is a building).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EventRoadTests : IDisposable
{
    private const int SilverHorse = 10102, GoldenRam = 10103;
    private readonly RoadHarness _road = new(null);
    /// <summary>
    /// Null until the first use of Fx or a direct call of Start.
    /// </summary>
    private QuestScreenFixture? _fx;

    public void Dispose()
    {
        // Popups are closed while the fixture and harness that serve them still exist.
        UIManager.Instance.CloseAllPopup();
        _fx?.Dispose();
        _road.Dispose();
    }

    /// <summary>
    /// Starts with the sample breeding rows unless Start has already run. Start assigns the field
    /// itself, so a choice made earlier stands.
    /// </summary>
    private QuestScreenFixture Fx => _fx ??= Start(breeding: true);

    /// <summary>The sample tables and texts, with or without the breeding table's rows, and the player signed in with an account.</summary>
    private QuestScreenFixture Start(bool breeding)
    {
        if (!breeding) BreedingRows(); // registered first, so the sample table does not take its place
        StarterField.Build(_road.Host);
        _road.LoginAs("account-events");
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId; // the event button opens the window for an account, not a guest
        return _fx = new QuestScreenFixture(_road, _road.Screens);
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Reading Fx first makes sure the sign-in has happened, since the server has no player to find
    /// before it. Fx does not return null, so the other branch only completes the expression.
    /// </summary>
    private PlayerState Player => (Fx is not null ? _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo) : null)!;

    /// <summary>
    /// The server's own record, not the client's copy. Single throws if the player holds no event
    /// coins or holds them in two entries.
    /// </summary>
    private FunctionalObjectData ServerCoins => Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == LuckyBagEvents.EventCoin);

    private void Settle()
    {
        // Replies come first because they open or redraw screens, and the fixture then settles the
        // result.
        _road.StepUntilIdle();
        Fx.Settle();
    }

    /// <summary>The main menu's event button: the bags fetched and parked, then the lobby.</summary>
    private UIEventLobby Open()
    {
        QuestScreenFixture fx = Fx; // started before the menu opens: the start lays a new screen layer
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        UI.OpenPopup(eUIType.MainMenu_New);
        fx.Settle();
        ((UIMainMenu)UI.GetUI(eUIType.MainMenu_New)!).OnClickEvent();
        // The lobby opens only once the bag list has arrived, so the request has to finish before
        // the screen is looked up.
        Settle();
        return Assert.IsType<UIEventLobby>(UI.GetUI(eUIType.Event_Lobby));
    }

    private UIEventLuckyBag OpenLuckyBag()
    {
        // The lobby's banner sends a request of its own, hence the second Settle. IsType fails the
        // test if the screen did not open.
        Open().OnClickLuckyBag();
        Settle();
        return Assert.IsType<UIEventLuckyBag>(UI.GetUI(eUIType.Event_LuckyBag));
    }

    /// <summary>
    /// Replaces the breeding table with the given rows; called without arguments it registers an
    /// empty one.
    /// </summary>
    private static void BreedingRows(params DataForm.BreedingNoticeData[] rows) =>
        DBTableData.InsertDataTable(nameof(DataTable.BreedingNoticeData), GroupTables.Of<DataTable.BreedingNoticeData, DataForm.BreedingNoticeData>(rows));

    /// <summary>
    /// The category's numeric value is the index of its tab.
    /// </summary>
    private static bool TabShown(UIEvent screen, UIEvent.eEventCategory tab) => screen._topTab!._tab[(int)tab].ActiveSelf;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_lobby_shows_the_tab_and_banner_of_each_running_event_and_always_the_notice(bool special, bool breeding)
    {
        // Has to be the first call: reading Player would otherwise start the fixture with the
        // sample breeding rows.
        Start(breeding);
        // Removed on the server before the menu's button fetches the bag list, so the client
        // learns of no running event.
        if (!special) Player.Shop.SpecialLuckyBag = null;
        UIEventLobby lobby = Open();
        UIEventLobby_Contents c = lobby._contents!;
        Assert.Equal((true, special, breeding), (c._notice!.GameObject.ActiveSelf, c._luckyBag!.GameObject.ActiveSelf, c._breed!.GameObject.ActiveSelf));
        Assert.Equal((true, special, breeding), (TabShown(lobby, UIEvent.eEventCategory.lobby), TabShown(lobby, UIEvent.eEventCategory.luckyBag), TabShown(lobby, UIEvent.eEventCategory.breed)));
    }

    [Fact]
    public void The_lucky_bag_banner_fetches_the_bags_again_and_a_failed_fetch_keeps_the_lobby()
    {
        UIEventLobby lobby = Open();
        // Queued after Open, whose own fetch of the same list would otherwise use up the fault.
        _road.Server.Faults.FailNext(eProtocol.GetLuckyBagList, 999);
        _road.Server.ClearReceivedRequests();
        lobby.OnClickLuckyBag();
        Settle();
        Assert.Equal([eProtocol.GetLuckyBagList], _road.Server.ReceivedRequests.Select(r => r.Kind));
        Assert.NotNull(UI.GetUI(eUIType.Event_Lobby));
        Assert.Null(UI.GetUI(eUIType.Event_LuckyBag));
        // The failed fetch left the lobby open; clearing it lets the second half start again from
        // the menu.
        UI.CloseAllPopup();

        lobby = Open();
        _road.Server.ClearReceivedRequests();
        lobby.OnClickLuckyBag();
        Settle();
        Assert.Equal([eProtocol.GetLuckyBagList], _road.Server.ReceivedRequests.Select(r => r.Kind));
        Assert.IsType<UIEventLuckyBag>(UI.GetUI(eUIType.Event_LuckyBag)).OnClickClose();
        // Closing the bag screen also removes the parked list.
        Assert.False(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.GetLuckyBagList));
    }

    [Fact]
    public void A_used_coupon_reloads_the_member_record_then_the_shown_maps_inventory_and_nothing_else_sends_anything()
    {
        UIEventLobby lobby = Open();
        // Another map than the field, so the check on MapNo shows that the request follows the map
        // on view.
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        _road.Server.ClearReceivedRequests();
        // Any result but CouponUsed is ignored; 3 stands for those here.
        lobby.onQuorvelResult(3);
        Settle();
        Assert.Empty(_road.Server.ReceivedRequests);

        // Raised on the server only, so the client can show this gold only by reloading the member
        // record.
        Player.Member.Gold += 777;
        lobby.onQuorvelResult(UIEventLobby.CouponUsed);
        Settle();
        Assert.Equal([eProtocol.GetMemberData, eProtocol.GetInventory], _road.Server.ReceivedRequests.Select(r => r.Kind));
        Assert.Equal((int)eMapType.Beach, _road.Server.ReceivedRequests[1].Fields!.GetInt("MapNo"));
        Assert.Equal(Player.Member.Gold, CharInfo.Instance._Goods.Gold);

        _road.Server.ClearReceivedRequests();
        // The inventory is requested after the member reply succeeds, so this failure ends the
        // chain with one request.
        _road.Server.Faults.FailNext(eProtocol.GetMemberData, 999);
        lobby.onQuorvelResult(UIEventLobby.CouponUsed);
        Settle();
        Assert.Equal([eProtocol.GetMemberData], _road.Server.ReceivedRequests.Select(r => r.Kind));
    }

    /// <summary>
    /// One bag costs 5 coins and ten cost 45, so each price is tried exactly and one coin short: 44
    /// still buys one bag but not ten.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(4, false, false)]
    [InlineData(45, true, true)]
    [InlineData(44, true, false)]
    public void The_count_buttons_are_enabled_by_the_event_coins_held(int coins, bool one, bool ten)
    {
        // Set before the screen opens, so the fetches on the way there bring this amount to the
        // client.
        ServerCoins.Amount = coins;
        UIEventLuckyBag screen = OpenLuckyBag();
        // Opens the choice popup without a request, so settling the screen is enough.
        screen.OnCheckUseLuckyBag();
        Fx.Settle();
        var choice = Assert.IsType<UIPopupSelectEventLuckyBag>(UI.GetUI(eUIType.Popup_Select_Event_LuckyBag));
        Assert.Equal((one, ten), (choice._contents!._button1._button!.IsEnabled, choice._contents._button2._button!.IsEnabled));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), choice._contents._coin._label!.Text);
    }

    [Fact]
    public void Opening_bags_asks_first_then_shows_the_prizes_and_redraws_coins_missions_count_and_countdown_in_place()
    {
        UIEventLuckyBag screen = OpenLuckyBag();
        // The contents and the mission row below are taken once and read again after each opening,
        // which proves that the screen is redrawn in place and not rebuilt.
        UIEventLuckyBag_Contents c = screen._contents!;
        Assert.Equal((false, true), (c._mission2._go!.ActiveSelf, c._mission3._go!.ActiveSelf));
        UIEventLuckyBag_Contents.MissionInfo bags = c._mission3._missions[0];
        Assert.Equal((UIEventLuckyBag.EventIconOf(1), "event_icon_101"), (bags._targets[0].SpriteName, UIEventLuckyBag.EventIconOf(1)));
        // A mission row has three target icons and shows as many as it needs: one for the bags
        // opened, two for the chicken and the sheep.
        Assert.Equal([true, false, false], bags._targets.ConvertAll(t => t.GameObject.ActiveSelf));
        Assert.Equal([true, true, false], c._mission3._missions[2]._targets.ConvertAll(t => t.GameObject.ActiveSelf));
        Assert.Equal("x30", c._eventCoin._label!.Text);

        screen.OnCheckUseLuckyBag();
        Fx.Settle();
        // The choice closes and hands over to the question; nothing has been bought yet.
        Assert.IsType<UIPopupSelectEventLuckyBag>(UI.GetUI(eUIType.Popup_Select_Event_LuckyBag)).OnClickButton1();
        Fx.Settle();
        Assert.Null(UI.GetUI(eUIType.Popup_Select_Event_LuckyBag));
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal((LuckyBagEvents.SpecialBag, 1), (question._productNo, question._productAmount));
        // Cleared just before the OK action, so the single request found below must come from it.
        _road.Server.ClearReceivedRequests();
        question._okButton!._action!(question);
        Settle();

        ReceivedRequest open = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.GetLuckyBag, LuckyBagEvents.SpecialBag, 1), (open.Kind, open.Fields!.GetInt("ProductNo"), open.Fields.GetInt("Amount")));
        var result = Assert.IsType<UIPopupHatchObjectResultData>(ScreenProbe.GetOpenData(eUIType.Popup_Hatch_Object_Result));
        Assert.Equal(LuckyBagEvents.EventCoin, result._productNo);
        // The server adds the prize at the end of the inventory, so its last entry must be the one
        // on the card.
        Assert.Equal(Player.Farm.Inventory.Last().ProductNo, Assert.Single(result._results!)._productNo);
        // 30 coins held less 5 for one bag.
        Assert.Equal("x25", c._eventCoin._label!.Text);
        Assert.Equal("Bags opened: 1", c._result!.Text);
        Assert.Equal("1/10", bags._actionCount!.Text);

        UI.ClosePopup(eUIType.Popup_Hatch_Object_Result);
        // Ten bags cost 45 and only 25 coins are left, so the price is lowered to what the player
        // can pay.
        Player.Shop.SpecialLuckyBag!.NeedEventCoinPer10 = 25;
        // An hour passes on the server, so the limit time compared at the end matches only if the
        // client has taken a fresh value.
        _road.Server.Clock.Advance(TimeSpan.FromHours(1));
        // Goes straight to the opening, past the choice and the question that were checked above.
        screen.OnOpenLuckyBag(new UIBaseData { _productNo = LuckyBagEvents.SpecialBag, _productAmount = 10 });
        Settle();
        Assert.Equal(10, Assert.IsType<UIPopupHatchObjectResultData>(ScreenProbe.GetOpenData(eUIType.Popup_Hatch_Object_Result))._results!.Count);
        // 1 + 10 bags make 11: one full round of 10 is counted as done and the next stands at
        // 1/10.
        Assert.Equal(("x5", "Bags opened: 11", "1/10", "Done 1 times"), (c._eventCoin._label.Text, c._result.Text, bags._actionCount.Text, bags._completeCount!.Text));
        Assert.Equal(Player.Shop.SpecialLuckyBag.LimitTime, screen._luckyBag!.SpecialLuckyBag!.LimitTime);
    }

    [Fact]
    public void The_countdown_lowers_the_parked_bags_time_and_stops_at_zero()
    {
        UIEventLuckyBag screen = OpenLuckyBag();
        // The screen counts down on this very object, so changes show through this reference.
        LuckyBagInfo bag = screen._luckyBag!.SpecialLuckyBag!;
        // From 2, one second leaves 1. That is still above zero, so the next five are taken off
        // whole and give -4, and the last update then changes nothing.
        bag.LimitTime = 2;
        screen.OnUpdate(1);
        Assert.Equal(1, bag.LimitTime);
        screen.OnUpdate(5);
        screen.OnUpdate(1);
        Assert.Equal(-4, bag.LimitTime); // lowered once more by the seconds elapsed, then no longer
    }

    [Fact]
    public void Prizes_go_gold_then_silver_then_plain_by_number_four_a_row_and_only_animals_and_buildings_open_a_card()
    {
        OpenLuckyBag().OnClickItemList();
        Fx.Settle();
        var list = Assert.IsType<UIPopupLuckyBagRewardList>(UI.GetUI(eUIType.Popup_LuckyBag_Reward_List));
        // Grade decides first and the product number orders the prizes within a grade, so 20901 in
        // gold comes before 20203 in silver.
        Assert.Equal(
            [(10001, "gold"), (SilverHorse, "gold"), (20901, "gold"), (20203, "silver"), (20205, "silver"), (23201, "normal"), (23202, "normal"), (23204, "normal"), (33112, "normal")],
            list._list.ConvertAll(p => (p._productNo, p._grade.ToString())));
        // Row indexes run down from 0, so the lowest index is 1 minus the number of rows.
        Assert.Equal(-2, list._wrapContent!.MinIndex); // nine prizes: three rows
        // Rows are looked up by their real index, since their place in Items need not match the
        // row they show. Row -2 holds the ninth prize alone.
        UIWrapLuckyBagRewardListItem last = list._wrapContent.Items.Select(i => i.GameObject.GetComponent<UIWrapLuckyBagRewardListItem>()!)
            .Single(r => list._wrapContent.RealIndexOf(r.Transform) == -2);
        Assert.Equal([true, false, false, false], last._items.ConvertAll(cell => cell._go!.ActiveSelf));
        Assert.Equal(UIWrapLuckyBagRewardListItem.GoldFrame, UIWrapLuckyBagRewardListItem.FrameOf(UIPopupLuckyBagRewardList.eItemGrade.gold));

        list.OnClickItem(list._list[^1]); // a crop
        Assert.Null(UI.GetUI(eUIType.Popup_Desc_Animal));
        Assert.Null(UI.GetUI(eUIType.Popup_Desc_Building));
        // The third entry is the building 20901, so the building card has to open with that
        // number.
        list.OnClickItem(list._list[2]);
        Assert.Equal(20901, ScreenProbe.GetOpenData(eUIType.Popup_Desc_Building)!._productNo);
    }

    [Fact]
    public void The_breeding_event_lists_its_animals_and_the_chosen_ones_parents_and_reframes_the_cells_on_screen()
    {
        UIEventLobby lobby = Open();
        lobby.OnClickBreed();
        Fx.Settle();
        var breed = Assert.IsType<UIEventBreed>(UI.GetUI(eUIType.Event_Breed));
        // The Silver Horse has three pairs but is listed once, and the first animal listed is
        // chosen on opening.
        Assert.Equal([SilverHorse, GoldenRam], breed._list);
        Assert.Equal(SilverHorse, breed._selectAnimalNo);
        UIEventBreedTree tree = breed._contents!._breedTree!;
        Assert.Equal(3, tree._list.Count);
        // A local function and not a stored list, because the visible rows change when another
        // animal is chosen.
        List<UIWrapEventBreedTreeItem> Shown() => [.. tree._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapEventBreedTreeItem>()!).Where(r => r.GameObject.ActiveSelf)];
        Assert.Equal(3, Shown().Count);

        UIWrapEventBreedItem row = breed._wrapList.First(r => r.GameObject.ActiveSelf);
        UIWrapEventBreedItem_Contents horse = row._items.Single(i => i._animalNo == SilverHorse), ram = row._items.Single(i => i._animalNo == GoldenRam);
        Assert.Equal((UIEventBreed.ChosenFrame, UIEventBreed.OtherFrame), (horse._back!.SpriteName, ram._back!.SpriteName));
        // A row that is switched off now; it is taken before the click to show that the click
        // leaves it alone.
        UIWrapEventBreedItem hidden = breed._wrapList.First(r => !r.GameObject.ActiveSelf);
        // The frames are checked with no settling in between, so the click itself must reframe the
        // visible cells.
        breed.OnClickItem(GoldenRam);
        Assert.Equal((UIEventBreed.OtherFrame, UIEventBreed.ChosenFrame), (horse._back.SpriteName, ram._back.SpriteName));
        Assert.All(hidden._items, cell => Assert.NotEqual(UIEventBreed.ChosenFrame, cell._back!.SpriteName)); // rows off screen are framed when drawn
        Assert.Equal(2, tree._list.Count); // the pair with a building is held, not shown
        Assert.Single(Shown());
    }

    [Fact]
    public void An_empty_breeding_table_chooses_nothing_and_leaves_one_empty_row_in_each_list()
    {
        // Called before Open, which would otherwise start with the sample rows.
        Start(breeding: false);
        Open();
        // With no rows the lobby hides its breeding banner, so the screen is swapped in directly.
        UI.ChangePopup(eUIType.Event_Lobby, eUIType.Event_Breed);
        Fx.Settle();
        var breed = Assert.IsType<UIEventBreed>(UI.GetUI(eUIType.Event_Breed));
        // No animal chosen is number 0, and a lowest index of 0 means a single row.
        Assert.Equal((0, 0, 0), (breed._list.Count, breed._selectAnimalNo, breed._wrapContent!.MinIndex));
        // The one remaining row stays switched on, but all of its cells are hidden.
        Assert.All(breed._wrapList.Where(r => r.GameObject.ActiveSelf), r => Assert.All(r._items, cell => Assert.False(cell._go!.ActiveSelf)));
        Assert.Equal(0, breed._contents!._breedTree!._wrapContent!.MinIndex);
    }
}
