/*
 * Checks the ranking screen, its rows, own place, periods and countdown, with replies built by
 * hand or fetched from a local server. Open parks a reply in ResponseDataContainer, where the
 * screen looks for its data, and then opens the popup. Later group and period changes send real
 * requests, so from then on the server's reply decides which periods exist. Tests call the tab,
 * update and click handlers directly, step until the exchange is over, and compare the labels, the
 * selected category and the requests received.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The rankings against the local server: rows and the own rank drawn from a parked reply, the group and
/// period changes over the periods the reply lists, the renewal countdown, the profile card from a row and
/// the parked reply dropped on close.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RankingScreenTests : IDisposable
{
    private readonly RoadHarness _road = new(null, eUIType.Popup_User_Profile);

    public RankingScreenTests()
    {
        // Labels such as "Weekly Experience" and the "pts" unit come from text data, so the sample
        // content is built and the English text loaded before any screen opens.
        _road.LoginAs("ranker");
        SampleContent.BuildForHost(writeArt: false);
        TextData.LoadTextData(eLanguageType.en);
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Group 805 lists type 3 ahead of type 2 and has no type 1. This shows that the screen orders
    /// periods by itself and does not rely on weekly being present. Entries without a RenewInterval
    /// are never renewed.
    /// </summary>
    private static List<RankingGroupInfo> AllGroups(int renew = 600) =>
    [
        new() { GroupNo = 800, Type = 1, RenewInterval = renew }, new() { GroupNo = 800, Type = 2, RenewInterval = 50 }, new() { GroupNo = 800, Type = 3 },
        new() { GroupNo = 801, Type = 1, RenewInterval = renew },
        new() { GroupNo = 805, Type = 3 }, new() { GroupNo = 805, Type = 2, RenewInterval = 70 },
        new() { GroupNo = 810, Type = 1, RenewInterval = renew },
    ];

    /// <summary>
    /// The reply must be parked before the popup opens. Without data the screen starts on group
    /// 800, weekly.
    /// </summary>
    private UIRanking Open(Response_GetRanking reply, UIPopupRankingData? data = null)
    {
        ResponseDataContainer.Instance!.AddData(eProtocol.GetRanking, reply);
        UI.OpenPopup(eUIType.Ranking, data);
        _road.Run(0.1f);
        return Assert.IsType<UIRanking>(UI.GetUI(eUIType.Ranking));
    }

    /// <summary>
    /// Finds a row by its drawn name, so test nicknames must begin with P and the index. The space
    /// after the number keeps P1 from matching P10, and Single fails if no row or more than one is
    /// visible for it.
    /// </summary>
    private static UIWrapRankingItem.UIWrapRankingItem_Contents Row(UIRanking screen, int index) =>
        screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapRankingItem>()!._contents!)
            .Single(c => c._go!.ActiveSelf && c._name!.Text.StartsWith("P" + index + " ", StringComparison.Ordinal));

    /// <summary>
    /// Covers both edges of the medal range: 0 means no place and is drawn as a dash, 3 is the last
    /// rank with a medal and 4 the first without. The sprite name ends in the rank.
    /// </summary>
    public static TheoryData<int, string, bool, string> Ranks => new()
    {
        { 0, "-", false, "" },
        { 1, "1", true, "ranking_grade_icon_Like_1" },
        { 3, "3", true, "ranking_grade_icon_Like_3" },
        { 4, "4", false, "" },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_rank_shows_its_number_or_a_dash_and_the_group_s_medal_for_1_to_3_only_in_rows_and_the_own_place(int rank, string text, bool medal, string sprite)
    {
        UIRanking screen = Open(new Response_GetRanking
        {
            RankingData = AllGroups(),
            RankingList = [new RankingInfo { Ranking = rank, Score = "10", Lv = 3, UserNo = 5000, NickName = "P0" }],
            MyRank = new UserRankingInfo { Ranking = rank, Score = "10" },
        }, new UIPopupRankingData { _group = UIRanking.eRankingGroup.Like, _type = UIRanking.eRankingType.Weekly });

        UIWrapRankingItem.UIWrapRankingItem_Contents row = Row(screen, 0);
        UIRanking_Contents mine = screen._contents!;
        // The row and the player's own place are separate widgets fed from different parts of the
        // reply, so both go through the same checks.
        foreach ((Label label, UISprite grade) in new[] { (row._rank!, row._grade!), (mine._myRank!, mine._myGrade!) })
        {
            Assert.Equal(text, label.Text);
            Assert.Equal(medal, grade.GameObject.ActiveSelf);
            if (medal) Assert.Equal(sprite, grade.SpriteName);
        }
    }

    [Fact]
    public void Rows_draw_name_and_level_as_typed_and_the_score_with_separators_and_unit_a_malformed_score_as_sent_and_no_place_as_dashes()
    {
        // MyRank is left out on purpose of the dashes checked below. Of the three scores, 1234567
        // parses and gets separators and the unit, "12.5k" does not parse and is shown unchanged,
        // and an empty one becomes a dash.
        UIRanking screen = Open(new Response_GetRanking
        {
            RankingData = AllGroups(),
            RankingList =
            [
                new RankingInfo { Ranking = 1, Score = "1234567", Lv = 12, UserNo = 5000, NickName = "P0 [ff0000]red" },
                new RankingInfo { Ranking = 2, Score = "12.5k", Lv = 4, UserNo = 5001, NickName = "P1" },
                new RankingInfo { Ranking = 3, Score = "", Lv = 4, UserNo = 5002, NickName = "P2" },
            ],
        });

        Assert.Equal("P0 [ff0000]red (Lv.12)", Row(screen, 0)._name!.Text);
        Assert.True(Row(screen, 0)._name!.NoMarkup);
        Assert.Equal("1,234,567 pts", Row(screen, 0)._point!.Text);
        Assert.Equal("12.5k", Row(screen, 1)._point!.Text);
        Assert.Equal("-", Row(screen, 2)._point!.Text);
        Assert.Equal("-", screen._contents!._myScore!.Text);
        Assert.Equal("-", screen._contents._myRank!.Text);
        Assert.False(screen._contents._myGrade!.GameObject.ActiveSelf);
        Assert.Equal("Weekly Experience", screen._contents._category!.Text);
    }

    public static TheoryData<int, int, int, int> GroupChanges => new()
    {
        // tab, the type asked for, the group number asked for, the sub tab selected
        { 2, 2, 805, 0 }, // animal points list LastWeek and Total: Total first
        { 1, 1, 801, 0 },
        { 3, 1, 810, 0 },
    };

    [Theory]
    [MemberData(nameof(GroupChanges))]
    public void A_group_change_selects_the_group_s_first_period_and_asks_for_it(int tab, int type, int groupNo, int subTab)
    {
        UIRanking screen = Open(new Response_GetRanking { RankingData = AllGroups(), RankingList = [] });
        _road.Server.ClearReceivedRequests();

        // The expected type comes from the periods in the parked reply: for tab 2 these are types
        // 2 and 3, so type 2 is asked for and takes sub tab 0.
        screen.OnChangeTopTab(tab);
        _road.StepUntilIdle();

        ReceivedRequest sent = Assert.Single(_road.Server.ReceivedRequests, r => r.Kind == eProtocol.GetRanking);
        Assert.Equal((groupNo, type), (sent.Fields!.GetInt("GroupNo"), sent.Fields.GetInt("Type")));
        Assert.Equal((UIRanking.eRankingType)type, screen._subCategory);
        Assert.Same(screen._subTabList[tab], screen._subTab);
        Assert.Equal(subTab, screen._subTab!._prevTabNo);
        // Each group has its own strip of sub tabs, and just the selected group's strip may be
        // visible.
        Assert.Single(screen._subTabList, t => t.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_group_the_reply_lists_no_period_for_asks_for_weekly_and_a_sub_tab_past_its_periods_changes_nothing()
    {
        // The parked reply knows a single period of group 800, so the group chosen next has none
        // and falls back to weekly. The server's answer then supplies the real periods for the sub
        // tab steps.
        UIRanking screen = Open(new Response_GetRanking { RankingData = [new RankingGroupInfo { GroupNo = 800, Type = 1 }], RankingList = [] });
        screen.OnChangeTopTab((int)UIRanking.eRankingGroup.AP);
        _road.StepUntilIdle();
        Assert.Equal((UIRanking.eRankingGroup.AP, UIRanking.eRankingType.Weekly), (screen._topCategory, screen._subCategory));

        // the server's reply lists the animal points in Total and LastWeek only
        _road.Server.ClearReceivedRequests();
        // A sub tab is a position among the group's periods, not a type: with Total and LastWeek,
        // 0 is Total and 1 is LastWeek. Position 2 lies past the end, so it neither sends a
        // request nor changes the period.
        screen.OnChangeSubTab(1);
        _road.StepUntilIdle();
        Assert.Equal(UIRanking.eRankingType.LastWeek, screen._subCategory);
        _road.Server.ClearReceivedRequests();
        screen.OnChangeSubTab(2);
        _road.StepUntilIdle();
        Assert.Empty(_road.Kinds);
        Assert.Equal(UIRanking.eRankingType.LastWeek, screen._subCategory);
    }

    [Fact]
    public void The_countdown_shows_while_seconds_are_left_hides_at_0_and_stays_hidden_until_the_next_reply()
    {
        UIRanking screen = Open(new Response_GetRanking { RankingData = AllGroups(renew: 3), RankingList = [] });
        UITimeLimit limit = screen._contents!._limitTime!;
        Assert.True(limit.GameObject.ActiveSelf);
        Assert.Equal("3s", limit._s!.Text);

        // OnUpdate takes the seconds that have passed: 3 - 2 leaves 1, and 5 more overshoots zero,
        // which must hide the countdown instead of showing a negative time. A further tick must
        // not bring it back.
        screen.OnUpdate(2);
        Assert.Equal("1s", limit._s.Text);
        screen.OnUpdate(5);
        Assert.False(limit.GameObject.ActiveSelf);
        screen.OnUpdate(1);
        Assert.False(limit.GameObject.ActiveSelf);

        screen.OnChangeSubTab(2); // Last week: renewed never
        _road.StepUntilIdle();
        Assert.False(limit.GameObject.ActiveSelf);
        screen.OnChangeSubTab(1); // Total: renewed on the hour
        _road.StepUntilIdle();
        Assert.True(limit.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_server_s_ranking_ranks_the_player_among_the_friends_and_a_row_opens_the_card_and_close_drops_the_parked_reply()
    {
        // A real server reply is used here, so the own entry in the list can be compared with
        // MyRank, which the server sends separately.
        var reply = _road.Call<Response_GetRanking>(new Request_GetRanking { GroupNo = 800, Type = 1 })!;
        UIRanking screen = Open(reply);
        int me = CharInfo.Instance._Status.UserNo;
        Assert.NotNull(reply.MyRank);
        Assert.Contains(screen._itemList, r => r.UserNo == me && r.Ranking == reply.MyRank!.Ranking);
        Assert.Contains(screen._itemList, r => r.NickName == "Tom");

        RankingInfo tom = screen._itemList.First(r => r.NickName == "Tom");
        // The click passes a user number alone; the name and Zib_uid on the card have to come from
        // the matching list entry.
        screen.OnClickInfo(tom.UserNo);
        var card = Assert.IsType<UIPopupUserProfileData>(ScreenProbe.GetOpenData(eUIType.Popup_User_Profile));
        Assert.Equal((tom.UserNo, "Tom", tom.Zib_uid), (card._userNo, card._nickName, card._zib_uid));

        screen.OnClickClose();
        _road.Run(0.1f);
        Assert.False(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.GetRanking));
        Assert.False(UI.IsExistUI(eUIType.Ranking));
    }
}
