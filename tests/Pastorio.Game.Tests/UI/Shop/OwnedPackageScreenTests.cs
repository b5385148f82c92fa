/*
 * Covers the package window's screens: the lobby, the level-up steps and the flat-rate days. Most
 * tests write the player's package state straight into Packages and open one screen with Open,
 * because a screen draws what that state holds when it opens. The last test buys through the shop
 * page against the local server, then collects from the boost and flat-rate screens in turn.
 * PackageRoad supplies the game around them and has to be created before Packages or the UI
 * manager is used; Settle lets requests finish and Kinds lists those that were sent.
 */
using static Pastorio.Game.Tests.UI.Shop.PackageRoad;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The package window's lobby, level-up and flat-rate screens, over the player's package state and against the local server.</summary>
[Collection(EngineCollection.Name)]
public sealed class OwnedPackageScreenTests
{
    private static Package Packages => Info._Package;

    /// <summary>
    /// Opens without passing data, so the screen has to take its content from the player's state.
    /// That state must therefore be in place before the call.
    /// </summary>
    private static T Open<T>(eUIType type) where T : UIBase
    {
        UIManager.Instance.OpenPopup(type);
        return (T)UIManager.Instance.GetUI(type)!;
    }

    /// <summary>
    /// Each tab has a selected and an unselected look, each with its own badge: red on the selected
    /// one, gray on the other. Reading the wrong one would inspect a hidden object.
    /// </summary>
    private static UINotiCount.NotiInfo Badge(UITab tab, int index) => tab._select[index]._go!.ActiveSelf ? tab._select[index]._notiCount!._red : tab._nonSelect[index]._notiCount!._gray;

    /// <summary>
    /// Builds six steps, the number the rows of the layout need. The five fillers start at level
    /// 91, above the levels used in these tests, so only the first step can be reached.
    /// </summary>
    private static List<LevelupPackageInfo> Ladder(int packageType, LevelupPackageInfo first) =>
        [first, .. Enumerable.Range(1, 5).Select(i => new LevelupPackageInfo { PackageType = packageType, TargetLv = 90 + i, Cash = 10 })];

