/*
 * Checks the town popups and the withdrawal flow from the side of an ordinary resident. The
 * constructor inserts level and mission step tables, logs in, and loads the client's town from a
 * GetTown reply. Popup tests then set scores or load texts before calling Open, since the popup
 * draws from what is there when it opens. The last test goes through the lobby instead and
 * compares client and server after the reply.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Widgets;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>The level-up confirmation, the town score list and the mission information, and a resident leaving his town.</summary>
[Collection(EngineCollection.Name)]
public sealed class TownPopupTests : IDisposable
{
    private readonly RoadHarness _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Resident, StarterLevel = 10 }, eUIType.Popup_Alert, eUIType.Popup_Question);

    public TownPopupTests()
    {
        // The level-up popup takes the price and the new resident limit from the next level's row.
        // A level 3 town therefore pays 6,000, not 3,000, and goes from 30 to 35 residents.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownLvTable), GroupTables.Of<Pastorio.Data.DataTable.TownLvTable, Pastorio.Data.DataForm.TownLvTable>(
            new Pastorio.Data.DataForm.TownLvTable { TownLv = 3, NeedScore = 3000, MaxResidentCount = 30 },
            new Pastorio.Data.DataForm.TownLvTable { TownLv = 4, NeedScore = 6000, MaxResidentCount = 35 }));
        // Two steps at 50 and 200 points. The icon positions expected in the gauge test are worked
        // out from these numbers.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownMissionGoalDataNew), GroupTables.Of<Pastorio.Data.DataTable.TownMissionGoalDataNew, Pastorio.Data.DataForm.TownMissionGoalDataNew>(
            new Pastorio.Data.DataForm.TownMissionGoalDataNew { MissionType = 1, MissionStep = 1, GoalPoint = 50, RewardObjectNo = 10901, RewardCount = 1 },
            new Pastorio.Data.DataForm.TownMissionGoalDataNew { MissionType = 1, MissionStep = 2, GoalPoint = 200, RewardObjectNo = 10901, RewardCount = 2 }));
        _road.LoginAs("resident");
        GameInfo.Instance!.Init();
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Runs 0.6 seconds before looking the popup up, so its contents are drawn when the caller
    /// asserts. The data argument may be left out for popups that need none.
    /// </summary>
    private T Open<T>(eUIType type, UIBaseData? data = null) where T : UIBase
    {
        UI.OpenPopup(type, data);
        _road.Run(0.6f);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 6,000 is enough and 5,999 is not, so the
    /// comparison must include equality.
    /// </summary>
    [Theory]
    [InlineData(6000, true, "[c][579A40]6,000[-][/c]/6,000")]
    [InlineData(5999, false, "[c][bb3612]5,999[-][/c]/6,000")]
    public void The_level_up_is_green_and_enabled_at_exactly_the_price_and_red_and_disabled_one_point_below(int spendable, bool enabled, string score)
    {
        TownInfo info = Town.GetTownInfo()!; // Sunny Hill, level 3
        // What can be spent is the total score minus the used score. With 1,000 used, a total of
        // 7,000 leaves 6,000, so a popup that compared the total would wrongly pass the 5,999
        // case.
        info.TownUseScore = 1000;
        info.TownTotalScore = 1000 + spendable;
        var popup = Open<UIPopupLevelUpTown>(eUIType.Popup_LevelUp_Town, new UIPopupLevelUpTownData());

        Assert.Equal(score, popup._contents!._point!._label!.Text);
        Assert.Equal(enabled, popup._contents._button1._button!.IsEnabled);
        Assert.Equal("6,000", popup._contents._button1._label!.Text);
        Assert.Equal("30 -> [c][579A40]35[-][/c]", popup._contents._resident!._label!.Text);
        Assert.Equal("Sunny Hill Lv.4", popup._contents._name!.Text);
    }

    /// <summary>
    /// In each case the number in the sprite name is the index plus 1, whatever the last index is:
    /// index 2 gives "common_base_3", and a lone row at index 0 gives "common_base_1".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "common_base_1")]
    [InlineData(0, 3, "common_base_1")]
    [InlineData(1, 3, "common_base_2")]
    [InlineData(2, 3, "common_base_3")]
    [InlineData(3, 3, "common_base_4")]
    [InlineData(4, 4, "common_base_5")]
    public void A_score_list_row_s_background_follows_its_place(int index, int last, string sprite) =>
        Assert.Equal(sprite, UIWrapTownScoreListItem.GetBackGroundName(index, last));

    [Fact]
    public void The_score_list_has_a_row_per_description_and_the_extra_ones_show_the_description_only()
    {
        // Group 97 holds the descriptions and group 98 the points. Three against two leaves
        // "Harvest" without a partner, so its row stays but its point label is hidden.
        WidgetFixtures.LoadTexts((eTextCategory.Info, 97, 0, "Ways"), (eTextCategory.Info, 97, 1, "Attend"), (eTextCategory.Info, 97, 2, "Harvest"),
            (eTextCategory.Info, 98, 0, "Points"), (eTextCategory.Info, 98, 1, "+10"));
        var popup = Open<UIPopupTownScoreList>(eUIType.Popup_Town_Score_List);

        // Filters by active state because the list can hold row objects that are not in use.
        var rows = popup._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownScoreListItem>()!).Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(["Ways", "Attend", "Harvest"], rows.Select(r => r._desc!.Text));
        Assert.Equal([true, true, false], rows.Select(r => r._point!.GameObject.ActiveSelf));
        Assert.Equal("common_base_1", rows[0]._backGround!.SpriteName);
    }

    [Fact]
    public void The_mission_information_pairs_the_tab_s_texts_by_position_as_many_rows_as_the_shorter_list()
    {
        // Unlike the score list, this popup drops what has no partner: "Shop" is the third text of
        // group 109, group 110 has two, so two rows remain. Groups 111 and 112 serve the Field
        // tab.
        WidgetFixtures.LoadTexts((eTextCategory.Info, 109, 0, "Attend"), (eTextCategory.Info, 109, 1, "Convert"), (eTextCategory.Info, 109, 2, "Shop"),
            (eTextCategory.Info, 110, 0, "+10P"), (eTextCategory.Info, 110, 1, "+5P"), (eTextCategory.Info, 111, 0, "Harvest"), (eTextCategory.Info, 112, 0, "+1P"),
            (eTextCategory.Info, 115, 7, "Town Mission"), (eTextCategory.Info, 115, 8, "Individual Mission"));
        var popup = Open<UIPopupTownMissionInfo>(eUIType.Popup_Town_Mission_Info, new UIPopupTownMissionInfoData { _type = (int)eTownMissionType.Town });

        Assert.Equal([("Attend", "+10P"), ("Convert", "+5P")], popup._list.Select(r => (r._desc, r._point)));
        Assert.Equal(2, popup._wrapContent!.Items.Count(t => t.GameObject.ActiveSelf));
        Assert.Equal("Town Mission", popup._contents!._title!.Text);
        Assert.True(popup._contents._town._go!.ActiveSelf);
        Assert.False(popup._contents._individual._go!.ActiveSelf);

        // Switching the tab must rebuild the list from the other pair of groups, leaving nothing
        // of the first two rows.
        popup.OnChangeTopTab((int)UIPopupTownMissionInfo.eMissionType.Field);
        _road.Run(0.1f);
        Assert.Equal([("Harvest", "+1P")], popup._list.Select(r => (r._desc, r._point)));
    }

    [Fact]
    public void The_mission_information_sets_every_step_s_icon_along_the_gauge_taken_and_reached_marked()
    {
        // 120 points lie between the steps at 50 and 200, and step 1 has already been rewarded. So
        // the first icon is both reached and taken, and the second neither.
        TownInfo info = Town.GetTownInfo()!;
        (info.MyWeeklyScore, info.LastRewardMissionStepIndividual) = (120, 1);
        var popup = Open<UIPopupTownMissionInfo>(eUIType.Popup_Town_Mission_Info, new UIPopupTownMissionInfoData { _type = (int)eTownMissionType.Individual });

        List<UITownMissionReward> icons = popup._contents!._individual._rewards;
        // Icons sit in proportion to the last step's points, which lies at 640: 50 / 200 * 640 =
        // 160. Icons beyond the two table rows are hidden, as the next check shows.
        Assert.Equal([(true, true, 160f), (false, false, 640f)], icons.Take(2).Select(i => (i._enable!.ActiveSelf, i._take!.ActiveSelf, i.Transform.LocalPosition.X)));
        Assert.All(icons.Skip(2), i => Assert.False(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_resident_who_leaves_has_an_empty_town_record_on_the_client_and_on_the_local_server()
    {
        UI.OpenPopup(eUIType.Town_Lobby);
        _road.Run(0.2f);
        var lobby = Assert.IsType<UITownLobby>(UI.GetUI(eUIType.Town_Lobby));
        lobby.OnClickEdit();
        // Picks the player's own row, which makes the edit a withdrawal. Single throws unless
        // exactly one row carries his number.
        lobby.EditTownResident(lobby._list.Single(r => r.UserNo == CharInfo.Instance._Status.UserNo));
        _road.Run(0.1f);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The withdrawal is sent by the confirm action, and stepping until idle brings its reply
        // in before the record is checked.
        question._okButton!._action!(question);
        _road.StepUntilIdle();

        Assert.Contains(eProtocol.WithdrawResident, _road.Kinds);
        Assert.False(Town.IsJoin());
        Assert.Null(Town.GetTownInfo());
        Assert.False(UI.IsExistUI(eUIType.Town_Lobby));
        Assert.True(UI.IsExistUI(eUIType.Popup_Alert));
        Assert.Null(_road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!.Social.Town);
        // Asks the server afresh. For a player without a town it answers with a town record whose
        // number is 0, whereas the client's own GetTownInfo gives null.
        Assert.Equal(0, _road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo!.TownNo);
    }
}
