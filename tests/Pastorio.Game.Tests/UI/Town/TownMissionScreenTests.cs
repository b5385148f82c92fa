/*
 * Drives a town's mission, attendance and picker screens as its head would, and checks what they
 * show against the client's town record and the local server's copy. The constructor inserts two
 * small tables, logs in, loads the town from a GetTown reply and clears the recorded requests. A
 * test then either edits that record through Info before opening a screen, or clicks through a
 * flow and calls Settle so that the replies arrive before it asserts. Tables, GameInfo and
 * ResponseDataContainer are reached through statics, so the class sits in an xUnit collection,
 * whose tests run one after another.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The town's mission group against the local server's starter head (his town "Clover"): the two coupon
/// goals, the head's difficulty picker, the attendance screen with its log and the attendance information.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownMissionScreenTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the harness is ready when the
    /// tables go in and the login is made. xUnit creates a new instance per test case, which gives
    /// each case its own harness.
    /// </summary>
    private readonly RoadHarness _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Head, StarterLevel = 10 },
        eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.MainMenu_New, eUIType.Popup_Town_Score_List);

    /// <summary>
    /// The logged-in head's user number. It finds his record on the server, and adding 1000 to it
    /// yields a head who is somebody else.
    /// </summary>
    private readonly int _head;

    public TownMissionScreenTests()
    {
        // The rows are chosen for their edges. Difficulty 1 has equal weekly and daily goals,
        // difficulty 2 has different ones (2,500 and 80) so that a mix-up would show, and
        // difficulty 3 has goals of 0, which a rate must not divide by. Expected texts further
        // down, such as "/2,500" and "+20", come from these rows, so change them together.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownMissionGoalData), GroupTables.Of<Pastorio.Data.DataTable.TownMissionGoalData, Pastorio.Data.DataForm.TownMissionGoalData>(
            Goal(1, 1000, 1000, 3, 5, 1), Goal(2, 2500, 80, 6, 10, 2), Goal(3, 0, 0, 10, 20, 3)));
        // There are rows for levels 1 and 2 alone. The lobby test's level 4 case relies on finding
        // no row.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownAttendanceLvTable), GroupTables.Of<Pastorio.Data.DataTable.TownAttendanceLvTable, Pastorio.Data.DataForm.TownAttendanceLvTable>(
            new() { Lv = 1, MaxAttendanceCount = 10, TownScore = 5 }, new() { Lv = 2, MaxAttendanceCount = 30, TownScore = 10 }));
        _head = _road.LoginAs("head").MemberData!.UserNo;
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        // Info dereferences the client's town record without a null check, so the reply has to be
        // loaded here before a test touches it.
        Town.Update(town.TownInfo, town.ResidentInfo);
        _road.UI.OpenPopup(eUIType.MainMenu_New);
        // Drops what the login and the GetTown call left behind, so that Count sees the requests
        // of the test itself.
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Weekly comes before daily for both the goals and the coupons. The arguments are plain
    /// integers, so a swapped pair would still compile.
    /// </summary>
    private static Pastorio.Data.DataForm.TownMissionGoalData Goal(int difficulty, int weekly, int daily, int residents, int weeklyCoupons, int dailyCoupons) => new()
    {
        MissionDifficulty = difficulty, WeeklyTownGoalPoint = weekly, DailyIndivisualGoalPoint = daily, RecommendResidentCount = residents,
        RewardWeeklyCoupon = weeklyCoupons, RewardDailyCoupon = dailyCoupons,
    };

    private static TownState Town => GameInfo.Instance!._Town;

    /// <summary>
    /// Looked up again on each access, so it follows a record that a reply has replaced. Values set
    /// through it before a screen opens are the ones the screen draws.
    /// </summary>
    private static TownInfo Info => Town.GetTownInfo()!;

    /// <summary>
    /// IsType accepts the exact type alone, so a screen that failed to open, or another one under
    /// the same key, stops the test here. The short run gives the screen time to draw first.
    /// </summary>
    private T Open<T>(eUIType type) where T : UIBase
    {
        _road.UI.OpenPopup(type);
        _road.Run(0.1f);
        return Assert.IsType<T>(_road.UI.GetUI(type));
    }

    /// <summary>
    /// Time runs first so that a click can lead to its request, then the harness steps until
    /// nothing is pending, and the last run lets the screens take in the reply. Asserting earlier
    /// could read the old state.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.2f);
        _road.StepUntilIdle();
        _road.Run(0.1f);
    }

    private int Count(eProtocol kind) => _road.Kinds.Count(k => k == kind);

    /// <summary>
    /// True while a GetTownLog reply is held in the shared container. The attendance tests use it
    /// to see when the log is kept and when it is dropped.
    /// </summary>
    private static bool Parked => ResponseDataContainer.Instance!.GetData<Response_GetTownLog>(eProtocol.GetTownLog) is not null;

    /// <summary>
    /// 999 of 1,000 is 99.9 percent, which is cut to "99%" while the gauge keeps 0.999. 1,500 of
    /// 1,000 stops at "100%" and 1. A goal of 0 gives "0%" and an empty gauge. Score and flag are
    /// made to disagree on purpose: 1,500 with flag 0 shows no mark, and 0 with flag 1 shows one.
    /// </summary>
    public static TheoryData<bool, int, int, int, string, float, bool> GoalCases => new()
    {
        // weekly or daily, difficulty, score, reached flag → rate, gauge fill, reached mark
        { true, 1, 999, 0, "99%", 0.999f, false },
        { false, 1, 999, 0, "99%", 0.999f, false },
        { true, 3, 500, 1, "0%", 0f, true },
        { false, 3, 500, 0, "0%", 0f, false },
        { true, 1, 1500, 0, "100%", 1f, false },
        { false, 1, 1500, 1, "100%", 1f, true },
        { true, 1, 0, 1, "0%", 0f, true },
    };

    [Theory]
    [MemberData(nameof(GoalCases))]
    public void A_goal_shows_its_truncated_rate_and_gauge_and_the_reached_mark_follows_the_flag_alone(bool weekly, int difficulty, int score, int flag, string rate, float fill, bool mark)
    {
        Info.MissionDifficulty = difficulty;
        if (weekly) (Info.TownWeeklyScore, Info.IsWeeklyGoalComplete) = (score, flag);
        else (Info.MyDailyScore, Info.IsDailyGoalComplete) = (score, flag);

        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);

        UITownMission_Contents.TownMission group = weekly ? screen._contents!._weekly : screen._contents!._daily;
        Assert.Equal(rate, group._rate!.Text);
        Assert.Equal(fill, group._gauge!._fore!.FillAmount, 3);
        Assert.Equal(mark, group._getReward!.ActiveSelf);
        // Repeats the goals of the table above: 0 for difficulty 3, 1,000 for difficulty 1. The
        // point text keeps the true score, so 1,500 reads "1,500/1,000" although the rate is
        // capped.
        int goal = difficulty == 3 ? 0 : 1000;
        Assert.Equal(Utils.SetCommaString(score) + "/" + Utils.SetCommaString(goal), group._point!.Text);
    }

    [Fact]
    public void Both_countdowns_follow_the_town_s_count_and_stop_at_0()
    {
        Info.RemainWeeklyResetSecond = 3;
        Info.RemainDailyResetSecond = 1;
        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);

        // Five seconds outlast both counts of 3 and 1, so a countdown that ran past 0 would show
        // up as a negative number.
        _road.Run(5f);

        Assert.Equal((0, 0), (Info.RemainWeeklyResetSecond, Info.RemainDailyResetSecond));
        // A separate time limit set to 0 supplies the expected text, so the test does not depend
        // on how zero seconds are formatted.
        var stopped = new GameObject("Stopped").AddComponent<UITimeLimit>();
        stopped._h = new GameObject("H").AddComponent<Pastorio.Engine.UI.Label>();
        stopped._m = new GameObject("M").AddComponent<Pastorio.Engine.UI.Label>();
        stopped._s = new GameObject("S").AddComponent<Pastorio.Engine.UI.Label>();
        stopped.Set(0);
        Assert.All(new[] { screen._contents!._weekly._limit!, screen._contents._daily._limit! }, limit => Assert.Equal(stopped._s.Text, limit._s!.Text));
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_change_button_works_only_for_the_head_while_a_change_is_allowed(bool head, int available, bool enabled)
    {
        Info.IsChangeAvailableTownDifficulty = available;
        // Naming another user as head turns the logged-in player into an ordinary resident for
        // this screen.
        if (!head) Info.HeadUserNo = _head + 1000;
        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);

        Assert.Equal(enabled, screen._contents!._changeWeeklyMission._button!.IsEnabled);
        // Calls the handler directly, past the disabled button, so the handler has to refuse by
        // itself when a change is not allowed.
        screen.OnClickChangeMission();
        Assert.Equal(enabled, _road.UI.IsExistUI(eUIType.Popup_Select_Town_Mission));
    }

    [Fact]
    public void The_picker_steps_between_1_and_the_largest_difficulty_and_hands_back_the_one_on_show()
    {
        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);
        screen.OnClickChangeMission();
        var picker = Assert.IsType<UIPopupSelectTownMission>(_road.UI.GetUI(eUIType.Popup_Select_Town_Mission));
        UIPopup_Select_Town_Mission_Contents c = picker._contents!;

        // The picker starts at the town's current difficulty, and its upper limit of 3 is the
        // largest difficulty in the inserted table.
        Assert.Equal((1, 3), (picker._selectLv, picker._maxMissionLv));
        Assert.Equal((false, true), (c._lvDown._button!.IsEnabled, c._lvUp._button!.IsEnabled));
        picker.OnClickLvDown();
        Assert.Equal(1, picker._selectLv);
        // Four steps up from 1 would reach 5, so this proves the stop at 3. The step down at 1
        // just before proves the lower stop.
        for (int i = 0; i < 4; i++) picker.OnClickLvUp();
        Assert.Equal((3, true, false), (picker._selectLv, c._lvDown._button.IsEnabled, c._lvUp._button.IsEnabled));
        Assert.Equal("+20", c._coupon._label!.Text);
        picker.OnClickLvDown();
        // One step down from 3 shows the row of difficulty 2: weekly goal 2,500 and 10 weekly
        // coupons. The score beside the goal is still the town's own.
        Assert.Equal(("2", "(" + Utils.SetCommaString(Info.TownWeeklyScore) + "/2,500)", "+10"), (c._lv!.Text, c._townScore._label!.Text, c._coupon._label.Text));
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.TownMission, 6), 6, Info.ResidentCount), c._residentCount!.Text);

        picker.OnClickButton1();

        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Select_Town_Mission));
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The picked difficulty travels to the question in _productAmount, and the message repeats
        // that row's weekly goal and its 6 recommended residents.
        Assert.Equal(2, question._productAmount);
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.CheckChangeTownMissionLv, 1), 2, "2,500", 6), question._message);
    }

    [Fact]
    public void The_head_raises_the_difficulty_through_the_picker_and_the_goals_are_redrawn_from_the_reply()
    {
        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);
        screen.OnClickChangeMission();
        var picker = Assert.IsType<UIPopupSelectTownMission>(_road.UI.GetUI(eUIType.Popup_Select_Town_Mission));
        picker.OnClickLvUp();
        picker.OnClickButton1();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));

        // Runs the question's confirm action by hand, which is what sends the change. Choosing in
        // the picker has sent nothing by itself.
        question._okButton!._action!(question);
        Settle();

        Assert.Equal(1, Count(eProtocol.ChangeMissionDifficulty));
        // Compares the client's record with the server's, so a change made on one side alone
        // fails.
        Assert.Equal((2, 2), (Info.MissionDifficulty, _road.Server.Players.FindByUserNo(_head)!.Social.Town!.Info.MissionDifficulty));
        Assert.EndsWith("/2,500", screen._contents!._weekly._point!.Text);
        Assert.EndsWith("/80", screen._contents._daily._point!.Text);
        Assert.False(screen._contents._changeWeeklyMission._button!.IsEnabled);
        Assert.True(_road.UI.IsExistUI(eUIType.Popup_Alert));
    }

    [Fact]
    public void The_current_difficulty_is_asked_about_too()
    {
        UITownMission screen = Open<UITownMission>(eUIType.Town_Mission);
        screen.OnClickChangeMission();
        Assert.IsType<UIPopupSelectTownMission>(_road.UI.GetUI(eUIType.Popup_Select_Town_Mission)).OnClickButton2();
        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Question));

        // Feeds the picker's result in directly with the difficulty the town already has. The
        // question must still open, as equal levels are not filtered out.
        screen.OnCheckChangeMissionLv(new UIBaseData { _productAmount = 1 });

        Assert.Equal(1, Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._productAmount);
    }

    [Fact]
    public void The_attendance_tab_fetches_a_fresh_log_takes_the_attendance_and_the_mission_tab_shows_the_goals_filling()
    {
        UITownMission mission = Open<UITownMission>(eUIType.Town_Mission);
        // Copies the scores as plain integers before attending, because the record behind Info
        // changes afterwards.
        int weekly = Info.TownWeeklyScore, daily = Info.MyDailyScore;

        mission.OnChangeSubTab((int)UITownMission.eSubCategory.attendance);
        Settle();
        var attendance = Assert.IsType<UITownAttendance>(_road.UI.GetUI(eUIType.Town_Attendance));
        Assert.False(_road.UI.IsExistUI(eUIType.Town_Mission));
        Assert.True(Parked);
        Assert.Equal(_road.Server.Players.FindByUserNo(_head)!.Social.Town!.Log.Count, attendance._list.Count);
        // The list reuses a limited set of row objects, so the number of visible rows is the
        // smaller of log entries and row objects.
        Assert.Equal(Math.Min(attendance._list.Count, attendance._wrapContent!.Items.Count), attendance._wrapContent.Items.Count(t => t.GameObject.ActiveSelf));
        UITownAttendance_Contents c = attendance._contents!;
        Assert.True(c._attendance._button!.IsEnabled);
        Assert.False(c._taken!.ActiveSelf);

        c._attendance._button.Click();
        Settle();

        Assert.Equal(1, Count(eProtocol.RewardTownAttendance));
        Assert.False(c._attendance._button.IsEnabled);
        Assert.True(c._taken.ActiveSelf);
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.TownAttendance, 0), 1), c._attendanceDesc!.Text);
        Assert.Equal("(6/30)", c._town._count!.Text);

        attendance.OnChangeSubTab((int)UITownMission.eSubCategory.mission);
        Settle();
        mission = Assert.IsType<UITownMission>(_road.UI.GetUI(eUIType.Town_Mission));
        Assert.False(Parked);
        // Both scores rise by 10, the TownScore of the level 2 row, whose maximum of 30 also
        // appears in "(6/30)".
        Assert.Equal(Utils.SetCommaString(weekly + 10) + "/1,000", mission._contents!._weekly._point!.Text);
        Assert.Equal(Utils.SetCommaString(daily + 10) + "/1,000", mission._contents._daily._point!.Text);
    }

    [Theory]
    [InlineData("mission")]
    [InlineData("convert")]
    [InlineData("close")]
    public void Leaving_the_attendance_drops_the_parked_log_and_coming_back_fetches_a_fresh_one(string leave)
    {
        UITownMission mission = Open<UITownMission>(eUIType.Town_Mission);
        mission.OnChangeSubTab((int)UITownMission.eSubCategory.attendance);
        Settle();
        var attendance = Assert.IsType<UITownAttendance>(_road.UI.GetUI(eUIType.Town_Attendance));
        Assert.True(Parked);

        switch (leave)
        {
            case "mission": attendance.OnChangeSubTab((int)UITownMission.eSubCategory.mission); break;
            case "convert": attendance.OnChangeSubTab((int)UITownMission.eSubCategory.convert); break;
            default: attendance.OnClickClose(); break;
        }
        Settle();

        Assert.False(Parked);
        Assert.False(_road.UI.IsExistUI(eUIType.Town_Attendance));
        Assert.Equal(leave == "convert", _road.UI.IsExistUI(eUIType.Town_Convert_Love));
        // The other two ways out leave no mission screen to return from, so the second visit is
        // tested for "mission" alone. Two GetTownLog requests then mean one fetch per visit.
        if (leave != "mission") return;
        Assert.IsType<UITownMission>(_road.UI.GetUI(eUIType.Town_Mission)).OnChangeSubTab((int)UITownMission.eSubCategory.attendance);
        Settle();
        Assert.Equal(2, Count(eProtocol.GetTownLog));
        Assert.True(Parked);
    }

    /// <summary>
    /// 12 of 30 fills 0.4. With 40 of 30 the gauge stops at 1 while the label keeps the true count.
    /// Level 4 has no table row, so its bonus is expected to be hidden, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 30, "(12/30)", 0.4f, "+10")]
    [InlineData(2, 40, 30, "(40/30)", 1f, "+10")]
    [InlineData(4, 5, 30, "(5/30)", 0.1667f, null)]
    public void The_attendance_information_from_the_lobby_shows_the_level_steps_the_true_count_and_the_level_s_bonus(int lv, int count, int max, string label, float fill, string? bonus)
    {
        (Info.TownAttendanceLv, Info.TownAttendanceCount, Info.MaxTownAttendanceCount) = (lv, count, max);
        UITownLobby lobby = Open<UITownLobby>(eUIType.Town_Lobby);

        lobby._contents!._attendanceInfo._button!.Click();
        _road.Run(0.1f);

        var info = Assert.IsType<UIPopupTownAttendanceInfo>(_road.UI.GetUI(eUIType.Popup_Town_Attendance_Info));
        UITownAttendance_Contents.TownAttendanceInfo town = info._contents!._town;
        Assert.Equal(label, town._count!.Text);
        Assert.Equal(fill, town._gauge!._image!.FillAmount, 3);
        // The first lv icons are lit and the rest are not: for level 2, indexes 0 and 1 are on.
        Assert.Equal(Enumerable.Range(0, TownMissionTemplates.AttendanceSteps).Select(i => i < lv ? TownMissionTemplates.StepOn : TownMissionTemplates.StepOff), town._step!._iconList.Select(s => s.SpriteName));
        Assert.Equal(bonus is not null, town._bonus._go!.ActiveSelf);
        if (bonus is not null) Assert.Equal(bonus, town._bonus._label!.Text);
        info.OnClickOK();
        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Town_Attendance_Info));
    }
}
