/*
 * Runs Achievement without a real UI, against a five-row achievement table, a few English texts
 * and screens that record each call. The constructor has to write the table and texts before it
 * builds Achievement, because the tabs, the completion rate and the notice names are looked up
 * there. Tests then push server-style records in through Init, Update or Complete and read back
 * the list, the rate, the countdowns or the recorded calls. xunit builds a new instance for each
 * test, so every list starts empty, and the shared collection stops tests that use the same engine
 * singletons from running in parallel.
 */
using AchievementRow = Pastorio.Data.DataForm.AchievementPrimaryData;

namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    private readonly ProgressionFixture _fx = new();
    private readonly Achievement _achievement;

    public AchievementTests()
    {
        // Numbers 8 and 9 are left out on purpose, so tests can hold achievements that have no
        // row. Rows 2, 3 and 4 are the ones the completion rate counts.
        _fx.Table<Pastorio.Data.DataTable.AchievementPrimaryData, AchievementRow>(
            new() { AchievementNo = 1, TabType = 1 }, new() { AchievementNo = 2, TabType = 3 }, new() { AchievementNo = 3, TabType = 4 },
            new() { AchievementNo = 4, TabType = 5 }, new() { AchievementNo = 5, TabType = 7 });
        // 9 has a text but no row, which lets the notice test show that a name needs only the
        // text.
        _fx.Texts((eTextCategory.Achievement, 1, 0, "A1"), (eTextCategory.Achievement, 2, 0, "A2"), (eTextCategory.Achievement, 9, 0, "A9"));
        _achievement = new Achievement(_fx.Screens);
    }

    public void Dispose() => _fx.Dispose();

    private static AchievementInfo A(int no, int complete = 0, int reward = 0, int count = 0) =>
        new() { AchievementNo = no, Complete = complete, IsReward = reward, ActionCount = count, MaxActionCount = 10 };

    private List<int> Numbers() => _achievement.GetAchievementList().ConvertAll(a => a.AchievementNo);

    [Fact]
    public void Login_sorts_unrewarded_first_and_later_merges_overwrite_in_place_or_append()
    {
        var reset = new AchievementResetInfo { RemainDailyResetTime = 5 };
        _achievement.Init([A(4, 1, 1), A(2), null!, A(3, 1, 1), A(1)], reset);
        Assert.Equal([1, 2, 3, 4], Numbers());
        var held = _achievement.GetAchievementInfo(3)!;

        // Number 3 goes back to unrewarded yet keeps its third place, so a merge does not sort
        // again.
        _achievement.Update([A(3, 1, 0, count: 7), A(9)]);

        Assert.Equal([1, 2, 3, 4, 9], Numbers());
        // The held object must survive the merge, since callers that kept a reference read the new
        // count from it.
        Assert.Same(held, _achievement.GetAchievementInfo(3));
        Assert.Equal((7, 0), (held.ActionCount, held.IsReward));
        Assert.True(UITimer.Instance.Contains(_achievement));
    }

    [Fact]
    public void Each_reported_completion_queues_its_notice_in_order_and_lights_the_badge_without_touching_the_list()
    {
        _achievement.Complete(null);
        _achievement.Complete([new() { AchievementNo = 2 }, new() { AchievementNo = 9 }, new() { AchievementNo = 1 }]);

        Assert.Equal(["notice:A2||", "notice:A9||", "notice:A1||"], _fx.Screens.Of("notice"));
        // The badge call comes last, after all three notices.
        Assert.Equal("badge:Achievement=True", _fx.Screens.Calls[^1]);
        Assert.Empty(_achievement.GetAchievementList());
    }

    [Theory]
    [InlineData(new int[0], 0.0)]
    [InlineData(new[] { 1, 5 }, 0.0)] // daily and legend tabs are not normal achievements
    [InlineData(new[] { 2, 3, 4 }, 1.0)]
    [InlineData(new[] { 2, 1 }, 1.0)]
    [InlineData(new[] { 2, 3, -4, -8 }, 2.0 / 3.0)] // negative: held, not rewarded; 8 has no row
    public void The_completion_rate_is_the_share_of_rewarded_normal_achievements(int[] held, double rate)
    {
        // The sign carries the reward flag: 3 becomes a rewarded record, -4 a completed but
        // unrewarded one. For 2, 3, -4, -8 the rate is 2 of 3, because 8 drops out of the divisor
        // too; an empty list gives 0.
        _achievement.Init([.. Array.ConvertAll(held, n => A(Math.Abs(n), 1, n > 0 ? 1 : 0))], null);
        Assert.Equal(rate, _achievement.GetCompleteRate(), 6);
    }

    [Fact]
    public void The_badge_counts_achieved_unrewarded_ones_and_tabs_come_from_the_table()
    {
        // Only 3 is complete and unrewarded, so rewarding it is enough to turn the badge off.
        _achievement.Init([A(1, 1, 1), A(2), A(3, 1, 0), A(8, 1, 1)], null);
        Assert.True(_achievement.IsNewIcon());
        _achievement.Update([A(3, 1, 1)]);
        Assert.False(_achievement.IsNewIcon());
        Assert.Equal([3], _achievement.GetAchievementList(Achievement.eAchievementType.Animal).ConvertAll(a => a.AchievementNo));
        Assert.Empty(_achievement.GetAchievementList(0)); // 8 has no row and no tab
    }

    [Fact]
    public void Reset_countdowns_run_below_zero_until_a_new_record_arrives()
    {
        _achievement.OnUpdate(5); // no record: nothing
        _achievement.Init(null, new AchievementResetInfo { RemainDailyResetTime = 3, RemainWeeklyResetTime = 100 });
        _achievement.OnUpdate(5);
        // 3 - 5 gives -2 and 100 - 5 gives 95; neither value is clamped.
        Assert.Equal((-2, 95), (_achievement.GetDailyResetTime(), _achievement.GetWeeklyResetTime()));
        _achievement.UpdateResetInfo(new AchievementResetInfo { RemainDailyResetTime = 86400 });
        Assert.Equal(86400, _achievement.GetDailyResetTime());
    }
}
