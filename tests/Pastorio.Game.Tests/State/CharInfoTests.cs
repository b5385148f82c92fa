/*
 * Checks how a member record from the server is spread over the player's status, goods, map,
 * storage and ids, and what follows from it: bar refreshes, the gift badge, the level-up popup and
 * the love countdown. All tests work on the shared CharInfo.Instance, with ScreensGame set up
 * around it and ScreenProbe standing in for the bottom bar and main menu. Which map's figures are
 * taken depends on the visit state, so that is set before the record is applied.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.State;

[Collection(EngineCollection.Name)]
public sealed class CharInfoTests : IDisposable
{
    private readonly ScreensGame _game = new();
    // The bottom bar and the main menu record their refreshes and badges here in place of the real ones.
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.BottomBar, eUIType.MainMenu_New);

    public CharInfoTests()
    {
        // The bars and the menu the record refreshes are open, as on the farm.
        UIManager.Instance.OpenPopup(eUIType.BottomBar);
        // The probe counts refreshes and badges on these two screens, so both have to be open
        // before a record arrives.
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
    }

    public void Dispose()
    {
        // Taken down in the reverse order of set-up, the screens before the game they were
        // installed in.
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Builds a new record on each call, so a test can change one without touching another. The
    /// figures differ from map to map, which makes a value taken from the wrong map show up, and
    /// the gold is too large for a 32-bit integer.
    /// </summary>
    private static MemberData Member() => new()
    {
        UserNo = 5,
        NickName = "Meadow",
        Lv = 3,
        Gold = 9_000_000_000,
        Cash_Free = 2,
        Cash_Paid = 3,
        Love = 4,
        MaxLove = 10,
        LoveRefillInterval = 3,
        LoveRefillMinute = 2,
        zib_uid = "u",
        zib_did = "d",
        MaxGoldAnimal = 10,
        MaxCashAnimal = 1,
        Map1_Size = 18,
        Map1_HeroAnimal = 101,
        Map2_Enable = 1,
        Map3_Enable = 0,
        Map4_Enable = 1,
        Map2_Size = 20,
        Map2_MaxGoldAnimal = 21,
        Map2_MaxCashAnimal = 22,
        Map2_HeroAnimal = 102,
        Map6_Size = 28,
        Map6_MaxGoldAnimal = 61,
        Map6_MaxCashAnimal = 62,
        Map6_HeroAnimal = 106,
        Map1_GoldProduceBuildingStorage = 11,
        Map1_CashProduceBuildingStorage = 12,
        Map2_GoldProduceBuildingStorage = 21,
        Map2_CashProduceBuildingStorage = 22,
        Map6_GoldProduceBuildingStorage = 61,
        Map6_CashProduceBuildingStorage = 62,
        MaxGoldFishBowl = 7,
        MaxCashFishBowl = 8,
        Present = 1,
    };

    /// <summary>
    /// The maxima are sums of the gold and cash figures: the farm holds 10 + 1 = 11 animals and 11
    /// + 12 = 23 in production storage, the beach 21 + 22 = 43. Turtle reads the Map6 fields.
    /// </summary>
    [Theory]
    [InlineData(eMapType.Farm, 18, 11, 101, 11, 23)]
    [InlineData(eMapType.Beach, 20, 43, 102, 21, 43)]
    [InlineData(eMapType.Turtle, 28, 123, 106, 61, 123)]
    [InlineData((eMapType)9, 0, 0, 0, 0, 0)] // out of range: the map figures keep their values, production storage is 0
    public void The_visited_map_type_chooses_the_map_figures_and_production_storage(eMapType map, int size, int maxAnimal, int hero, int goldProduce, int maxProduce)
    {
        CharInfo info = CharInfo.Instance;
        info.SetVisitInfo(5, map);
        info.UpdateCharInfo(Member());
        Assert.Equal((size, size, maxAnimal, hero), (info._Map.Size, info._Map.MaxSize, info._Map.MaxAnimal, info._Map.HeroAnimal));
        Assert.Equal((goldProduce, maxProduce), (info._Storage.GoldProduceBuildingStorage, info._Storage.MaxProduceBuildingStorage));
        // The index is the map number, so index 0 stays false. Map 1 is open although the record
        // sets no flag for it, and map 6 stays closed even while its figures are in use.
        Assert.Equal([false, true, true, false, true, false, false], info._Map.Enable);
        // The fish bowl storage, 7 + 8, does not depend on the visited map and is filled even for
        // the map type out of range.
        Assert.Equal(15, info._Storage.MaxFishBowlStorage);
    }

    [Fact]
    public void A_member_record_fills_status_goods_and_ids_and_refreshes_bars_and_badge()
    {
        CharInfo info = CharInfo.Instance;
        info.UpdateCharInfo(null); // ignored
        Assert.Equal(0, _screens.BottomBarRefreshes[(int)eChangeStatusBarType.all]);
        info.UpdateCharInfo(Member());
        // The second identical record must refresh the bar again, giving 2, but must not register
        // a second timer.
        info.UpdateCharInfo(Member());
        Assert.Equal((5, "Meadow", 3), (info._Status.UserNo, info._Status.NickName, info._Status.Lv));
        // Cash is the free and the paid part together, 2 + 3.
        Assert.Equal((9_000_000_000L, 5), (info._Goods.Gold, info._Goods.Cash));
        Assert.Equal(("u", "d"), (info._Lumo.UniqueUserID, info._Lumo.UniqueDeviceID));
        Assert.Equal(2, _screens.BottomBarRefreshes[(int)eChangeStatusBarType.all]);
        Assert.True(_screens.MainMenuNewIcons[eMainMenuType.Giftbox]);
        Assert.Equal(1, UITimer.Instance.Count); // registered once
    }

    [Theory]
    [InlineData(eSceneName.Field, 4, true)]
    [InlineData(eSceneName.Field, 3, false)]
    [InlineData(eSceneName.Loading, 4, false)]
    public void A_level_rise_in_the_field_queues_the_level_up_popup_and_asks_for_the_buffs(eSceneName scene, int newLevel, bool popup)
    {
        int buffRefreshes = 0;
        _game.Use(() => CharInfo.RefreshBuffsAfterLevelUp, () => buffRefreshes++);
        // Sets level 3 before the scene is chosen, so the second record alone carries the rise
        // under test.
        CharInfo.Instance.UpdateCharInfo(Member());
        SceneLoader.Instance.SetCurrentScene(scene);
        MemberData next = Member();
        next.Lv = newLevel;
        CharInfo.Instance.UpdateCharInfo(next);
        // The popup is looked for among the waiting screens, not the open ones. It needs both a
        // higher level and the Field scene, and the request for the buffs follows the same
        // condition.
        Assert.Equal(popup, UIManager.Instance.IsExistWaitUI(eUIType.Popup_Level_Up));
        Assert.Equal(popup ? 1 : 0, buffRefreshes);
    }

    [Fact]
    public void Love_refills_one_at_a_time_after_the_countdown_and_stands_still_when_full()
    {
        CharInfo info = CharInfo.Instance;
        info.UpdateCharInfo(Member()); // Love 4 of 10, 3 s left, 2 minutes per love
        info.OnUpdate(5);
        // The update that runs the countdown below zero, 3 - 5 = -2, gives no love yet.
        Assert.Equal((4, -2), (info._Goods.Love, info._Status.LoveRefillInterval));
        info.OnUpdate(1);
        // The next update pays one love and restarts at 2 × 60 = 120; the overshoot of 2 seconds
        // is not carried over.
        Assert.Equal((5, 120), (info._Goods.Love, info._Status.LoveRefillInterval));

        info._Goods.Love = info._Goods.MaxLove;
        // Counted after love has been filled up, so any difference below could come only from the
        // update.
        int refreshes = _screens.BottomBarRefreshes[(int)eChangeStatusBarType.love];
        info.OnUpdate(30);
        Assert.Equal(120, info._Status.LoveRefillInterval);
        Assert.Equal(refreshes, _screens.BottomBarRefreshes[(int)eChangeStatusBarType.love]);
    }

    [Fact]
    public void Guest_and_platform_sign_ins_and_the_visit_state()
    {
        CharInfo info = CharInfo.Instance;
        info._Lumo.SetLumoLoginInfo("key", "uid", "did");
        Assert.False(info.IsGuestUser());
        info._Lumo.SetLumoGuestLoginInfo("guest-9", "did");
        Assert.True(info.IsGuestUser());
        // A guest sign-in replaces the session key and user id of the platform sign-in before it.
        Assert.Equal(("", "-1"), (info._Lumo.SessionKey, info._Lumo.UniqueUserID));
        Assert.Equal("guest-9", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, ""));
        // The guest id is also stored in Settings, under a key that includes the device id.
        Assert.Equal("guest-9", Settings.GetString("Guest_UID" + Application.DeviceId));

        info.UpdateCharInfo(Member());
        info.SetVisitInfo(77, 2);
        Assert.Equal((77, eMapType.Beach), (info.GetDataUserNo(), info.GetVisitMapType()));
        Assert.False(info.IsMyFarm()); // the farm on show is still the earlier one until the loading chain switches it
        info.SetVisitUserNo(5);
        // True because 5 is the member's own UserNo; SetVisitInfo alone did not change which farm
        // counts as shown.
        Assert.True(info.IsMyFarm());
    }
}
