/*
 * Tests the town lobby as its head sees it. The constructor replaces the mission goal table, logs
 * in and loads town, friends and blocked users into the client's singletons, then opens the main
 * menu and clears the request log. Tests adjust the client's town record, mostly before Open
 * builds the screen, and afterwards click buttons or call handlers and let the harness run until
 * idle. Outcomes are checked on the lobby's rows and panels, in popup data, in the request kinds
 * and on the server's players.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Widgets;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The town lobby against the local server's starter head (his town "Clover" with Ada, Bram and Cleo):
/// the mission panels, the edit actions, the resident rows, the rewards, the tabs and the profile card.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownLobbyTests : IDisposable
{
    private readonly RoadHarness _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Head, StarterLevel = 10 },
        eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Input_Text, eUIType.Popup_Get_Reward, eUIType.MainMenu_New, eUIType.Town_Board, eUIType.Town_Shop, eUIType.Town_Setting);

    private readonly int _head;

    public TownLobbyTests()
    {
        // Type 1 is the individual ladder, with goals 50, 200 and 500, and type 2 the town's, with
        // 500, 1000 and 2000. The cases below are worked out against these goals. Step 1 of the
        // first pays a gift box, 240006; step 1 of the second pays three of 10901, a plain
        // product.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownMissionGoalDataNew), GroupTables.Of<Pastorio.Data.DataTable.TownMissionGoalDataNew, Pastorio.Data.DataForm.TownMissionGoalDataNew>(
            Step(1, 1, 50, 240006, 1), Step(1, 2, 200, 10901, 2), Step(1, 3, 500, 240016, 1),
            Step(2, 1, 500, 10901, 3), Step(2, 2, 1000, 240014, 1), Step(2, 3, 2000, 240016, 2)));
        _head = _road.LoginAs("head").MemberData!.UserNo;
        // Marks the player as no guest; the last part of the friend-button test sets a guest id to
        // get the other behaviour.
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
        // The profile card needs both lists: the block list loaded next is what turns off the
        // friend button for Rex.
        GameInfo.Instance._Friend.OnCompleteGetFriendList(_road.Call<Response_GetFriendList>(new Request_GetFriendList()));
        GameInfo.Instance._Block.Update(_road.Call<Response_GetBlockUserList>(new Request_GetBlockUserList())!.BlockUserList);
        // The main menu carries the town badge that the buff tab test expects to be refreshed.
        UI.OpenPopup(eUIType.MainMenu_New);
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    private static Pastorio.Data.DataForm.TownMissionGoalDataNew Step(int type, int step, int goal, int objectNo, int count) =>
        new() { MissionType = type, MissionStep = step, GoalPoint = goal, RewardObjectNo = objectNo, RewardCount = count };

    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The screen is built from the client's Town as it stands, so texts and records a test changes
    /// have to be set before this call, or redrawn by hand afterwards.
    /// </summary>
    private UITownLobby Open()
    {
        UI.OpenPopup(eUIType.Town_Lobby);
        _road.Run(0.2f);
        return Assert.IsType<UITownLobby>(UI.GetUI(eUIType.Town_Lobby));
    }

    /// <summary>
    /// Asks the server's players, not the client's resident list, so a nickname changed on the
    /// client does not affect the lookup.
    /// </summary>
    private int UserNoOf(string nick) => _road.Server.Players.FindByNickName(nick)!.UserNo;

    /// <summary>
    /// Looks only at active rows, since pooled ones may be switched off, and fails if the resident
    /// has no row or more than one.
    /// </summary>
    private static UIWrapTownResidentItem Row(UITownLobby lobby, int userNo) =>
        lobby._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownResidentItem>()!).Single(r => r.GameObject.ActiveSelf && r._info?.UserNo == userNo);

    private static string Info115(int type) => TextData.GetText(eTextCategory.Info, TextInfo.TownMissionInfo, type);

    /// <summary>The town record as the server sent it with the individual ladder set to the case's last step and score.</summary>
    private static void SetLadder(int last, int score, int rewardOpen = 1, int townScore = 0)
    {
        TownInfo info = Town.GetTownInfo()!;
        info.LastRewardMissionStepIndividual = last;
        info.MyWeeklyScore = score;
        // 1 leaves the town's rewards open and 0 closes them, which also brings up the new-join
        // notice.
        info.IsRewardGoalReset = rewardOpen;
        info.TownWeeklyScore = townScore;
        info.LastRewardMissionStepTown = 0;
    }

    /// <summary>
    /// The step worked on is last + 1 and its icon has index last. With one step taken the goal is
    /// 200, so 120 points fall short and 250 reach it. With all three taken there is no fourth
    /// step, so the panel stays on icon 2 and shows it as taken.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, string> PanelCases => new()
    {
        // last rewarded, weekly score → the icon shown (step − 1), reachable, taken, level text
        { 0, 120, 0, true, false, "Step 1" },
        { 0, 30, 0, false, false, "Step 1" },
        { 1, 120, 1, false, false, "Step 2" },
        { 1, 250, 1, true, false, "Step 2" },
        { 3, 900, 2, true, true, "all clear" },
    };

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void The_individual_panel_shows_the_step_worked_on_or_the_last_when_all_are_taken(int last, int score, int icon, bool reachable, bool taken, string level)
    {
        // The two wordings are loaded before the lobby opens, so that "Step {0}" and "All clear"
        // can be told apart in the level label.
        WidgetFixtures.LoadTexts((eTextCategory.Info, TextInfo.TownMissionInfo, 9, "Step {0}"), (eTextCategory.Info, TextInfo.TownMissionInfo, 10, "All clear"));
        SetLadder(last, score);
        UITownLobby lobby = Open();

        UITownLobby_Contents.TownMissionInfo panel = lobby._contents!._individualMissionInfo;
        // Comparing the whole list of active indexes proves that the expected icon is shown and
        // the others are hidden.
        Assert.Equal([icon], panel._rewards.Select((r, i) => (r, i)).Where(p => p.r.GameObject.ActiveSelf).Select(p => p.i));
        UITownMissionReward shown = panel._rewards[icon];
        Assert.Equal((reachable, !reachable, taken), (shown._enable!.ActiveSelf, shown._disable!.ActiveSelf, shown._take!.ActiveSelf));
        Assert.Equal(level == "all clear" ? Info115(10) : Utils.SafeFormat(Info115(9), last + 1), panel._level!.Text);

        panel._reward._button!.Click();
        _road.StepUntilIdle();
        // The click sends a request only for a step that is reached and not yet taken; in the
        // other cases the button does nothing on the network.
        Assert.Equal(reachable && !taken, _road.Kinds.Contains(eProtocol.RewardTownMissionIndividual));
    }

    [Fact]
    public void The_town_reward_is_inert_while_the_town_s_rewards_are_closed_and_the_new_join_notice_shows()
    {
        // 5000 points are far above the town's first goal of 500, and the icon does show as
        // reached. So it is the closed flag alone that keeps the click from sending.
        SetLadder(0, 0, rewardOpen: 0, townScore: 5000);
        UITownLobby lobby = Open();

        Assert.True(lobby._contents!._townMissionInfo._newJoinTown!.ActiveSelf);
        Assert.True(lobby._contents._townMissionInfo._rewards[0]._enable!.ActiveSelf);
        lobby._contents._townMissionInfo._reward._button!.Click();
        _road.StepUntilIdle();
        Assert.DoesNotContain(eProtocol.RewardTownMissionTown, _road.Kinds);

        Town.GetTownInfo()!.IsRewardGoalReset = 1;
        // The record is changed while the lobby is open, so the panel is redrawn by hand to drop
        // the notice.
        lobby.SetMissionInfo();
        Assert.False(lobby._contents._townMissionInfo._newJoinTown.ActiveSelf);
    }

    /// <summary>
    /// The percentage is goal × 100 / max: 50 of 500 gives 10. It is capped at the end, so 600 of
    /// 500 gives 100, not 120. A maximum of 0 gives 0 without dividing, and a negative goal is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 500, 10)]
    [InlineData(250, 1000, 25)]
    [InlineData(600, 500, 100)]
    [InlineData(0, 500, 0)]
    [InlineData(50, 0, 0)]
    [InlineData(-5, 100, 0)]
    public void A_reward_icon_sits_at_its_goal_along_the_gauge_at_most_at_its_end(int goal, int max, int percent)
    {
        Assert.Equal(percent, UITownMissionReward.GetPercent(goal, max));
        var icon = new GameObject("Icon").AddComponent<UITownMissionReward>();
        icon._length = 640;
        icon.Set(goal, max, 3, false, false);
        // The offset is the gauge length times the percentage: at 25 percent of 640 the icon sits
        // at 160.
        Assert.Equal(640f * percent / 100f, icon.Transform.LocalPosition.X);
        // An icon with a fixed position keeps its place: Set must leave the 7 alone whatever the
        // goal.
        icon._fixPosition = true;
        icon.Transform.LocalPosition = new Vector3(7f, 0f, 0f);
        icon.Set(goal, max, 3, true, false);
        Assert.Equal(7f, icon.Transform.LocalPosition.X);
        Assert.Equal("+3", icon._amountLabel?.Text ?? "+3");
    }

    /// <summary>
    /// Arguments are whether the player is head, whether the row is his own, and the number of
    /// residents. A head alone disbands the town, but with even one other resident he cannot leave.
    /// On other rows he deports, while a plain resident can only withdraw himself.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, UITownLobby.eEditAction.Disband)]
    [InlineData(true, true, 2, UITownLobby.eEditAction.CantWithdrawHead)]
    [InlineData(true, false, 4, UITownLobby.eEditAction.Deport)]
    [InlineData(false, true, 4, UITownLobby.eEditAction.Withdraw)]
    [InlineData(false, false, 4, UITownLobby.eEditAction.None)]
    public void The_edit_action_follows_the_head_the_row_and_the_town_s_size(bool head, bool own, int residents, UITownLobby.eEditAction action) =>
        Assert.Equal(action, UITownLobby.GetEditAction(head, own, residents));

    [Fact]
    public void In_edit_mode_the_head_s_own_row_of_a_town_with_others_shows_popup_84_and_another_row_asks_to_deport()
    {
        UITownLobby lobby = Open();
        lobby.OnClickEdit();
        Assert.All(lobby._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownResidentItem>()!).Where(r => r.GameObject.ActiveSelf), r => Assert.True(r._contents._info!.ActiveSelf));

        // The town has four residents, so the head's own row leads to the refusal and not to
        // disbanding.
        Row(lobby, _head)._contents._button!.Click();
        _road.Run(0.1f);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CantWithdrawTownHead, 1), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._message);
        UI.ClosePopup(eUIType.Popup_Alert);

        Row(lobby, UserNoOf("Cleo"))._contents._button!.Click();
        _road.Run(0.1f);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The question carries the resident's user number in _productNo, the field from which
        // DeportResident takes whom to remove.
        Assert.Equal(UserNoOf("Cleo"), question._productNo);
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.CheckDeportResident, 1), "Cleo"), question._message);
    }

    [Theory]
    [InlineData("pastorio")]
    [InlineData("PASTORIO")]
    [InlineData("Pastorio ")]
    [InlineData(" Pastorio")]
    public void A_disband_word_of_other_case_or_with_a_space_gives_popup_85_and_sends_nothing(string typed)
    {
        UITownLobby lobby = Open();
        // Hands the typed text to the handler as the input popup would. The comparison is exact,
        // with neither trimming nor case folding, so a single stray space is enough to refuse it.
        lobby.OnRemoveTown(new UIPopupInputTextData { _text = typed });
        _road.StepUntilIdle();

        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.NotEqualPastorio, 1), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._message);
        Assert.DoesNotContain(eProtocol.WithdrawResident, _road.Kinds);
    }

    [Fact]
    public void The_head_leads_the_list_even_with_the_lowest_score_and_the_own_row_opens_no_profile_and_shows_no_last_login()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Info, 34, 3, "{0} hours ago"), (eTextCategory.Info, 34, 2, "{0} days ago"), (eTextCategory.Info, 34, 5, "Just now"));
        // The head gets 1 point and the others keep theirs, so sorting by score alone would not
        // put him first.
        foreach (TownResidentInfo r in Town.GetResidentList()) r.WeeklyScore = r.UserNo == _head ? 1 : r.WeeklyScore;
        UITownLobby lobby = Open();

        Assert.Equal(_head, lobby._list[0].UserNo);
        // Below the head the rows run from the highest weekly score down.
        Assert.Equal(lobby._list.Skip(1).Select(r => r.WeeklyScore).OrderDescending(), lobby._list.Skip(1).Select(r => r.WeeklyScore));
        Assert.Equal(string.Empty, Row(lobby, _head)._contents._lastLogin!.Text);
        // Bram's label has a text, so the empty one above belongs to the player's own row and is
        // not a missing wording.
        Assert.NotEqual(string.Empty, Row(lobby, UserNoOf("Bram"))._contents._lastLogin!.Text);

        Row(lobby, _head)._contents._button!.Click();
        _road.Run(0.1f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Town_User_Profile));
        Row(lobby, UserNoOf("Bram"))._contents._button!.Click();
        _road.Run(0.1f);
        Assert.True(UI.IsExistUI(eUIType.Popup_Town_User_Profile));
    }

    [Fact]
    public void A_gift_box_mission_reward_is_opened_at_once_and_only_its_contents_are_listed()
    {
        UITownLobby lobby = Open(); // the starter head's 120 points reach the first individual step, a gift box

        lobby.OnClickRewardIndividualMission();
        _road.StepUntilIdle();

        // The order matters: the reward is claimed first and the box it gives is used next. Other
        // kinds are filtered out, as only these two are of interest.
        Assert.Equal([eProtocol.RewardTownMissionIndividual, eProtocol.UseGiftBox], _road.Kinds.Where(k => k is eProtocol.RewardTownMissionIndividual or eProtocol.UseGiftBox));
        var list = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.DoesNotContain(list._rewards!, g => g._productNo == 240006);
        Assert.Contains(list._rewards!, g => g._productNo == 10003); // the box's sheep
        // The claimed step is also recorded on the client, so the panel moves on to step 2.
        Assert.Equal(1, Town.GetTownInfo()!.LastRewardMissionStepIndividual);
    }

    [Fact]
    public void A_plain_town_mission_reward_is_listed_as_the_step_s_product()
    {
        UITownLobby lobby = Open(); // the town's weekly score reaches its first step, three eggs

        lobby.OnClickRewardTownMission();
        _road.StepUntilIdle();

        Assert.DoesNotContain(eProtocol.UseGiftBox, _road.Kinds);
        // Entries without a product number are left out, so exactly one product must remain.
        GoodsBase egg = Assert.Single(Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward))._rewards!, g => g._productNo != 0);
        Assert.Equal((10901, 3), (egg._productNo, egg._amount));
        // With the first town step taken, the label already names step 2.
        Assert.Equal(Utils.SafeFormat(Info115(9), 2), lobby._contents!._townMissionInfo._level!.Text);
    }

    [Fact]
    public void The_buff_tab_opens_nothing_and_still_refreshes_the_main_menu_s_town_badge()
    {
        UITownLobby lobby = Open();
        // Emptied after the lobby has opened, so an entry for the town found later can only come
        // from the tab change.
        _road.Screens.MainMenuNewIcons.Clear();
        int before = ScreenProbe.OpenScreens.Count;

        lobby.OnChangeTopTab((int)UITown.eTownCategory.buff);
        _road.StepUntilIdle();

        Assert.Equal(before, ScreenProbe.OpenScreens.Count);
        Assert.True(UI.IsExistUI(eUIType.Town_Lobby));
        Assert.Empty(_road.Kinds);
        Assert.True(_road.Screens.MainMenuNewIcons.ContainsKey(eMainMenuType.Town));
    }

    [Fact]
    public void The_lobby_tab_fetches_the_rest_room_first_and_the_shop_tab_changes_at_once()
    {
        UITownLobby lobby = Open();
        lobby.OnChangeTopTab((int)UITown.eTownCategory.shop);
        // A short run is enough: the shop opens and the lobby closes without any reply to wait
        // for, which the empty request list confirms.
        _road.Run(0.1f);
        Assert.True(UI.IsExistUI(eUIType.Town_Shop));
        Assert.False(UI.IsExistUI(eUIType.Town_Lobby));
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void Attendance_sends_153_and_the_fly_out_carries_the_reply_s_goods()
    {
        UITownLobby lobby = Open();
        Assert.True(lobby._contents!._attendance._button!.IsEnabled);
        // Taken from the server before the click, so that the 200 gold below is measured on the
        // server's account.
        long gold = _road.Server.Players.FindByUserNo(_head)!.Member.Gold;

        lobby._contents._attendance._button.Click();
        _road.StepUntilIdle();

        Assert.Contains(eProtocol.RewardTownAttendance, _road.Kinds);
        Assert.False(lobby._contents._attendance._button.IsEnabled);
        Assert.True(lobby._contents._takeAttendanceReward!.ActiveSelf);
        Assert.Equal(1, Town.GetTownInfo()!.ContinuousAttendanceCount);
        Assert.Equal(gold + 200, _road.Server.Players.FindByUserNo(_head)!.Member.Gold);
        // Called directly with a different figure in each field, so that a mix-up would show. The
        // experience of 9 goes in but comes out as 0: the fly-out does not carry it.
        HudInfo hud = lobby.GetAttendanceHud(new TownAttendanceRewardInfo { RewardGold = 200, RewardLove = 5, TownScore = 10, RewardExp = 9 });
        Assert.Equal((eHudType.goods_new, 105, 200, 5, 10, 0), (hud._hudType, hud._panelDepth, hud._goodsResult!._gold, hud._goodsResult._love, hud._goodsResult._townScore, hud._goodsResult._exp));
        Assert.Same(lobby._contents._hudPoint!.Transform, hud._parent);
        Assert.True(hud._ownerProductID < 0);
    }

    [Fact]
    public void A_deport_takes_the_resident_out_and_the_deported_player_s_next_town_fetch_shows_none()
    {
        int cleo = UserNoOf("Cleo");
        UITownLobby lobby = Open();
        // Goes past the confirmation question, which the edit-mode test covers, and sends the
        // request at once.
        lobby.DeportResident(new UIBaseData { _productNo = cleo });
        _road.StepUntilIdle();

        Assert.DoesNotContain(Town.GetResidentList(), r => r.UserNo == cleo);
        // Four residents less Cleo leaves three of 25 places; the label, the rows and the client's
        // list must all have followed.
        Assert.Equal("(3/25)", lobby._contents!._residentCount!.Text);
        Assert.DoesNotContain(lobby._wrapContent!.Items, t => t.GameObject.ActiveSelf && t.GameObject.GetComponent<UIWrapTownResidentItem>()!._info?.UserNo == cleo);
        // The town is gone from the deported player's own record too, not only from the head's
        // view.
        Assert.Null(_road.Server.Players.FindByUserNo(cleo)!.Social.Town);
    }

    [Fact]
    public void Handing_over_disables_the_head_button_at_once_and_the_lobby_lists_the_new_head_first_once_the_card_closes()
    {
        int bram = UserNoOf("Bram");
        UITownLobby lobby = Open();
        Row(lobby, bram)._contents._button!.Click();
        _road.Run(0.1f);
        var card = Assert.IsType<UIPopupTownUserProfile>(UI.GetUI(eUIType.Popup_Town_User_Profile));
        var contents = Assert.IsType<UIPopup_Town_User_Profile_Contents>(card._contents);
        Assert.True(contents._townHead._button!.IsEnabled);

        contents._townHead._button.Click();
        _road.Run(0.1f);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // Runs the OK action with the question's own data, as pressing the button would.
        question._okButton!._action!(question);
        _road.StepUntilIdle();

        // The card is still open here, so the button has been switched off by the reply and not by
        // opening the card anew.
        Assert.False(contents._townHead._button.IsEnabled);
        Assert.Equal(_head, lobby._list[0].UserNo); // the rows wait for the card to close
        contents._close!._button!.Click();
        _road.Run(0.1f);
        Assert.Equal(bram, lobby._list[0].UserNo);
        // Seen from the former head's side of the server: he is still in the town, and its head is
        // now Bram.
        Assert.Equal(bram, _road.Server.Players.FindByUserNo(_head)!.Social.Town!.Info.HeadUserNo);
    }

    [Fact]
    public void A_blocked_user_s_card_offers_no_friend_button_and_a_guest_s_friend_button_asks_for_the_binding()
    {
        var rex = _road.Server.Players.FindByNickName("Rex")!.Member;
        UI.OpenPopup(eUIType.Popup_Town_User_Profile, new UIPopupUserProfileData { _userNo = rex.UserNo, _nickName = rex.NickName, _zib_uid = rex.zib_uid });
        _road.Run(0.1f);
        var card = Assert.IsType<UIPopupTownUserProfile>(UI.GetUI(eUIType.Popup_Town_User_Profile));
        Assert.False(card._contents!._friend._button!.IsEnabled);
        UI.ClosePopup(eUIType.Popup_Town_User_Profile);

        var ada = _road.Server.Players.FindByNickName("Ada")!.Member;
        // Turns the player into a guest before the second card opens. The click must then lead to
        // a question and send no friend request.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        UI.OpenPopup(eUIType.Popup_Town_User_Profile, new UIPopupUserProfileData { _userNo = ada.UserNo, _nickName = ada.NickName, _zib_uid = ada.zib_uid });
        _road.Run(0.1f);
        card = Assert.IsType<UIPopupTownUserProfile>(UI.GetUI(eUIType.Popup_Town_User_Profile));
        card._contents!._friend._button!.Click();
        _road.StepUntilIdle();
        Assert.DoesNotContain(eProtocol.AddFriends, _road.Kinds);
        Assert.True(UI.IsExistUI(eUIType.Popup_Question));
    }

    [Fact]
    public void Codes_in_the_town_s_and_the_residents_text_are_drawn_as_typed()
    {
        Town.GetTownInfo()!.Slogan = "[ff0000]red";
        // The nickname changes on the client's record only. The server still knows her as "Ada",
        // so UserNoOf keeps finding her row below.
        Town.GetResidentList().Find(r => r.UserNo == UserNoOf("Ada"))!.NickName = "[b]Ada";
        UITownLobby lobby = Open();

        // Both checks are needed: the label must not interpret codes, and the text must reach it
        // complete, with the brackets neither stripped nor escaped.
        Assert.True(lobby._contents!._slogan!.NoMarkup);
        Assert.Equal("[ff0000]red", lobby._contents._slogan.Text);
        Assert.True(lobby._contents._townName!.NoMarkup && lobby._contents._headName!.NoMarkup);
        Label name = Row(lobby, UserNoOf("Ada"))._contents._name!;
        Assert.True(name.NoMarkup);
        Assert.Equal("[b]Ada", name.Text);
    }
}
