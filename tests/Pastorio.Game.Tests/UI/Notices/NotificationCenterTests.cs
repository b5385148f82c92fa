/*
 * Puts the player into a named state, opens the to-do list, and checks the rows it builds, how
 * they are drawn, where a tap leads and when the list opens by itself. States maps a name to the
 * action that sets it up, and the Rows table pairs the name with the expected rows; tests may
 * apply several states before opening. The state must be in place before Open, because the tests
 * read the list as it stands right after opening. Game data, texts and UI are shared statics,
 * renewed by the constructor for each case.
 */
using Pastorio.Game.Tests.Data;
using static Pastorio.UI.Screens.Notices.UINotificationCenter;

namespace Pastorio.Game.Tests.UI.Notices;

/// <summary>The to-do list's rows by the player's state, their texts, icons and boxes, its list range, and the show-again tick.</summary>
[Collection(EngineCollection.Name)]
public sealed class NotificationCenterTests : IDisposable
{
    /// <summary>
    /// The constructor gives the first two TabType 1, the daily tab, and the third TabType 2, so
    /// the weekly one must not count towards the daily row.
    /// </summary>
    private const int DailyDone = 1;
    private const int DailyOpen = 2;
    private const int Weekly = 3;

    private readonly ManualClock _clock = new(new DateTimeOffset(2027, 3, 5, 10, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
    private readonly ScreensGame _game;
    private readonly ScreenProbe _probe;

    /// <summary>
    /// The game comes first because the texts, tables and player data are filled in on top of it.
    /// The texts must be written before they are loaded.
    /// </summary>
    public NotificationCenterTests()
    {
        _game = new ScreensGame(clock: _clock);
        _probe = ScreenProbe.Install();
        var texts = new List<Language>();
        // Types 1 and 8 carry placeholders so that a test can see the numbers filled in, such as
        // "row 1 1/2" and "row 8 3". The other texts just name their type.
        for (var type = 0; type <= 9; type++) texts.Add(new Language((int)eTextCategory.Info, type, TextInfo.NotificationCenter, 0, 0, 0, 0, type switch { 1 => "row 1 {0}/{1}", 8 => "row 8 {0}", _ => "row " + type }));
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts([.. texts]));
        TextData.LoadTextData(eLanguageType.en);
        DBTableData.GetTable<DataTable.AchievementPrimaryData>().ReplaceRows(
        [
            new DataForm.AchievementPrimaryData { AchievementNo = DailyDone, TabType = 1 },
            new DataForm.AchievementPrimaryData { AchievementNo = DailyOpen, TabType = 1 },
            new DataForm.AchievementPrimaryData { AchievementNo = Weekly, TabType = 2 },
        ]);
        // Level 5 lies between the two target levels used by the boost states: a step for level 3
        // is receivable, one for level 9 is not.
        CharInfo.Instance._Status.Lv = 5;
    }

    public void Dispose()
    {
        _probe.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// A property rather than a stored reference, so the static States actions reach the GameInfo
    /// instance that is current when they run.
    /// </summary>
    private static GameInfo Game => GameInfo.Instance!;

    private static UINotificationCenter Open()
    {
        UIManager.Instance.OpenPopup(eUIType.NotificationCenter);
        return Assert.IsType<UINotificationCenter>(UIManager.Instance.GetUI(eUIType.NotificationCenter));
    }

    private static LevelupPackageInfo Step(int targetLv) => new() { TargetLv = targetLv };

    /// <summary>
    /// The dictionary is built once, but its actions run inside a test, after the constructor has
    /// prepared the game. The subscription time is in seconds: 2 * 86400 + 1 = 172801 is one second
    /// over two days and must read as 3 days left, so a started day counts in full. The first list
    /// given to UpdateLevelUpInApp holds Ben's steps and the second Ren's.
    /// </summary>
    private static readonly Dictionary<string, Action> States = new()
    {
        ["nothing"] = () => { },
        ["a subscription with 3 days left"] = () => Game._Package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 2 * 86400 + 1 }, [new FlatRateRewardInfo { Day = 1 }]),
        ["a subscription with 20 days left"] = () => Game._Package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = 20 * 86400 }, [new FlatRateRewardInfo { Day = 1 }]),
        ["both boosts, only Ren's step receivable"] = () => Game._Package.UpdateLevelUpInApp([Step(9)], [Step(3)]),
        ["both boosts, Ben's step receivable"] = () => Game._Package.UpdateLevelUpInApp([Step(3)], [Step(9)]),
        ["only Ren's boost, receivable"] = () => Game._Package.UpdateLevelUpInApp([], [Step(3)]),
        ["daily products"] = () => Game._Shop.SetList(
        [
            new ShopProductInfo { ProductNo = 70001, Type = (int)eShopType.Daily_product },
            new ShopProductInfo { ProductNo = 33101, Type = (int)eShopType.Daily_product },
            new ShopProductInfo { ProductNo = 33102, Type = (int)eShopType.Daily_product + 1 },
        ]),
        ["rankings renewed"] = () => Game._Rankings.SetRenewDate(20270304),
        ["no daily achievements"] = () => Game._Achievement.Update([new AchievementInfo { AchievementNo = Weekly }]),
        ["daily achievements 1 of 2 done"] = () => Game._Achievement.Update([new AchievementInfo { AchievementNo = DailyDone, Complete = 1 }, new AchievementInfo { AchievementNo = DailyOpen }]),
        ["daily achievements all done"] = () => Game._Achievement.Update([new AchievementInfo { AchievementNo = DailyDone, Complete = 1 }]),
        ["presents"] = () => CharInfo.Instance._Status.Present = 1,
        ["a town not attended today"] = () => Game._Town.Update(new TownInfo { TownNo = 3, IsAttendance = 0 }),
        ["a town attended today"] = () => Game._Town.Update(new TownInfo { TownNo = 3, IsAttendance = 1 }),
    };

    /// <summary>
    /// Offerwall and Event appear in every state; the rest depends on it. With both boosts, Ren's
    /// receivable step alone brings no package row, while without Ben's boost it does. Of the three
    /// shop products two have the daily type, hence two DailyProduct rows. The achievement row
    /// needs a daily one still open: 1 of 2 done shows it, all done or none present does not.
    /// </summary>
    public static TheoryData<string, eNotificationType[], eNotificationType, string?> Rows => new()
    {
        // player state → the rows in order; a row and its text (none: not checked)
        { "nothing", [eNotificationType.Offerwall, eNotificationType.Event], eNotificationType.Offerwall, "row 9" },
        { "a subscription with 3 days left", [eNotificationType.Offerwall, eNotificationType.ExtendFlatRateInApp, eNotificationType.InAppPackage, eNotificationType.Event], eNotificationType.ExtendFlatRateInApp, "row 8 3" },
        { "a subscription with 20 days left", [eNotificationType.Offerwall, eNotificationType.InAppPackage, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "both boosts, only Ren's step receivable", [eNotificationType.Offerwall, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "both boosts, Ben's step receivable", [eNotificationType.Offerwall, eNotificationType.InAppPackage, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "only Ren's boost, receivable", [eNotificationType.Offerwall, eNotificationType.InAppPackage, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "daily products", [eNotificationType.Offerwall, eNotificationType.Event, eNotificationType.DailyProduct, eNotificationType.DailyProduct], eNotificationType.Offerwall, null },
        { "rankings renewed", [eNotificationType.Offerwall, eNotificationType.Event, eNotificationType.Ranking], eNotificationType.Offerwall, null },
        { "no daily achievements", [eNotificationType.Offerwall, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "daily achievements 1 of 2 done", [eNotificationType.Offerwall, eNotificationType.Event, eNotificationType.Achievement], eNotificationType.Achievement, "row 1 1/2" },
        { "daily achievements all done", [eNotificationType.Offerwall, eNotificationType.Event], eNotificationType.Offerwall, null },
        { "presents", [eNotificationType.Offerwall, eNotificationType.Event, eNotificationType.TakePresend], eNotificationType.Offerwall, null },
        { "a town not attended today", [eNotificationType.Offerwall, eNotificationType.Event, eNotificationType.TownAttendance], eNotificationType.Offerwall, null },
        { "a town attended today", [eNotificationType.Offerwall, eNotificationType.Event], eNotificationType.Offerwall, null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_rows_follow_the_players_state_in_their_fixed_order(string state, eNotificationType[] rows, eNotificationType textOf, string? text)
    {
        States[state]();
        var center = Open();

        // Compares the full sequence, so a surplus row or a changed order fails as well as a
        // missing row.
        Assert.Equal(rows, center._list.Select(r => r._type));
        if (text is not null) Assert.Equal(text, center._list.Find(r => r._type == textOf)!._desc);
    }

    /// <summary>
    /// Two states are combined to get five rows: offerwall, event, two daily products and presents.
    /// The expected lists below follow that order.
    /// </summary>
    [Fact]
    public void Only_the_offerwall_and_the_daily_products_carry_icons_and_the_event_and_daily_rows_their_own_box()
    {
        States["daily products"]();
        States["presents"]();
        var center = Open();

        // 0 marks a row without an icon; the daily rows carry their product number.
        Assert.Equal([OfferwallObjectNo, 0, 70001, 33101, 0], center._list.Select(r => r._objectNo));
        Assert.Equal(
            [UIWrapNotificationCenterItem.OtherBack, UIWrapNotificationCenterItem.HighlightBack, UIWrapNotificationCenterItem.HighlightBack, UIWrapNotificationCenterItem.HighlightBack, UIWrapNotificationCenterItem.OtherBack],
            center._list.Select(r => UIWrapNotificationCenterItem.GetBackGroundName(r._type)));

        // The list runs downward over [1 − count, 0]; rows below the last are hidden.
        var list = center._wrapContent!;
        // Five rows give 1 - 5 = -4 as the lowest index.
        Assert.Equal((-4, 0), (list.MinIndex, list.MaxIndex));
        // Spare items are inactive and are filtered out, so the shown texts must match the rows
        // one for one and in order.
        var shown = list.Items.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.GetComponent<UIWrapNotificationCenterItem_Contents>()!._desc!.Text).ToList();
        Assert.Equal(center._list.Select(r => r._desc), shown);
        var icons = list.Items.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.GetComponent<UIWrapNotificationCenterItem_Contents>()!._image!).ToList();
        // Rows with an object number have icons 80 wide. The others are 2 wide and inactive as
        // well, so both the size and the visibility must follow the row.
        Assert.Equal([80f, 2f, 80f, 80f, 2f], icons.Select(i => i.Size.X));
        Assert.Equal([true, false, true, true, false], icons.Select(i => i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Scrolling moves the panel and its clip offset by opposite amounts, here 120 up and 120 down.
    /// A reset has to restore both, or the visible window would no longer match the list's
    /// position.
    /// </summary>
    [Fact]
    public void A_reset_brings_the_list_back_to_its_top()
    {
        var center = Open();
        var panel = center._panel!;
        var top = center._panelTransform;
        panel.Transform.LocalPosition = top + new Vector3(0f, 120f, 0f);
        panel.ClipOffset = new Vector2(0f, -120f);

        center.RefreshWrapContents();

        Assert.Equal(top, panel.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, panel.ClipOffset);
    }

    /// <summary>
    /// eUIType.None means that the tap must open nothing. The two offerwall cases differ by the
    /// main menu alone, while "extend" and "daily other" reach their screens without it.
    /// </summary>
    public static TheoryData<string, eUIType, bool> Taps => new()
    {
        // the row, the screen it leads to, whether the main menu is open
        { "offerwall", eUIType.Package_Shop, true },
        { "offerwall", eUIType.None, false },
        { "event", eUIType.None, false },
        { "extend", eUIType.Package_Shop, false },
        { "daily in-app", eUIType.Package_Shop, true },
        { "daily other", eUIType.Shop_Recommend, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_leads_to_its_feature_and_closes_the_list_and_without_the_main_menu_a_menu_row_does_nothing(string row, eUIType screen, bool menu)
    {
        // Both states are needed so that the rows picked below exist together; the offerwall row
        // is taken by position because it comes first in every state.
        States["a subscription with 3 days left"]();
        States["daily products"]();
        if (menu) UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
        var center = Open();
        var info = row switch
        {
            "offerwall" => center._list[0],
            "event" => center._list.Find(r => r._type == eNotificationType.Event)!,
            "extend" => center._list.Find(r => r._type == eNotificationType.ExtendFlatRateInApp)!,
            "daily in-app" => center._list.Find(r => r._objectNo == 70001)!,
            _ => center._list.Find(r => r._objectNo == 33101)!,
        };

        OnClickNotification(info);

        // && binds tighter than ||, so the list must close when a screen is expected, or for the
        // event row when the menu is open. The offerwall and event cases without the menu give
        // false, and the list must stay open.
        Assert.Equal(screen != eUIType.None || row == "event" && menu, !UIManager.Instance.IsExistUI(eUIType.NotificationCenter));
        if (screen != eUIType.None) Assert.True(UIManager.Instance.IsExistUI(screen));
        // Package_Shop opening is not enough here: the data it was opened with must also select
        // the Package_Tab1 category.
        if (row == "extend") Assert.Equal(UIShop.eShopCategory.Package_Tab1, Assert.IsType<UIPopupShopData>(ScreenProbe.GetOpenData(eUIType.Package_Shop))._shopCategory);
    }

    /// <summary>
    /// OnShowDailyBonus stands for the automatic opening. It runs once on the day of the tick and
    /// once a month later, for both values of the tick.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tick_keeps_the_field_from_opening_the_list_for_that_date_only(bool tick)
    {
        var center = Open();
        center._contents!._showAgain!.Set(tick, notify: true);
        center.OnClickClose();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.NotificationCenter));

        FieldDailyPopups.OnShowDailyBonus(null);
        Assert.Equal(!tick, UIManager.Instance.IsExistUI(eUIType.NotificationCenter));
        // Closes the list that the unticked case has just opened; otherwise the last assertion
        // would hold even if the second call did nothing.
        UIManager.Instance.ClosePopup(eUIType.NotificationCenter);

        // Same day of the month in another month, so a tick remembered by day alone would still
        // hide the list here.
        _clock.Set(new DateTimeOffset(2027, 4, 5, 10, 0, 0, TimeSpan.Zero));
        FieldDailyPopups.OnShowDailyBonus(null);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.NotificationCenter));
    }
}
