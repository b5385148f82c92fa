/*
 * Feeds a SeasonPass with member info, missions, steps and stamps and checks what it keeps and
 * which notices it sends to the recording screens. Order matters: member info with a positive
 * season countdown has to come before the missions, since a list given while no season runs is
 * dropped. xUnit builds a new instance of the class for each test, so neither held missions nor
 * recorded calls carry over.
 */
namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class SeasonPassTests : IDisposable
{
    private readonly ProgressionFixture _fx = new();
    private readonly SeasonPass _pass;

    public SeasonPassTests()
    {
        // The mission name is stored under 1, which is also what GetMissionType(11) returns;
        // mission 11 is announced with this name below.
        _fx.Texts((eTextCategory.Info, TextInfo.SeasonPassMissionName, 1, "Love a friend's animal"), (eTextCategory.Popup, TextPopup.CompleteSeasonPassMission, 0, "Mission done"));
        _pass = new SeasonPass(_fx.Screens);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Keeps the counter in step with the flag: complete 1 gives 3 of 3 actions, complete 0 gives 0
    /// of 3.
    /// </summary>
    private static SeasonPassMissionInfo M(int no, eSeasonPassMissionCategory type = eSeasonPassMissionCategory.normal, int complete = 0) =>
        new() { SeasonMissionNo = no, MissionType = (int)type, Complete = complete, MaxActionCount = 3, ActionCount = complete * 3 };

    [Fact]
    public void Missions_are_dropped_while_no_season_runs()
    {
        // Tried twice, before any member info and after an interval of 0, because both states must
        // drop the list.
        _pass.Update([M(1)]);
        _pass.UpdateMemberInfo(new SeasonPassMemberInfo { SeasonEndInterval = 0 });
        _pass.Update([M(1)]);
        Assert.Empty(_pass.GetMissionList());
        Assert.False(_pass.IsEnableSeasonPass());
    }

    [Fact]
    public void Only_a_held_normal_mission_turning_complete_is_announced()
    {
        _pass.UpdateMemberInfo(new SeasonPassMemberInfo { SeasonEndInterval = 100 });
        _pass.Update([M(11), M(101, eSeasonPassMissionCategory.special), M(21, complete: 1)]); // 21 arrives complete: no notice
        var held = _pass.GetMissionInfo(11)!;

        // Sent in another order than held, so matching has to go by mission number. Special 101
        // turns complete as well but must stay silent, and 31 is new.
        _pass.Update([M(101, eSeasonPassMissionCategory.special, complete: 1), M(11, complete: 1), M(31)]);

        Assert.Same(held, _pass.GetMissionInfo(11));
        Assert.Equal(1, held.Complete);
        Assert.Equal(["notice:Love a friend's animal|Mission done|", "badge:SeasonPass=True"], _fx.Screens.Calls);
        Assert.Equal([11, 101, 21, 31], _pass.GetMissionList().ConvertAll(m => m.SeasonMissionNo));
        Assert.True(_pass.IsNewIcon());
    }

    [Fact]
    public void The_season_ends_when_its_countdown_runs_out_and_then_stops_counting()
    {
        _pass.UpdateMemberInfo(new SeasonPassMemberInfo { SeasonEndInterval = 3, Interval = 10 });
        _pass.OnUpdate(5); // no missions yet: the season does not count as running
        Assert.Equal(3, _pass.GetSeasonPassInfo()!.SeasonEndInterval);
        _pass.Update([M(1)]);

        // The first tick takes the season from 3 to -2 and the interval from 10 to 5. The second
        // finds the season over and changes neither, so the values below show one tick only.
        _pass.OnUpdate(5);
        _pass.OnUpdate(5);
        _pass.Update([M(2)]);

        Assert.Equal((-2, 5), (_pass.GetSeasonPassInfo()!.SeasonEndInterval, _pass.GetSeasonPassInfo()!.Interval));
        Assert.False(_pass.IsEnableSeasonPass());
        Assert.Null(_pass.GetMissionInfo(2));
    }

    [Fact]
    public void The_random_reward_opens_once_every_step_is_taken_and_lists_are_copied()
    {
        // A null step list counts as having no step left to take, so the random reward is open.
        _pass.UpdateStepInfo(null);
        Assert.True(_pass.IsEnableRandomReward());
        var steps = new List<SeasonPassStepInfo> { new() { StepNo = 1, IsRewarded = 1 }, new() { StepNo = 2 } };
        _pass.UpdateStepInfo(steps);
        // Emptying the caller's list must not reach the held steps; step 2 is still unrewarded, so
        // the reward stays shut.
        steps.Clear();
        Assert.False(_pass.IsEnableRandomReward());
        Assert.Equal(2, _pass.GetStepList().Count);
        _pass.UpdateStampInfo([new() { StampNo = 1, GetDate = "2026-12-01" }]);
        _pass.UpdateStampInfo(null);
        Assert.Empty(_pass.GetStampList());
    }

    /// <summary>
    /// The rows fit the integer division (missionNo - 1) / 10: 10 still gives 0, 11 gives 1 and 101
    /// gives 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(101, 10)]
    public void A_mission_number_encodes_its_kind(int missionNo, int kind) => Assert.Equal(kind, SeasonPass.GetMissionType(missionNo));
}
