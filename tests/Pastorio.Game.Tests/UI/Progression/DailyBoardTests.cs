/*
 * Drives the daily bonus and attendance boards as a player would: opens them, taps their buttons,
 * then reads labels, sprites and player data back. The constructor builds the harness and the
 * fixture and signs in. Each test then parks a reply in ResponseDataContainer, hand-built or
 * fetched from the local server, and opens the board over it, so parking has to come before
 * opening. The take tests run the requests until idle before they check which popups are open.
 * Server behaviour is varied through the shared options object and through queued faults.
 */
using Pastorio.Game.Tests.Net;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The daily bonus and attendance boards against the local server: the day cells and today's marker, the
/// take on a normal day and on a day of lucky-bag coins, and the failed replies of either request.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DailyBoardTests : IDisposable
{
    /// <summary>
    /// Product number set as a day's reward; taking it makes the client ask for bag 19001 with the
    /// same amount.
    /// </summary>
    private const int Coin = 29502;
    /// <summary>
    /// Kept as a field because the bag tests edit DailyBonusDays after the harness has been given
    /// this same instance.
    /// </summary>
    private readonly LocalServerOptions _options = new() { DailyGreeting = DailyGreeting.DailyBonus };
    private readonly RoadHarness _road;
    private readonly QuestScreenFixture _fx;

    public DailyBoardTests()
    {
        _road = new RoadHarness(_options, eUIType.Popup_Get_Reward, eUIType.Popup_Hatch_Object_Result);
        _fx = new QuestScreenFixture(_road, _road.Screens);
        Texts(
            Text(eTextCategory.Info, 103, 1, "Weekly Attendance"), Text(eTextCategory.Info, 103, 3, "{0} days left"),
            Text(eTextCategory.Info, 5, 0, "OK"));
        _road.LoginAs("account-daily");
    }

    public void Dispose()
    {
        // The fixture was built on the harness, so it goes first.
        _fx.Dispose();
        _road.Dispose();
    }

    private static bool IsOpen(eUIType type) => UIManager.Instance.IsExistUI(type);

    /// <summary>
    /// Parks the given reply, or the server's own when none is given, and opens the board over it.
    /// A test that edits the options must do so before this call.
    /// </summary>
    private UIDailyBonus OpenBoard(Response_GetAdditionData? parked = null)
    {
        parked ??= _road.Call<Response_GetAdditionData>(new Request_GetAdditionData())!;
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAdditionData, parked);
        return _fx.Open<UIDailyBonus>(eUIType.DailyBonus, null);
    }

    /// <summary>
    /// Taps the take button, runs the bonus request and any request that follows it, then settles
    /// the screen. A failed reply goes the same way, so the asserts see the final state in either
    /// case.
    /// </summary>
    private void Take(UIDailyBonus board)
    {
        _fx.Tap(board._contents!._takeButton!);
        _road.StepUntilIdle();
        _fx.Settle();
    }

    /// <summary>
    /// The cells are 138 apart and centred on day 3, so x is (today - 3) * 138: day 1 gives -276
    /// and day 5 gives 276.
    /// </summary>
    [Theory]
    [InlineData(1, -276f)]
    [InlineData(3, 0f)]
    [InlineData(5, 276f)]
    public void Todays_marker_sits_over_its_cell_and_only_its_label_is_white(int today, float x)
    {
        // Days before today are complete. Gold is the day times 100, so the third cell reads +300
        // whichever day is today.
        var days = Enumerable.Range(1, 5).Select(d => new DailyBonusData { Day = d, Gold = d * 100, Complete = d < today ? 1 : 0 }).ToList();
        UIDailyBonus board = OpenBoard(new Response_GetAdditionData { DailyBonusCount = today, DailyBonusData = days });

        UIDailyBonus_Contents c = board._contents!;
        Assert.Equal(x, c._take!.Transform.LocalPosition.X);
        Assert.Equal(x, c._bonus[today - 1]._background!.Transform.LocalPosition.X);
        Assert.Equal(
            Enumerable.Range(1, 5).Select(d => d == today ? $"[c][FFFFFF]{d}day[-][/c]" : $"[c][706146]{d}day[-][/c]"),
            c._bonus.Select(b => b._day!.Text));
        Assert.Equal(Enumerable.Range(1, 5).Select(d => d < today), c._bonus.Select(b => b._complete!.ActiveSelf));
        Assert.Equal("+300", c._bonus[2]._amount!.Text);
    }

    [Fact]
    public void A_normal_day_closes_the_board_and_shows_its_reward()
    {
        UIDailyBonus board = OpenBoard();
        // Read before the take, so that the check measures only the gain of 500.
        long gold = CharInfo.Instance._Goods.Gold;

        Take(board);

        Assert.False(IsOpen(eUIType.DailyBonus));
        Assert.True(IsOpen(eUIType.Popup_Get_Reward));
        Assert.False(IsOpen(eUIType.Popup_Hatch_Object_Result));
        Assert.Equal(gold + 500, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void Lucky_bag_coins_are_spent_at_once_and_show_the_turning_cards_instead_of_the_reward()
    {
        _options.DailyBonusDays[0] = new DailyBonusData { Day = 1, ObjectNo = Coin, Amount = 5 };
        UIDailyBonus board = OpenBoard();
        // Requests up to here belong to the sign-in and the opening; skipping them leaves those of
        // the take.
        int from = _road.Server.ReceivedRequests.Count;

        Take(board);

        // Single also fails on a second bag request, so the five coins have to go in one request
        // of five.
        var bag = _road.Server.ReceivedRequests.Skip(from).Single(r => r.Kind == eProtocol.GetLuckyBag);
        Assert.Equal((19001, 5), (bag.Fields!.GetInt("ProductNo"), bag.Fields.GetInt("Amount")));
        Assert.False(IsOpen(eUIType.DailyBonus));
        Assert.False(IsOpen(eUIType.Popup_Get_Reward));
        var cards = Assert.IsType<UIPopupHatchObjectResultData>(ScreenProbe.GetOpenData(eUIType.Popup_Hatch_Object_Result));
        Assert.Equal(Coin, cards._productNo);
        Assert.Equal(5, cards._results!.Count);
        Assert.Equal("OK", cards._button!._name);
    }

    [Fact]
    public void A_failed_bag_reply_still_closes_the_board_with_the_daily_member_data()
    {
        // This day carries both gold and coins: the gold arrives with the bonus reply, the coins
        // need the second request.
        _options.DailyBonusDays[0] = new DailyBonusData { Day = 1, Gold = 500, ObjectNo = Coin, Amount = 5 };
        UIDailyBonus board = OpenBoard();
        long gold = CharInfo.Instance._Goods.Gold;
        // Only the bag request fails. The bonus reply before it succeeds, which is why the gold
        // still rises by 500.
        _road.Server.Faults.FailNext(eProtocol.GetLuckyBag, 77);

        Take(board);

        Assert.False(IsOpen(eUIType.DailyBonus));
        Assert.False(IsOpen(eUIType.Popup_Hatch_Object_Result));
        Assert.Equal(gold + 500, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void A_failed_bonus_reply_leaves_the_board_open()
    {
        UIDailyBonus board = OpenBoard();
        _road.Server.Faults.FailNext(eProtocol.GetDailyBonus, 77);

        Take(board);

        Assert.True(IsOpen(eUIType.DailyBonus));
        Assert.False(IsOpen(eUIType.Popup_Get_Reward));
    }

    /// <summary>
    /// On day 4 the cells 0, 1 and 2 are taken, giving "012", and today is cell 3. On day 1 nothing
    /// is taken.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0)]
    [InlineData(4, "012", 3)]
    public void The_attendance_calendar_marks_the_days_before_today_taken_and_today(int today, string taken, int todayCell)
    {
        Table<Pastorio.Data.DataTable.AttendanceRewardData, Pastorio.Data.DataForm.AttendanceRewardData>(
            [.. Enumerable.Range(1, 7).Select(d => new Pastorio.Data.DataForm.AttendanceRewardData { AttendanceType = 1, Day = d, RewardGold = d * 100 })]);
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAdditionData, new Response_GetAdditionData
        {
            AttendanceReward = [new AttendanceReward { AttendanceType = 1, AttendanceCount = today, RemainAttendanceDay = 7 - today }],
        });

        var board = _fx.Open<UIAttendanceBonus>(eUIType.AttendanceBonus, null);

        UIAttendanceBonus_Contents c = board._contents!;
        Assert.Equal(($"Day {today}", "Weekly Attendance", $"{7 - today} days left", $"+{today * 100}"), (c._day!.Text, c._title!.Text, c._remainDay!.Text, c._amount!.Text));
        // Joins the indexes of the cells whose taken mark is shown, so one string checks all seven
        // cells.
        Assert.Equal(taken, string.Concat(c._rewards.Select((r, i) => r._contents._already!.ActiveSelf ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty)));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < today - 1 ? "sub_box_15" : "sub_box_3"), c._rewards.Select(r => r._contents._background!.SpriteName));
        Assert.Equal(todayCell, c._rewards.FindIndex(r => r._contents._today!.ActiveSelf));
        // FindIndex stops at the first match; this rules out a second marked cell.
        Assert.Single(c._rewards, r => r._contents._today!.ActiveSelf);

        _fx.Tap(c._closeButton!);
        Assert.False(IsOpen(eUIType.AttendanceBonus));
    }
}
