/*
 * Checks how the main menu's column of entries reacts to scrolling, to passing time and to changes
 * in the player's state. xUnit builds a new instance for each test case, so the constructor gives
 * each one its own harness, a signed-in account and a freshly initialised GameInfo. A test then
 * prepares state, opens the menu through Open, runs game time forward where a change waits for the
 * tick, and reads the active flags and texts of the entries. The game state sits behind static
 * instances, and membership of one collection keeps these classes from running in parallel.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Screens;

/// <summary>The main menu's column: the scroll arrows and clip rectangles, the timed entries on the one-second tick, badges and markers.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainMenuEntryTests : IDisposable
{
    /// <summary>Moved sideways only, so it leaves the vertical test of the next notification as it was.</summary>
    private const float SentinelShift = 7f;

    private readonly RoadHarness _road = new();

    public MainMenuEntryTests()
    {
        _road.LoginAs("column");
        GameInfo.Instance!.Init();
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// State that the menu must show on opening has to be set before this call; what is set
    /// afterwards shows only through a tick or a notification.
    /// </summary>
    private UIMainMenu Open()
    {
        _road.UI.OpenPopup(eUIType.MainMenu_New);
        return Assert.IsType<UIMainMenu>(_road.UI.GetUI(eUIType.MainMenu_New));
    }

    /// <summary>
    /// A missing entry throws here instead of counting as hidden, so a false result means that the
    /// entry exists and its object is inactive.
    /// </summary>
    private static bool Shown(UIMainMenu menu, eMainMenuType type) => menu.GetMenuIconInfo(type)!._go!.ActiveSelf;

    /// <summary>Puts the column pulled past its top, scrolled into its middle, or pulled past its bottom.</summary>
    private static void Place(ScrollView scroll, Vector2 start, Vector2 startOffset, string where)
    {
        Panel panel = scroll.Panel;
        // Both start values go back in before the move, so the second placing in a test is
        // measured from the rest position and not from the first placing.
        panel.LocalPosition = start;
        panel.ClipOffset = startOffset;
        panel.MoveContent(new Vector2(0f, where switch { "top" => -40f, "middle" => 200f, _ => 5000f }));
    }

    /// <summary>
    /// Each row gives two places and what must hold after the second notification. Staying at the
    /// top or at the bottom leaves the clip rectangle alone, while a change of place, or any
    /// notification in the middle, sets it again.
    /// </summary>
    [Theory]
    [InlineData("top", "top", false, false, true)]
    [InlineData("middle", "middle", true, true, true)]
    [InlineData("bottom", "bottom", false, true, false)]
    [InlineData("middle", "top", true, false, true)]
    [InlineData("top", "bottom", true, true, false)]
    [InlineData("bottom", "middle", true, true, true)]
    public void The_drag_notifications_choose_the_clip_and_the_arrows(string first, string second, bool reapplied, bool up, bool down)
    {
        UIMainMenu menu = Open();
        ScrollView scroll = menu._scrollView!;
        Vector2 start = scroll.Panel.LocalPosition;
        Vector2 offset = scroll.Panel.ClipOffset;

        Place(scroll, start, offset, first);
        menu.OnScrollViewDrag(scroll);
        // The sentinel is a clip centre the menu would not choose itself. If it survives the
        // second notification, the clip was not written: for "top" then "top" it stays, for
        // "middle" then "middle" it is replaced.
        Vector2 sentinel = scroll.Panel.ClipCenter + new Vector2(SentinelShift, 0f);
        scroll.Panel.ClipCenter = sentinel;
        Place(scroll, start, offset, second);
        menu.OnScrollViewDrag(scroll);

        if (reapplied)
        {
            // Middle and bottom share the scrolled rectangle; only the top has one of its own.
            Assert.Equal(second == "top" ? UIMainMenu.TopClipCenter : UIMainMenu.ScrolledClipCenter, scroll.Panel.ClipCenter);
            Assert.Equal(second == "top" ? UIMainMenu.TopClipSize : UIMainMenu.ScrolledClipSize, scroll.Panel.ClipSize);
        }
        else Assert.Equal(sentinel, scroll.Panel.ClipCenter);
        Assert.Equal(second switch { "top" => UIMainMenu.eScrollPosition.Top, "middle" => UIMainMenu.eScrollPosition.Middle, _ => UIMainMenu.eScrollPosition.Bottom }, menu.GetScrollPosition());
        Assert.Equal(up, menu._contents!._up!.ActiveSelf);
        Assert.Equal(down, menu._contents._down!.ActiveSelf);
    }

    [Fact]
    public void At_rest_on_opening_the_column_counts_as_at_its_top_and_shows_no_up_arrow()
    {
        UIMainMenu menu = Open();
        menu.OnScrollViewDrag(menu._scrollView!);

        Assert.Equal(UIMainMenu.eScrollPosition.Top, menu.GetScrollPosition());
        Assert.False(menu._contents!._up!.ActiveSelf);
        Assert.True(menu._contents._down!.ActiveSelf);
    }

    /// <summary>
    /// The times are picked to fall between ticks. The package has 2 seconds left, and the fever
    /// window runs from second 1 to second 4. The checks come at 1.6 s (both shown), 3.6 s (package
    /// gone, fever still open) and 5.6 s (fever gone), so each change has over a second, or at
    /// least 0.6 s, to be noticed.
    /// </summary>
    [Fact]
    public void The_surprise_package_and_fever_entries_come_and_go_with_their_countdowns_on_the_tick()
    {
        Game._Package.InitSurprisePackage(new SurprisePackageInfo { ProductNo = 70123, MaxPurchaseCount = 1, RemainTime = 2 }, null);
        Game._FeverTime.Set(new FeverTimeData { ProductNo = 10001, RemainBeginDateTime = 1, RemainEndDateTime = 4 });
        UIMainMenu menu = Open();
        Assert.True(Shown(menu, eMainMenuType.SurprisePackageInApp));
        Assert.NotEqual(string.Empty, menu.GetMenuIconInfo(eMainMenuType.SurprisePackageInApp)!._time!.Text);
        Assert.False(Shown(menu, eMainMenuType.FeverTime));

        _road.Run(1.6f);
        Assert.True(Shown(menu, eMainMenuType.FeverTime)); // the window opened
        Assert.NotEqual(string.Empty, menu.GetMenuIconInfo(eMainMenuType.FeverTime)!._time!.Text);

        _road.Run(2f);
        Assert.False(Shown(menu, eMainMenuType.SurprisePackageInApp));
        Assert.True(Shown(menu, eMainMenuType.FeverTime));

        _road.Run(2f);
        Assert.False(Shown(menu, eMainMenuType.FeverTime));
    }

    [Fact]
    public void Conditional_entries_captions_town_icon_and_present_badge_follow_the_player_state()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Info, TextInfo.MainMenuIconName, (int)eMainMenuType.Ranking, "Ranking"));
        // Set before the menu opens, because the badge on the gift box is checked with no time run
        // in between.
        CharInfo.Instance._Status.Present = 1;
        UIMainMenu menu = Open();

        Assert.False(Shown(menu, eMainMenuType.SpecialQuest));
        Assert.False(Shown(menu, eMainMenuType.SeasonPass));
        Assert.True(Shown(menu, eMainMenuType.BellTv));
        Assert.True(menu.GetMenuIconInfo(eMainMenuType.Giftbox)!._new!.GameObject.ActiveSelf);
        Assert.Equal(UIMainMenu.TownEmblemEmpty, menu.GetMenuIconInfo(eMainMenuType.Town)!._icon!.SpriteName);
        Assert.Equal("Ranking", menu.GetMenuIconInfo(eMainMenuType.Ranking)!._name!.Text);

        UIManager.Instance.SetMainMenuNewIcon(eMainMenuType.Ranking, true);
        Assert.True(menu.GetMenuIconInfo(eMainMenuType.Ranking)!._new!.GameObject.ActiveSelf);
        Assert.Null(menu.GetMenuIconInfo(eMainMenuType.NH)); // a missing entry is skipped
        // No assertion follows: the test passes if the call returns without throwing for an entry
        // that the menu lacks.
        UIManager.Instance.SetMainMenuNewIcon(eMainMenuType.NH, true);
    }

    [Fact]
    public void The_buff_mark_shows_while_a_buff_is_held()
    {
        UIMainMenu menu = Open();
        Assert.False(menu._contents!._buff!.ActiveSelf);

        Game._Buff.Update([new BuffInfo { ProductNo = 160001, EndDate = 600 }]);
        // The buff arrives after the menu was opened, so the mark needs a tick to appear; 1.2
        // seconds is enough to cover one.
        _road.Run(1.2f);

        Assert.True(menu._contents._buff.ActiveSelf);
    }

    [Fact]
    public void A_quest_list_with_a_tutorial_quest_shows_the_quest_marker_through_the_progression_state()
    {
        UIMainMenu menu = Open();
        GameObject marker = menu.GetMenuIconInfo(eMainMenuType.Quest)!._tutorial!;
        Assert.False(marker.ActiveSelf);

        // No time is run between Init and the check, so the marker has to change within the call
        // itself. Quest 3 turns it on, and replacing the list with quest 30 turns it off again.
        Game._Quest.Init([new QuestServerInfo { QuestNo = 3 }], null);
        Assert.True(marker.ActiveSelf);

        Game._Quest.Init([new QuestServerInfo { QuestNo = 30 }], null);
        Assert.False(marker.ActiveSelf);
    }
}
