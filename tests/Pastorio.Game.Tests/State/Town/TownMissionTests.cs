/*
 * Checks the weekly mission ladders of a town, both through the table's lookups and through a Town
 * object built in memory. The constructor signs in user 7 and loads two ladders, with goals of
 * 100, 300 and 600 for the individual and 500 to 2000 in steps of 500 for the town. Joined then
 * makes a town with the wanted scores and reward state, and a test feeds it a new score or asks
 * what is due. Announcements are read from the UIManager's NonFunctionList.
 */
using Pastorio.Game.Tests.State.DomainOwner;
using MissionRow = Pastorio.Data.DataForm.TownMissionGoalDataNew;
using MissionTable = Pastorio.Data.DataTable.TownMissionGoalDataNew;

namespace Pastorio.Game.Tests.State.Town;

/// <summary>
/// Tables and UIManager are shared by the whole process. xUnit does not run tests of one collection
/// in parallel, so the tests here do not disturb one another's rows and notices.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownMissionTests : IDisposable
{
    private const int TownNo = 4;
    private readonly StateFixture _fx = new();

    public TownMissionTests()
    {
        // The same number is HeadUserNo in Joined, so the signed-in user heads the built town.
        StateFixture.SignIn(7, "Ann");
        _fx.Table<MissionTable, MissionRow>(
            Row(eTownMissionType.Individual, 1, 100), Row(eTownMissionType.Individual, 2, 300), Row(eTownMissionType.Individual, 3, 600),
            Row(eTownMissionType.Town, 1, 500), Row(eTownMissionType.Town, 2, 1000), Row(eTownMissionType.Town, 3, 1500), Row(eTownMissionType.Town, 4, 2000));
    }

    public void Dispose() => _fx.Dispose();

    private static MissionRow Row(eTownMissionType type, int step, int goal) => new() { MissionType = (int)type, MissionStep = step, GoalPoint = goal };

    private static MissionTable Table => Pastorio.Data.DBTableData.GetTable<MissionTable>();

    /// <summary>
    /// The defaults describe a town whose reset flag is set and whose ladders have no rewarded step
    /// yet. The fixed totals of 90 earned and 30 used give the 60 points that the timer test
    /// expects from GetTownScore.
    /// </summary>
    private static Pastorio.State.Towns.Town Joined(int townWeekly = 0, int myWeekly = 0, int reset = 1, int lastTown = 0, int lastMine = 0)
    {
        var town = new Pastorio.State.Towns.Town();
        town.Update(new TownInfo
        {
            TownNo = TownNo,
            HeadUserNo = 7,
            TownWeeklyScore = townWeekly,
            MyWeeklyScore = myWeekly,
            IsRewardGoalReset = reset,
            LastRewardMissionStepTown = lastTown,
            LastRewardMissionStepIndividual = lastMine,
            TownTotalScore = 90,
            TownUseScore = 30,
        }, []);
        return town;
    }

    /// <summary>
    /// The current step is the first whose goal lies above the points, the cleared step the last
    /// whose goal is reached, and equality counts as reached. So 299 gives current 2 and cleared 1,
    /// while 300 gives current 3 and cleared 2. Below the first goal nothing is cleared, and from
    /// 600 on there is no current step.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(299, 2, 1)]
    [InlineData(300, 3, 2)]
    [InlineData(600, null, 3)]
    [InlineData(9999, null, 3)]
    public void The_ladder_lookups_name_the_current_and_the_cleared_step(int point, int? current, int? cleared)
    {
        Assert.Equal(current, Table.GetCurrentMission((int)eTownMissionType.Individual, point)?.MissionStep);
        Assert.Equal(cleared, Table.GetClearMission((int)eTownMissionType.Individual, point)?.MissionStep);
        Assert.Equal(600, Table.GetMaxGoalPoint((int)eTownMissionType.Individual));
        // No row has type 9, so an unknown type must give zero and an empty list rather than an
        // exception.
        Assert.Equal(0, Table.GetMaxGoalPoint(9));
        Assert.Empty(Table.GetDataList(9));
    }

    /// <summary>
    /// What counts is whether the highest cleared step differs before and after. 1900 has cleared
    /// step 3 and 2000 just meets the goal of step 4, hence one notice; 1100 and 1400 both stand at
    /// cleared step 2, hence none.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, 1)] // two steps passed: one notice naming the step of the 1500 row
    [InlineData(1100, 1400, 0)] // inside one step
    [InlineData(2000, 2500, 0)] // nothing left to clear
    [InlineData(1900, 2000, 1)]
    public void A_new_weekly_score_announces_a_newly_cleared_town_step_once(int before, int after, int notices)
    {
        var town = Joined(townWeekly: before);
        town.UpdateTownMisisonInfo(new TownScoreInfo { TownNo = TownNo, TownWeeklyScore = after });

        // An absolute count, so it depends on the list being empty when the test starts.
        Assert.Equal(notices, UIManager.Instance.NonFunctionList.Count);
        Assert.Equal(after, town.GetWeeklyScore(eTownMissionType.Town));
    }

    [Fact]
    public void The_cleared_step_popup_names_the_last_step_reached()
    {
        var town = Joined(townWeekly: 900);
        town.UpdateTownMisisonInfo(new TownScoreInfo { TownNo = TownNo, TownWeeklyScore = 1600 });
        UIPopupNonFunctionData notice = Assert.Single(UIManager.Instance.NonFunctionList);
        Assert.Equal((eUIType.Popup_Non_Function, eNonFunctionIconType.Wing), (notice._type, notice._iconType));
        // The number put into the text is 3, because 1500 is the highest goal within 1600. Step 2,
        // passed by the same update, is not named.
        Assert.Equal(Pastorio.Core.Utils.SafeFormat(Pastorio.Data.TextData.GetText(Pastorio.Data.eTextCategory.Popup, Pastorio.Data.TextPopup.CompleteTownMission, 1), 3), notice._message);
    }

    [Fact]
    public void A_score_of_another_town_changes_nothing()
    {
        var town = Joined(townWeekly: 900);
        // 1600 and 999 would each pass goals of their ladder, so unchanged scores and an empty
        // notice list show that the differing town number stopped the whole update.
        town.UpdateTownMisisonInfo(new TownScoreInfo { TownNo = TownNo + 1, TownWeeklyScore = 1600, MyWeeklyScore = 999 });
        Assert.Empty(UIManager.Instance.NonFunctionList);
        Assert.Equal((900, 0), (town.GetWeeklyScore(eTownMissionType.Town), town.GetWeeklyScore(eTownMissionType.Individual)));
    }

    /// <summary>
    /// A reward is due when the cleared step is above the last rewarded one; the town ladder also
    /// needs the reset flag, the individual one does not. A score of 1200 clears step 2, so it is
    /// due after last step 1 and not after 2. All clear means that the last rewarded step is the
    /// top one, 4 for the town and 3 for the individual.
    /// </summary>
    [Theory]
    [InlineData(eTownMissionType.Town, 1200, 0, 0, false, false)] // the town's reward waits for the reset flag
    [InlineData(eTownMissionType.Town, 1200, 1, 1, true, false)]
    [InlineData(eTownMissionType.Town, 1200, 1, 2, false, false)]
    [InlineData(eTownMissionType.Town, 9999, 1, 4, false, true)]
    [InlineData(eTownMissionType.Individual, 300, 0, 1, true, false)]
    [InlineData(eTownMissionType.Individual, 9999, 0, 3, false, true)]
    public void Rewards_are_due_for_the_next_step_reached_until_the_ladder_is_all_cleared(eTownMissionType type, int score, int reset, int last, bool due, bool allClear)
    {
        // The ladder not under test keeps a score of zero and so has nothing due. That is why
        // IsNewIcon can be compared with this one type's result.
        var town = type == eTownMissionType.Town ? Joined(townWeekly: score, reset: reset, lastTown: last) : Joined(myWeekly: score, reset: reset, lastMine: last);
        Assert.Equal(due, town.IsEnableRewardMission(type));
        Assert.Equal(allClear, town.IsAllClearMission(type));
        Assert.Equal(due, town.IsNewIcon());
    }

    [Fact]
    public void The_reset_timers_stop_at_zero_and_a_town_less_player_has_no_score()
    {
        var town = Joined();
        town.GetTownInfo()!.RemainDailyResetSecond = 3;
        town.GetTownInfo()!.RemainWeeklyResetSecond = 100;
        // Five seconds pass: 3 less 5 is held at 0, and 100 less 5 leaves 95.
        town.OnUpdate(5);
        Assert.Equal((0, 95), (town.GetTownInfo()!.RemainDailyResetSecond, town.GetTownInfo()!.RemainWeeklyResetSecond));
        Assert.Equal(60, town.GetTownScore());

        // Without a town the score falls back to zero, and user 7, who headed it, no longer counts
        // as head.
        town.Clear();
        Assert.Equal(0, town.GetTownScore());
        Assert.False(town.IsHead());
    }

    [Fact]
    public void The_largest_difficulty_is_at_least_zero()
    {
        // With only negative rows a plain maximum would be -1, so the expected 0 shows that the
        // search has a floor of zero. These rows go into TownMissionGoalData, a different table
        // from the ladders above.
        _fx.Table<Pastorio.Data.DataTable.TownMissionGoalData, Pastorio.Data.DataForm.TownMissionGoalData>(
            new() { MissionDifficulty = -2 }, new() { MissionDifficulty = -1 });
        Assert.Equal(0, Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.TownMissionGoalData>().GetMaxDiffculty());
    }
}
