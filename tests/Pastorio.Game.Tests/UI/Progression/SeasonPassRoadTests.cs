/*
 * Plays the season pass windows (ladder, missions and stamp book) against a local server and
 * checks both sides: the requests the server received, its player state, and the client's season
 * model and screens. The constructor builds the sample data, logs in and loads the season, then
 * most tests enter through Open, which fetches the season again. Server data changed before Open
 * therefore reaches the client, while a change made afterwards stays unknown to it until a later
 * reply. Tests clear the request log before an action so that they count only what that action
 * sent. A few theories call the static rules directly.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The season pass window against the local server's running season: ten steps (the first free, then
/// 10, 10, 20 … season coins), 30 season coins held, missions 1 (done), 2 (open), 11 (done), 21, 31, 41
/// (open) and the pass missions 101 (done) and 111 (open), three stamps.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SeasonPassRoadTests : IDisposable
{
    private readonly RoadHarness _road = new(null);
    /// <summary>
    /// Created in the constructor, not here, because it needs the harness after the sample data is
    /// built and the account is logged in.
    /// </summary>
    private readonly QuestScreenFixture _fx;

    public SeasonPassRoadTests()
    {
        StarterField.Build(_road.Host); // the sample tables and texts
        _road.LoginAs("account-season");
        _fx = new QuestScreenFixture(_road, _road.Screens);
        // the loading road takes the season first, as the game does before the farm opens
        var season = _road.Call<Response_TakeSeasonPass>(new Request_TakeSeasonPass())!;
        Model.UpdateMemberInfo(season.MemberSeasonPassData);
        Model.Update(season.SeasonPassMissionData);
    }

    /// <summary>
    /// Takes the setup down in reverse: open popups first, then the screen fixture, and last the
    /// harness that the fixture was built on.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private static SeasonPass Model => GameInfo.Instance!._SeasonPass;

    /// <summary>
    /// Looked up on each use, so assertions read the server's present state and not a copy taken
    /// before a claim.
    /// </summary>
    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>
    /// The server's own coin entry, null when the player has none. Writing its Amount does not
    /// touch the client's count, which lets a test make the two disagree.
    /// </summary>
    private FunctionalObjectData? ServerCoins => Player.Farm.FunctionalObjects.Find(o => o.ObjectNo == PlayerProgress.SeasonCoin);

    /// <summary>The main menu's season pass button: the season fetched and parked, then the ladder.</summary>
    private UISeasonPassStep Open()
    {
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        UI.OpenPopup(eUIType.MainMenu_New);
        _fx.Settle();
        ((UIMainMenu)UI.GetUI(eUIType.MainMenu_New)!).OnClickSeasonPass();
        Settle();
        return Assert.IsType<UISeasonPassStep>(UI.GetUI(eUIType.SeasonPass_Step));
    }

    /// <summary>
    /// Requests and replies are run until idle first, then the screens settle, so that windows
    /// opened or redrawn by a reply are ready to be checked.
    /// </summary>
    private void Settle()
    {
        _road.StepUntilIdle();
        _fx.Settle();
    }

    /// <summary>
    /// Each tab is a window of its own, so the result is a different object from the one passed in.
    /// IsType demands exactly T and fails if the tab change opened nothing.
    /// </summary>
    private T Switch<T>(UISeasonPass from, UISeasonPass.eSeasonPassCategory tab, eUIType type) where T : UISeasonPass
    {
        from.OnChangeTopTab((int)tab);
        Settle();
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// Searches the rows now drawn and throws if the step is not among them. Inactive rows are
    /// passed over, and a row without data cannot match. Step number -1 finds the random reward
    /// row.
    /// </summary>
    private static UIWrapSeasonPassStepItem RowOf(UISeasonPassStep screen, int stepNo) =>
        screen._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapSeasonPassStepItem>()!).First(r => r.GameObject.ActiveSelf && r._info?.StepNo == stepNo);

    /// <summary>
    /// Fails unless exactly one step claim has arrived since the log was last cleared. Requests of
    /// other kinds are ignored, but the whole log is emptied, so the next call sees only the next
    /// claim.
    /// </summary>
    private ReceivedRequest Claimed()
    {
        ReceivedRequest request = Assert.Single(_road.Server.ReceivedRequests, r => r.Kind == eProtocol.RewardSeasonPassStep);
        _road.Server.ClearReceivedRequests();
        return request;
    }

    /// <summary>
    /// Each row holds the claimed flags of steps 1, 2 and 3 by position, the step asked about and
    /// the expected answer.
    /// </summary>
    public static TheoryData<int[], int, bool> Claimability => new()
    {
        { [0, 0, 0], 1, true },  // the first step: no step one lower
        { [0, 0, 0], 2, false }, // after a step not yet claimed
        { [1, 0, 0], 2, true },  // after a claimed step
        { [1, 1, 0], 2, false }, // claimed already
        { [0, 1, 0], 1, true },  // order of the rows does not matter, only the step one lower
    };

    [Theory]
    [MemberData(nameof(Claimability))]
    public void A_step_can_be_claimed_when_it_is_open_and_the_step_one_lower_is_claimed_or_missing(int[] rewarded, int stepNo, bool claimable)
    {
        // Step numbers start at 1, so step n sits at index n - 1. For flags 1, 0, 0 and step 2,
        // the row asked about is open and step 1 has flag 1, which makes it claimable.
        var rows = rewarded.Select((r, i) => new SeasonPassStepInfo { StepNo = i + 1, IsRewarded = r }).ToList();
        Assert.Equal(claimable, UISeasonPassStep.IsGetReward(rows, rows[stepNo - 1]));
    }

    /// <summary>
    /// The second number is the index of the random row, which equals the number of steps. With ten
    /// steps, indexes 0 to 9 are steps and 10 is the random row, which has its own background and a
    /// separator. Among the steps tried, index 4 has a separator while 0 and 9 do not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "common_base_6", false)] // a season of one step: its row, then the random row
    [InlineData(1, 1, "sub_box_14", true)]
    [InlineData(0, 10, "common_base_6", false)]
    [InlineData(4, 10, "common_base_2", true)]
    [InlineData(9, 10, "common_base_4", false)]
    [InlineData(10, 10, "sub_box_14", true)]
    public void Rows_take_their_background_and_separator_from_their_place(int index, int maxIndex, string back, bool line) =>
        Assert.Equal((back, line), (UIWrapSeasonPassStepItem.BackgroundOf(index, maxIndex), UIWrapSeasonPassStepItem.HasLine(index, maxIndex)));

    [Theory]
    [InlineData(1, "gold")]
    [InlineData(2, "cash")]
    [InlineData(10001, "product")]
    [InlineData(20205, "product")]
    [InlineData(7, "none")]
    [InlineData(99, "none")]
    public void Reward_codes_one_and_two_are_gold_and_premium_currency_and_products_are_animals_or_buildings(int code, string kind)
    {
        GoodsBase goods = UIWrapSeasonPassStepItem.GoodsOf(code, 5);
        // The currency patterns also require the other currency to be zero, so goods filled with
        // both would not pass as either. Codes that set no currency and no product, such as 7 and
        // 99, end in "none".
        string drawn = goods switch
        {
            { _gold: 5, _cash: 0 } => "gold",
            { _cash: 5, _gold: 0 } => "cash",
            { _productNo: > 0, _amount: 5 } => "product",
            _ => "none",
        };
        Assert.Equal(kind, drawn);
    }

    [Fact]
    public void A_step_reply_lists_its_products_first_then_each_kind_of_goods_and_nothing_for_no_rewards()
    {
        var products = new List<SeasonPassStepObjectReward> { new() { ObjectNo = 10001, ObjectAmount = 2, RewardInventoryID = 7 } };
        Assert.Equal([(10001, 2)], UISeasonPass.GetGoodsList(new SeasonPassStepReward(), products).ConvertAll(g => (g._productNo, g._amount)));
        // Free and paid premium currency are added into one entry, 2 + 1 = 3. Gold and eggs get
        // entries of their own, in the order premium currency, gold, eggs.
        List<GoodsBase> goods = UISeasonPass.GetGoodsList(new SeasonPassStepReward { RewardGold = 500, RewardCash = 2, RewardCashPaid = 1, RewardEgg = 4 }, null);
        Assert.Equal([(3, 0, 0), (0, 500, 0), (0, 0, 4)], goods.ConvertAll(g => (g._cash, g._gold, g._egg)));
        Assert.Empty(UISeasonPass.GetGoodsList(null, null));
    }

    [Fact]
    public void The_ladder_lists_the_steps_then_the_random_row_and_claims_with_coins_then_with_premium_currency_when_short()
    {
        UISeasonPassStep screen = Open();
        Assert.Equal([.. Enumerable.Range(1, 10), -1], screen._list.ConvertAll(s => s.StepNo));
        Assert.Equal("Season 1 Pass", screen._contents!._title!.Text);
        // Step 2 is locked although 30 coins would cover its price of 10, because step 1 is not
        // claimed yet.
        Assert.Equal((true, false), (RowOf(screen, 1)._contents._normal._button!.IsEnabled, RowOf(screen, 2)._contents._normal._button!.IsEnabled));
        _road.Server.ClearReceivedRequests();

        _fx.Tap(RowOf(screen, 1)._contents._normal); // free
        Settle();
        ReceivedRequest free = Claimed();
        Assert.Equal((1, 0), (free.Fields!.GetInt("StepNo"), free.Fields.GetInt("UseCash")));
        Assert.Equal(1, Model.GetStepList()[0].IsRewarded);
        // The row is looked up again after the reply, so the check reads whichever row object now
        // shows step 1.
        Assert.True(RowOf(screen, 1)._contents._reward._take!.ActiveSelf); // redrawn in place
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        UI.ClosePopup(eUIType.Popup_Get_Reward);

        screen.OnClickItem(Model.GetStepList()[1]); // 10 of the 30 coins
        Settle();
        Assert.Equal(0, Claimed().Fields!.GetInt("UseCash"));
        Assert.Equal(20, ServerCoins!.Amount);
        Assert.Equal(20, UISeasonPass.GetSeasonCoinAmount()); // the coins come back with the reply
        // The season began with three stamps and two steps have been claimed, so each claim added
        // one.
        Assert.Equal(5, Model.GetStampList().Count);

        // Sets up a disagreement over step 3, which costs 10: the client believes it can pay, the
        // server knows it cannot. The claim is sent and must leave the step unclaimed.
        ServerCoins.Amount = 5;
        int cash = Player.Member.Cash;
        screen.OnClickItem(Model.GetStepList()[2]); // the client still counts 20: the server refuses, nothing changes
        Settle();
        Assert.Equal(0, Model.GetStepList()[2].IsRewarded);
        _road.Server.ClearReceivedRequests();
        // Reopening fetches the season again, which brings the client's count down to the server's
        // 5. The same click now takes the other path and asks for premium currency before sending
        // anything.
        UI.CloseAllPopup();
        screen = Open();
        Assert.Equal(5, UISeasonPass.GetSeasonCoinAmount());

        screen.OnClickItem(Model.GetStepList()[2]); // 5 coins for 10: the premium-only goods choice
        _fx.Settle();
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // Premium currency has a price of 5, while gold and its level limit carry the NotOffered
        // marker, which keeps gold from being a way to pay.
        Assert.Equal((3, 5, GoodsBase.NotOffered, GoodsBase.NotOffered), (choice._productNo, choice._goods!._cash, choice._goods._gold, choice._goods._goldLimitLv));
        _road.Server.ClearReceivedRequests();
        // Runs the popup's first button by hand with the popup's own data. The claim then carries
        // UseCash 1, takes 5 premium currency and leaves the 5 season coins unspent.
        choice._button1!._action!(choice);
        Settle();
        ReceivedRequest paid = Claimed();
        Assert.Equal((3, 1), (paid.Fields!.GetInt("StepNo"), paid.Fields.GetInt("UseCash")));
        Assert.Equal(cash - 5, Player.Member.Cash);
        Assert.Equal(5, ServerCoins.Amount);
    }

    [Fact]
    public void A_free_step_is_claimed_with_coins_even_without_the_coin_object()
    {
        // Removed before Open, so the season fetched there leaves the client without a coin
        // object. Step 1 costs nothing, so a missing object must not count as being short of coins
        // and bring up the goods choice.
        Player.Farm.FunctionalObjects.RemoveAll(o => o.ObjectNo == PlayerProgress.SeasonCoin);
        UISeasonPassStep screen = Open();
        Assert.False(UISeasonPass.HasSeasonCoinObject());
        _road.Server.ClearReceivedRequests();
        screen.OnClickItem(Model.GetStepList()[0]);
        Settle();
        Assert.Equal(0, Claimed().Fields!.GetInt("UseCash"));
        Assert.Null(UI.GetUI(eUIType.Popup_Select_Goods));
        Assert.Equal(1, Model.GetStepList()[0].IsRewarded);
    }

    [Fact]
    public void A_product_reward_shows_only_the_product_and_goes_into_the_inventory_under_its_entry()
    {
        // Replaces the ten-step ladder on the server with a single step that gives two of product
        // 10001. It has to happen before Open, which loads the new ladder.
        Progress().SetSeasonSteps([new SeasonPassStepInfo { StepNo = 1, Reward = 10001, RewardAmount = 2 }]);
        UISeasonPassStep screen = Open();
        screen.OnClickItem(Model.GetStepList()[0]);
        Settle();
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal([(10001, 2)], reward._rewards!.ConvertAll(g => (g._productNo, g._amount)));
        // The client must store the product under the server's InventoryID, or the two sides would
        // refer to the same goods by different entries. Single also requires that the server made
        // one entry, not one for each piece.
        InvenAmountInfo held = Player.Farm.Inventory.Single(i => i.ProductNo == 10001);
        Assert.Equal((held.InventoryID, 2), (GameInfo.Instance!._Inventory.GetInventoryItem(10001)!.InventoryID, GameInfo.Instance._Inventory.GetInvenItemAmount(10001)));
    }

    private PlayerProgress Progress() => Player.Progress;

    [Fact]
    public void The_random_reward_opens_once_every_step_is_claimed_is_refused_below_its_price_and_repeats_while_the_coins_last()
    {
        // One step with no price set, so a single free claim completes the ladder and unlocks the
        // random row. Its reward, code 1, is gold and leaves the 30 season coins as they are.
        Progress().SetSeasonSteps([new SeasonPassStepInfo { StepNo = 1, Reward = 1, RewardAmount = 10 }]);
        UISeasonPassStep screen = Open();
        UIWrapSeasonPassStepItem random = RowOf(screen, -1);
        Assert.False(random._contents._additional._button!.IsEnabled);
        screen.OnClickItem(Model.GetStepList()[0]);
        Settle();
        Assert.True(RowOf(screen, -1)._contents._additional._button!.IsEnabled);
        UI.CloseAllPopup();
        screen = Open();
        _road.Server.ClearReceivedRequests();

        screen.OnClickRandomReward(); // 30 coins, 20 a draw
        Settle();
        Assert.Equal(eProtocol.RewardSeasonRandom, Assert.Single(_road.Server.ReceivedRequests).Kind);
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        UI.ClosePopup(eUIType.Popup_Get_Reward);
        _road.Server.ClearReceivedRequests();
        screen.OnClickRandomReward(); // 10 left: the alert, nothing sent
        Settle();
        Assert.Empty(_road.Server.ReceivedRequests);
        Assert.True(UI.IsExistUI(eUIType.Popup_Alert));

        // Exactly enough for two draws at 20. The second is made from the same window without
        // reopening it, so it depends on the client having taken over the 20 coins left after the
        // first.
        ServerCoins!.Amount = 40;
        UI.CloseAllPopup();
        screen = Open();
        _road.Server.ClearReceivedRequests();
        screen.OnClickRandomReward();
        Settle();
        UI.ClosePopup(eUIType.Popup_Get_Reward);
        screen.OnClickRandomReward();
        Settle();
        Assert.Equal(2, _road.Server.ReceivedRequests.Count(r => r.Kind == eProtocol.RewardSeasonRandom));
        Assert.Equal(0, ServerCoins.Amount);
    }

    [Fact]
    public void Missions_go_one_row_a_kind_in_kind_order_and_pay_complete_unpaid_ones_special_ones_only_with_the_pass()
    {
        UISeasonPassMission missions = Switch<UISeasonPassMission>(Open(), UISeasonPass.eSeasonPassCategory.mission, eUIType.SeasonPass_Mission_New);
        // Missions whose numbers share the same tens, such as 1 and 2, form one row. The pass
        // missions 101 and 111 come after the normal ones.
        Assert.Equal([[1, 2], [11], [21], [31], [41], [101], [111]], missions._list.ConvertAll(row => row.ConvertAll(m => m._mission.SeasonMissionNo)));
        // 10 for mission 1 and 15 for mission 11. Mission 101 is complete too, but is not counted
        // without the pass.
        Assert.Equal("Coins ready to collect: 25", missions._contents!._coinLabel!.Text);
        Assert.True(missions._contents._takeAll._button!.IsEnabled);
        // Fetches the mission from the model on each call, so checks made after a reply see its
        // current state.
        SeasonPassMissionInfo Mission(int no) => Model.GetMissionInfo(no)!;
        _road.Server.ClearReceivedRequests();

        missions.OnClickReward(Mission(2)); // open
        missions.OnClickReward(Mission(101)); // special, no pass: the pass is offered
        Settle();
        Assert.Empty(_road.Server.ReceivedRequests);
        Assert.NotNull(UI.GetUI(eUIType.Popup_Desc_SeasonPass));
        UI.ClosePopup(eUIType.Popup_Desc_SeasonPass);

        missions.OnClickReward(Mission(1));
        Settle();
        ReceivedRequest one = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.RewardSeasonPassMission, 1, 1), (one.Kind, one.Fields!.GetInt("SeasonMissionNo"), one.Fields.GetInt("MissionType")));
        // Mission 1 pays 10: the server goes from 30 to 40 coins, and the amount still to collect
        // drops from 25 to 15.
        Assert.Equal((1, 40), (Mission(1).GetReward, ServerCoins!.Amount));
        Assert.Equal("Coins ready to collect: 15", missions._contents._coinLabel.Text);
        _road.Server.ClearReceivedRequests();
        missions.OnClickReward(Mission(1)); // paid: nothing
        Assert.Empty(_road.Server.ReceivedRequests);
        UI.ClosePopup(eUIType.Popup_Get_Reward);

        missions.OnClickRewardAll();
        Settle();
        // Collecting everything is one request, not one for each mission. It pays mission 11's 15
        // coins (40 to 55) and leaves 101 unpaid, so nothing collectable remains and the button
        // goes dark.
        Assert.Equal([eProtocol.RewardSeasonPassMissionAll], _road.Server.ReceivedRequests.Select(r => r.Kind));
        Assert.Equal((1, 0, 55), (Mission(11).GetReward, Mission(101).GetReward, ServerCoins.Amount));
        Assert.False(missions._contents._takeAll._button!.IsEnabled);
    }

    /// <summary>
    /// Missions 1 and 11 give 10 + 15 = 25. The pass adds the 30 of mission 101, which makes 55.
    /// </summary>
    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 55)]
    public void A_complete_special_mission_counts_toward_the_claimable_coins_only_with_the_pass(bool purchased, int coins)
    {
        Open();
        Assert.Equal(coins, UISeasonPassMission.GetEnableRewardCoinAmount(Model.GetMissionList(), purchased));
    }

    [Fact]
    public void Only_normal_missions_of_kinds_zero_and_two_give_two_rows_kind_zero_first()
    {
        Open();
        List<SeasonPassMissionInfo> held = Model.GetMissionList();
        // The list returned is the model's own, so clearing and refilling it changes what the
        // screen reads in SetItemList.
        held.Clear();
        held.AddRange([new() { SeasonMissionNo = 21, MissionType = 1 }, new() { SeasonMissionNo = 3, MissionType = 1 }, new() { SeasonMissionNo = 22, MissionType = 1 }]);
        var screen = new GameObject("missions").AddComponent<UISeasonPassMission>();
        screen.SetItemList();
        // Mission 3 was added between 21 and 22, yet its row comes first and the other two stay
        // together. Kind 1 has no missions and leaves no empty row, and neither do the absent
        // special missions.
        Assert.Equal([[3], [21, 22]], screen._list.ConvertAll(row => row.ConvertAll(m => m._mission.SeasonMissionNo)));
    }

    /// <summary>
    /// The last page is stamps / 8 + 1 in whole numbers: 0 gives 1, 8 gives 2 and 9 gives 2. A full
    /// first page is therefore followed by an empty second one, which is why 8 stamps show none on
    /// the last page.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 }, 0)]
    [InlineData(8, new[] { 1, 2 }, 0)]
    [InlineData(9, new[] { 1, 2 }, 1)]
    public void The_stamp_book_pages_eight_a_page_up_to_count_over_eight_plus_one(int stamps, int[] pages, int onLastPage)
    {
        UISeasonPassStep steps = Open();
        // Done after Open, whose fetch would bring back the server's three stamps. The update
        // replaces the held list instead of adding to it, so the case with 0 stamps really shows
        // none.
        Model.UpdateStampInfo([.. Enumerable.Range(1, stamps).Select(n => new SeasonPassStampInfo { StampNo = n, GetDate = "2026.12." + n })]);
        UISeasonPassStamp book = Switch<UISeasonPassStamp>(steps, UISeasonPass.eSeasonPassCategory.stamp, eUIType.SeasonPass_Stamp);
        // A slot counts as filled when its date label is active.
        int Shown() => book._contents!.stamps.Count(c => c._date!.GameObject.ActiveSelf);
        Assert.Equal(Math.Min(stamps, 8), Shown());
        var seen = new List<int> { book._page };
        // Three clicks are more than any case has pages, so the extra ones check that the book
        // stays on its last page. Only page numbers not seen before are recorded.
        for (int i = 0; i < 3; i++)
        {
            book.OnClickRight();
            if (!seen.Contains(book._page)) seen.Add(book._page);
        }
        Assert.Equal(pages, seen);
        Assert.Equal(onLastPage, Shown());
        Assert.Equal(pages[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), book._contents!._page!.Text);
        // Two clicks back from page 2 at most, so at least one of them meets the lower end and
        // must leave the book on page 1.
        book.OnClickLeft();
        book.OnClickLeft();
        Assert.Equal(("1", Math.Min(stamps, 8)), (book._contents._page.Text, Shown()));
    }

    /// <summary>
    /// 90,000 seconds are 86,400 + 3,600, one day and one hour. 3,700 are 3,600 + 60 + 40, which is
    /// 1h 1m 40s. The two values are far apart, so a window that reads the wrong one shows a
    /// clearly different text.
    /// </summary>
    [Fact]
    public void The_missions_count_down_to_their_renewal_and_the_steps_and_stamps_to_the_seasons_end()
    {
        UISeasonPassStep steps = Open();
        SeasonPassMemberInfo season = Model.GetSeasonPassInfo()!;
        (season.Interval, season.SeasonEndInterval) = (3_700, 90_000);
        steps.OnUpdate(1);
        Assert.Equal("1d 1h 0m", LimitText(steps._contents!._limit!));
        UISeasonPassMission missions = Switch<UISeasonPassMission>(steps, UISeasonPass.eSeasonPassCategory.mission, eUIType.SeasonPass_Mission_New);
        (season.Interval, season.SeasonEndInterval) = (3_700, 90_000);
        missions.OnUpdate(1);
        Assert.Equal("1h 1m 40s", LimitText(missions._contents!._limit!));
        UISeasonPassStamp stamps = Switch<UISeasonPassStamp>(missions, UISeasonPass.eSeasonPassCategory.stamp, eUIType.SeasonPass_Stamp);
        stamps.OnUpdate(1);
        Assert.Equal("1d 1h 0m", LimitText(stamps._contents!._limit!));
    }

    /// <summary>
    /// The three labels move up a unit when a day or more is left: _h then holds days, _m hours and
    /// _s minutes, and seconds are not shown. A missing label adds an empty part, so the extra
    /// space makes the comparison fail.
    /// </summary>
    private static string LimitText(UITimeLimit limit) => string.Join(" ", new[] { limit._h, limit._m, limit._s }.Select(l => l?.Text));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pass_purchase_asks_a_guest_to_bind_and_leads_anyone_else_to_the_package_pages_pass_tab(bool guest)
    {
        UISeasonPassStep screen = Open();
        // Any id other than NoId marks the player as a guest. It is set before the purchase
        // popup's OK is pressed, which is where the two paths part.
        CharInfo.Instance._Lumo.UniqueGuestUserID = guest ? "guest-1" : LumoLoginInfo.NoId;
        screen.OpenDescSeasonPassPopup();
        _fx.Settle();
        Assert.IsType<UIPopupDescSeasonPass>(UI.GetUI(eUIType.Popup_Desc_SeasonPass)).OnClickOK();
        _fx.Settle();
        Assert.Null(UI.GetUI(eUIType.Popup_Desc_SeasonPass));
        if (guest)
        {
            // A guest gets the question on top of the ladder, which stays open. For anyone else
            // the ladder is closed and the shop takes its place.
            Assert.True(UI.IsExistUI(eUIType.Popup_Question));
            Assert.NotNull(UI.GetUI(eUIType.SeasonPass_Step));
            return;
        }
        Assert.Null(UI.GetUI(eUIType.SeasonPass_Step));
        var shop = Assert.IsType<UIPopupShopData>(ScreenProbe.GetOpenData(eUIType.Package_Shop));
        Assert.Equal(UIShop.eShopCategory.Package_Tab2, shop._shopCategory);
    }

    [Fact]
    public void Closing_drops_the_parked_season_and_going_back_to_the_steps_fetches_it_anew()
    {
        UISeasonPassStep steps = Open();
        UISeasonPassStamp book = Switch<UISeasonPassStamp>(steps, UISeasonPass.eSeasonPassCategory.stamp, eUIType.SeasonPass_Stamp);
        // Changing tabs keeps the parked reply, so the stamp book opens on the season already
        // held. Only the way back to the steps sends a new request, exactly one, and only closing
        // the window discards the reply.
        Assert.True(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.TakeSeasonPass));
        _road.Server.ClearReceivedRequests();
        steps = Switch<UISeasonPassStep>(book, UISeasonPass.eSeasonPassCategory.step, eUIType.SeasonPass_Step);
        Assert.Equal([eProtocol.TakeSeasonPass], _road.Server.ReceivedRequests.Select(r => r.Kind));
        steps.OnClickClose();
        Assert.False(ResponseDataContainer.Instance.IsExistResponse(eProtocol.TakeSeasonPass));
        Assert.Null(UI.GetUI(eUIType.SeasonPass_Step));
    }
}