    /// <summary>Player level, the first step (package type, level, received), then: button, lock, received mark, background.</summary>
    public static TheoryData<int, int, int, int, bool, bool, bool, string> Steps => new()
    {
        { 10, 1, 10, 0, true, false, false, "package_box_3" },  // exactly the step's level
        { 9, 1, 10, 0, false, true, false, "package_box_2" },   // one level below
        { 60, 1, 10, 1, false, false, true, "package_box_3" },  // received: the mark and no button
        { 5, 1, 10, 1, false, true, true, "package_box_2" },    // received at any level
        { 70, 2, 60, 0, true, false, false, "package_box_4" },  // Ren's look
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_level_step_shows_its_button_lock_mark_and_background_by_the_player_s_level(int lv, int type, int targetLv, int received, bool button, bool locked, bool mark, string back)
    {
        using var road = new PackageRoad();
        CharInfo.Instance._Status.Lv = lv;
        List<LevelupPackageInfo> steps = Ladder(type, new LevelupPackageInfo { PackageType = type, TargetLv = targetLv, Cash = 185, IsReceived = received });
        // Type 2 belongs in the second list and type 1 in the first; the other list stays empty,
        // so that package counts as not owned.
        Packages.UpdateLevelUpInApp(type == 2 ? [] : steps, type == 2 ? steps : []);

        var screen = Open<UIPackageInAppBoost>(eUIType.Package_Boost);
        // Only row 0 is checked, since it shows the step under test and the other rows hold the
        // fillers.
        UIPackageBoostInAppRewardItem row = (type == 2 ? screen._contents!._renBoost : screen._contents!._benBoost)[0];

        Assert.Equal((button, locked, mark, back), (row._buttonObject!.ActiveSelf, row._lock!.ActiveSelf, row._receive!.ActiveSelf, row._back!.SpriteName));
        Assert.Equal("Lv." + targetLv, row._lv!.Text);
        Assert.Equal("+185", row._reward._label!.Text);
        Assert.Equal((type != 2, type == 2), (screen._contents._buyBenBoost!.ActiveSelf, screen._contents._buyRenBoost!.ActiveSelf));
        Assert.Equal((type == 2, type != 2), (screen._contents._notBuyBenBoost!.ActiveSelf, screen._contents._notBuyRenBoost!.ActiveSelf));
    }

    [Fact]
    public void Steps_that_do_not_match_the_layout_s_rows_stay_undrawn_and_a_tap_below_the_level_sends_nothing()
    {
        using var road = new PackageRoad();
        CharInfo.Instance._Status.Lv = 5;
        // Take(5) leaves one step fewer than the layout has rows. The package still counts as
        // owned, so its block is shown, but no row is filled.
        Packages.UpdateLevelUpInApp([.. Ladder(1, new LevelupPackageInfo { PackageType = 1, TargetLv = 10 }).Take(5)], []);

        var screen = Open<UIPackageInAppBoost>(eUIType.Package_Boost);
        Assert.True(screen._contents!._buyBenBoost!.ActiveSelf);
        Assert.All(screen._contents._benBoost, r => Assert.True(string.IsNullOrEmpty(r._lv!.Text)));

        // Two refusals are tried: a step at level 10 for a player at level 5, then a step whose
        // level is reached but which was already received.
        screen.OnClickReceive(new LevelupPackageInfo { PackageType = 1, TargetLv = 10 });
        screen.OnClickReceive(new LevelupPackageInfo { PackageType = 1, TargetLv = 1, IsReceived = 1 });
        road.Settle();
        Assert.Empty(road.Kinds);
    }

    [Fact]
    public void A_package_not_owned_leads_to_the_package_tab_of_the_package_page()
    {
        // The package page is listed as recorded, and the data it was opened with is read back
        // below to see which tab was asked for.
        using var road = new PackageRoad(recorded: [eUIType.Package_Shop]);
        var screen = Open<UIPackageInAppBoost>(eUIType.Package_Boost);
        Assert.True(screen._contents!._notBuyBenBoost!.ActiveSelf && screen._contents._notBuyRenBoost!.ActiveSelf);

        screen._contents._buyRenButton!.Click();

        Assert.Equal(UIShop.eShopCategory.Package_Tab2, ((UIPopupShopData)ScreenProbe.GetOpenData(eUIType.Package_Shop)!)._shopCategory);
        // Going to the shop also closes the boost screen.
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Package_Boost));
    }

    /// <summary>The day, today's day, whether it was taken, then: taken mark, missed mark, today mark, background.</summary>
    public static TheoryData<int, int, int, bool, bool, bool, string> Days => new()
    {
        { 1, 3, 0, false, true, false, "spass_gauge_3" },  // a past day not taken: missed
        { 2, 3, 1, true, false, false, "spass_gauge_3" },  // a past day taken
        { 3, 3, 1, true, false, true, "spass_gauge_3" },   // today, taken
        { 3, 3, 0, false, false, true, "spass_gauge_3" },  // today, to take
        { 4, 3, 0, false, false, false, "spass_gauge_2" }, // a day to come
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_day_cell_shows_its_marks_against_today(int day, int today, int taken, bool takenMark, bool missedMark, bool todayMark, string back)
    {
        using var road = new PackageRoad();
        // The whole period is built because each cell is matched to a day. Days start at 1 and the
        // list at 0, hence day - 1 both here and for the cell.
        List<FlatRateRewardInfo> days = [.. Enumerable.Range(1, PackageInAppTemplates.FlatRateDays).Select(d => new FlatRateRewardInfo { Day = d, Cash = 9 })];
        days[day - 1].IsReward = taken;
        Packages.UpdateFlatRateInApp(new FlatRateInfo { RewardDay = today, RemainTime = 20 * 86400 }, days);

        UIPackageFlatRateInAppRewardItem cell = Open<UIPackageInAppFlatRate>(eUIType.Package_FlatRate)._contents!._rewards[day - 1];

        Assert.Equal((takenMark, missedMark, todayMark, back), (cell._getReward!.ActiveSelf, cell._failReward!.ActiveSelf, cell._today!.ActiveSelf, cell._back!.SpriteName));
        Assert.Equal(day + " Day", cell._day!.Text);
    }

    [Fact]
    public void Without_a_subscription_or_boosts_the_flat_rate_tab_and_block_hide_the_lobby_shows_its_empty_note_and_closing_sets_the_menu_mark()
    {
        using var road = new PackageRoad(recorded: [eUIType.MainMenu_New]);
        // The main menu is opened first because closing the lobby sets a mark on it, which the
        // test reads afterwards.
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
        Packages.InitFreePackage([]);
        Packages.UpdateLevelUpInApp([], []);

        var lobby = Open<UIPackageInAppLobby>(eUIType.Package_Lobby);
        // Tab 3 is the flat-rate tab; without a subscription it is hidden entirely.
        Assert.False(lobby._topTab!._tab[3].ActiveSelf);
        Assert.True(lobby._topTab._select[1]._go!.ActiveSelf); // its own tab selected
        Assert.Equal((false, false, false, true), (lobby._contents!._flatRate!.ActiveSelf, lobby._contents._benBoost!.ActiveSelf, lobby._contents._renBoost!.ActiveSelf, lobby._contents._empty!.ActiveSelf));
        lobby.OnClickClose();
        Assert.False(road.Road.Screens.MainMenuNewIcons[eMainMenuType.PackageInApp]);

        // Level 10 exactly reaches the first step, and day 1 of the subscription is not taken, so
        // there is something to collect and the mark must come on.
        CharInfo.Instance._Status.Lv = 10;
        Packages.UpdateLevelUpInApp(Ladder(1, new LevelupPackageInfo { PackageType = 1, TargetLv = 10 }), []);
        Packages.UpdateFlatRateInApp(new FlatRateInfo { RewardDay = 1 }, [new FlatRateRewardInfo { Day = 1 }]);
        // The lobby is opened anew so that it draws the changed state. One owned boost is enough
        // to hide the empty note, even though the Ren block stays hidden.
        lobby = Open<UIPackageInAppLobby>(eUIType.Package_Lobby);
        Assert.True(lobby._topTab!._tab[3].ActiveSelf);
        Assert.Equal((true, true, false, false), (lobby._contents!._flatRate!.ActiveSelf, lobby._contents._benBoost!.ActiveSelf, lobby._contents._renBoost!.ActiveSelf, lobby._contents._empty!.ActiveSelf));
        lobby.OnClickClose();
        Assert.True(road.Road.Screens.MainMenuNewIcons[eMainMenuType.PackageInApp]);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Package_Lobby));
    }

    [Fact]
    public void A_failed_fetch_leaves_the_tab_where_it_is()
    {
        using var road = new PackageRoad();
        var lobby = Open<UIPackageInAppLobby>(eUIType.Package_Lobby);
        // Makes the server answer the next request of this kind with result 999. It has to be set
        // before the tab change, which is what sends the request.
        road.Road.Server.Faults.FailNext(eProtocol.GetMemberLevelupPackage, 999);

        // The tab change fetches first and switches screens only on success, so after a failure
        // the lobby must still be open and the boost screen must not be.
        lobby.OnChangeTopTab((int)UIPackageInApp.ePackageCategory.boost);
        road.Settle();

        Assert.True(UIManager.Instance.IsExistUI(eUIType.Package_Lobby));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Package_Boost));
    }

    [Fact]
    public void A_Ben_package_bought_at_the_store_pays_a_reached_step_and_today_s_flat_rate_day_against_the_local_server()
    {
        using var road = new PackageRoad(recorded: [eUIType.Popup_Get_Reward]);
        UIShop_Package page = road.OpenPage();
        page.RequestBuyInapp(Ben);
        road.Settle();
        // Each purchase ends in an alert, which is closed before the next step goes on.
        UIManager.Instance.ClosePopup(eUIType.Popup_Alert);
        page.RequestBuyInapp(FlatRate);
        road.Settle();
        UIManager.Instance.ClosePopup(eUIType.Popup_Alert);
        // The level is held both by the server's player and by the client. Both are raised: the
        // screen decides from the client's copy, and the server has its own to judge the claim by.
        road.Player.Member.Lv = 20;
        CharInfo.Instance._Status.Lv = 20;

        page.OnChangeTopTab((int)UIPackageInApp.ePackageCategory.boost);
        road.Settle();
        var boost = (UIPackageInAppBoost)UIManager.Instance.GetUI(eUIType.Package_Boost)!;
        Assert.Equal("N", Badge(boost._topTab!, 2)._count!.Text);
        // Cash is read after the purchases, so the difference below comes from the two steps
        // alone.
        int cash = CharInfo.Instance._Goods.Cash;
        // Steps 0 and 1 are within level 20 and pay 185 and 195, together 380. The third step
        // stays uncollected, as the received marks below show.
        foreach (int step in new[] { 0, 1 })
        {
            boost._contents!._benBoost[step]._button!.Click();
            road.Settle();
            UIManager.Instance.ClosePopup(eUIType.Popup_Get_Reward);
        }
        Assert.Equal(cash + 185 + 195, CharInfo.Instance._Goods.Cash);
        Assert.Equal([true, true, false], boost._contents!._benBoost.Take(3).Select(r => r._receive!.ActiveSelf));
        Assert.False(Badge(boost._topTab!, 2)._go!.ActiveSelf); // the last reachable step taken

        boost.OnChangeTopTab((int)UIPackageInApp.ePackageCategory.flatRate);
        road.Settle();
        var flat = (UIPackageInAppFlatRate)UIManager.Instance.GetUI(eUIType.Package_FlatRate)!;
        Packages.GetBenBoostPackageList()[2].TargetLv = 1; // a step the badges would count, were they recomputed
        // Forgets the requests sent so far, so that Kinds holds only what the flat-rate taps send.
        road.Road.Server.ClearReceivedRequests();
        // Index 1 is day 2 while the subscription is on day 1. A day still to come sends no
        // request.
        flat._contents!._rewards[1]._button!.Click(); // tomorrow
        road.Settle();
        Assert.Empty(road.Kinds);
        flat._contents._rewards[0]._button!.Click();
        road.Settle();

        Assert.Equal([eProtocol.RewardFlatRateInapp], road.Kinds);
        // Adding _cash and _love reduces each reward to one number, so the list reads 9 and then
        // 20.
        Assert.Equal([9, 20], ((UIPopupRewardListData)ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward)!)._rewards!.Select(g => g._cash + g._love));
        Assert.True(flat._contents._rewards[0]._getReward!.ActiveSelf);
        // Step 2 has just become reachable in the list, yet the badge stays off: collecting a day
        // does not count the level-up steps again.
        Assert.False(Badge(flat._topTab!, 2)._go!.ActiveSelf);
        UIManager.Instance.ClosePopup(eUIType.Popup_Get_Reward);
        flat._contents._rewards[0]._button!.Click(); // taken: nothing more
        road.Settle();
        // Still the one request from the first tap, so a day already taken is stopped before
        // anything is sent.
        Assert.Single(road.Kinds);
    }
}
