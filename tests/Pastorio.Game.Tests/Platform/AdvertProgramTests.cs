/*
 * Tests the advert programme list: when its new-icon badge lights, how its waits count down and
 * when a programme may play. Each test gives ADProgram a list and its settings through Init, then
 * drives it with UITimer ticks and, for adverts, frames. The badge is read from what the screen
 * probe recorded for the main menu, which the constructor opens first.
 */
using Pastorio.Modules;
using static Pastorio.State.Adverts.ADRewardInfo;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AdvertProgramTests : IDisposable
{
    private readonly AdvertHarness _h = new(AdvertModes.Immediate);

    public AdvertProgramTests()
    {
        _h.InitAds();
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
    }

    public void Dispose() => _h.Dispose();

    private static ADProgram Tv => GameInfo.Instance!._ADProgram;

    /// <summary>
    /// Null means no badge state was recorded yet, which differs from a badge switched off.
    /// </summary>
    private bool? Badge => _h.Screens.MainMenuNewIcons.TryGetValue(eMainMenuType.BellTv, out var on) ? on : null;

    private int Shows => _h.Advert.Calls.Count(c => c == "show");

    /// <summary>
    /// Numbers start at 1 in list order, so Programs(0, 1) gives programme 1 with its reward open
    /// and programme 2 with it taken.
    /// </summary>
    private static List<ADProgramInfo> Programs(params int[] isReward) =>
        [.. isReward.Select((taken, i) => new ADProgramInfo { ProgramNo = i + 1, IsReward = taken })];

    /// <summary>
    /// Switch 0 lights the badge whatever the wait or rewards. With switch 1 it needs a delay of
    /// zero or less and at least one 0 among the rewards, so an empty list stays dark.
    /// </summary>
    [Theory]
    [InlineData(0, 500, new[] { 1, 1 }, true)]
    [InlineData(1, 0, new[] { 1, 0 }, true)]
    [InlineData(1, -3, new[] { 0 }, true)]
    [InlineData(1, 0, new[] { 1, 1 }, false)]
    [InlineData(1, 30, new[] { 0, 0 }, false)]
    [InlineData(1, 0, new int[0], false)]
    public void The_badge_is_on_while_switched_off_or_when_the_wait_is_over_with_a_reward_open(int on, int delay, int[] taken, bool badge)
    {
        Tv.Init(Programs(taken), new ADProgramData { Switch = on, Delay = delay });

        Tv.CheckNewIcon();

        Assert.Equal(badge, Tv.IsNewIcon());
        Assert.Equal(badge, Badge);
    }

    [Fact]
    public void The_wait_running_out_within_a_tick_turns_the_badge_on_at_once()
    {
        var settings = new ADProgramData { Switch = 1, Delay = 3, Interval = 10, AfterReward = 1 };
        Tv.Init(Programs(1, 0), settings);

        UITimer.Instance.Tick(2);
        Assert.Null(Badge);
        Assert.False(Tv.IsEnableShowDelay());

        UITimer.Instance.Tick(2);
        Assert.True(Badge);
        // Two ticks of 2 take Delay from 3 to 1 to -1 and Interval from 10 to 6. AfterReward goes
        // from 1 to -1 in the first tick and then stays, so a finished wait is not counted
        // further.
        Assert.Equal((-1, 6, -1), (settings.Delay, settings.Interval, settings.AfterReward));
        Assert.True(Tv.IsEnableShowDelay());
    }

    [Fact]
    public void A_programme_plays_only_when_open_and_after_the_wait_and_not_twice_before_its_result()
    {
        Tv.Init(Programs(0, 1), new ADProgramData { Switch = 1, Delay = 20 });
        var results = new List<(int, eResult)>();
        void Record(ADRewardInfo info) => results.Add((info._rewardNo, info._result));

        // Refused because the delay is still 20. After it is set to 0, number 2 is refused as
        // already taken and number 9 as not in the list.
        Tv.ShowProgram(1, Record);
        Tv.GetInfo()!.Delay = 0;
        Tv.ShowProgram(2, Record);
        Tv.ShowProgram(9, Record);
        Assert.Equal(0, Shows);

        Tv.ShowProgram(1, Record);
        Tv.ShowProgram(1, Record);
        Assert.True(Tv.IsPlaying());
        _h.Frames(6);
        // The advert is over but its result is not delivered until the tick, so the programme
        // still counts as playing and this call is refused.
        Tv.ShowProgram(1, Record);
        Assert.Equal(1, Shows);

        UITimer.Instance.Tick(1);
        Assert.Equal([(1, eResult.Success)], results);
        Assert.False(Tv.IsPlaying());
    }

    [Fact]
    public void Switching_on_plays_number_0_without_the_programme_checks()
    {
        // Neither the missing list nor the delay of 999 may block the switch-on advert, and null
        // must read back as an empty list.
        Tv.Init(null, new ADProgramData { Switch = 0, Delay = 999 });
        ADRewardInfo? got = null;

        Tv.ShowSwitchAD(info => got = info);
        _h.Frames(6);
        UITimer.Instance.Tick(1);

        Assert.Equal((0, eResult.Success), (got!._rewardNo, got._result));
        Assert.Empty(Tv.GetProgramList());
    }
}
