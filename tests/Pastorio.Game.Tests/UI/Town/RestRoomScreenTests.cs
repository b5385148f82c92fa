/*
 * Opens the lobby, storage and mission screens directly over values that SetState writes into the
 * client, with no fetch from the server first. The constructor logs in, sets a default state and
 * clears the request log; a test that needs other numbers calls SetState again before opening its
 * screen. Taps are made through the screens' handlers, buttons and toggles, and the results are
 * read from labels, toggle values and the records of open popups. Sent then tells whether a tap
 * reached the server, which in most cases it must not.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The rest room's screens over a rest-room state set by hand on the starter farm (the sample tables: the
/// rest-room building at level 1 of 3, eight kinds that may rest): the lobby's values and its watch button,
/// the storage grid's filters, search and take-out, and the missions' claims and exchange. The local
/// server is only there to see what is sent.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RestRoomScreenTests : IDisposable
{
    /// <summary>
    /// The objects and their functions are numbered apart: the rest-room record names a function,
    /// and the held object with that function number supplies the amount of watches or pieces.
    /// </summary>
    private const int RestRoomId = 31, WatchNo = 29701, PieceNo = 29702, WatchFunction = 701, PieceFunction = 702;
    /// <summary>
    /// The kinds that rest, listed in the animal table's order so that a filtered grid can be
    /// compared with this array directly.
    /// </summary>
    private static readonly int[] Stored = [10002, 10006, 10007];

    private readonly RoadHarness _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Resident },
        eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Get_Reward, eUIType.Popup_Desc_Animal);

    /// <summary>
    /// The state is written after the login, so the screens draw these values. Clearing the log at
    /// the end keeps the login out of what Sent returns.
    /// </summary>
    public RestRoomScreenTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("screens");
        SetState(remain: 3600, bonus: 1500, gold: 1000, exp: 99, watches: 2, pieces: 25, ratio: 10);
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    /// <summary>The rest-room record, the resting kinds and the held watches and pieces (a negative amount: no record at all).</summary>
    private static void SetState(int remain, int bonus, int gold, int exp, int watches, int pieces, int ratio)
    {
        // Love, town score and level are the same in every state, so tests can expect "+1,200",
        // "+7" and "8P" whatever they pass. The storage count comes from the same array as the
        // storage records, which keeps the two in step.
        Game._RestRoom.Init(
            new RestRoomInfo
            {
                RemainProduceSecond = remain, ProduceBonus = bonus, RewardGold = gold, RewardExp = exp, RewardLove = 1200, RewardTownScore = 7,
                RestLv = 8, StorageCount = Stored.Length, FunctionNo = WatchFunction, PieceFunctionNo = PieceFunction, PieceRatio = ratio,
            },
            [.. Stored.Select(no => new RestRoomStorageInfo { AnimalNo = no, Lv = 2 })],
            []);
        // Zero and a negative amount are different cases: zero gives a record with nothing in it,
        // a negative one leaves the object out of the list altogether.
        var held = new List<FunctionalObjectData>();
        if (watches >= 0) held.Add(new FunctionalObjectData { ObjectNo = WatchNo, FunctionNo = WatchFunction, Amount = watches });
        if (pieces >= 0) held.Add(new FunctionalObjectData { ObjectNo = PieceNo, FunctionNo = PieceFunction, Amount = pieces });
        Game._FunctionalObject.Update(held);
    }

    /// <summary>
    /// Unlike a tap on the building, this opens the screen without asking the server for the rest
    /// room, which would replace the state set by hand.
    /// </summary>
    private static T Open<T>(eUIType type) where T : UIBase
    {
        UI.OpenPopup(type);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// The log is not cleared here, so the result covers everything since it was last cleared, not
    /// just the last tap. A test may therefore call it again only while the earlier result was
    /// empty.
    /// </summary>
    private List<eProtocol> Sent()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
        return [.. _road.Kinds];
    }

    /// <summary>
    /// Null when no alert is open, which the tests use to show that nothing was refused.
    /// </summary>
    private static string? AlertTitle() => (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title;

    /// <summary>
    /// Expected texts are read from the same table as the screen's, so the tests check which
    /// message is chosen and not its wording.
    /// </summary>
    private static string Popup(int key, int type = 0) => TextData.GetText(eTextCategory.Popup, key, type);

    // ---- the lobby

    [Theory]
    [InlineData(1500, 1000, "15", "+1,000 [c][bb3612]+150[-][/c]")]
    [InlineData(1550, 99, "15.5", "+99 [c][bb3612]+15[-][/c]")]
    [InlineData(0, 1000, "0", "+1,000 [c][bb3612]+0[-][/c]")]
    [InlineData(1500, 0, "15", "+0 [c][bb3612]+0[-][/c]")]
    [InlineData(1, 100_000, "0.01", "+100,000 [c][bb3612]+10[-][/c]")]
    public void The_lobby_shows_the_bonus_in_its_shortest_form_and_the_truncated_bonus_in_red(int bonus, int gold, string rate, string goldText)
    {
        // The bonus is in hundredths of a percent: 1550 is 15.5%, and 99 gold × 1550 / 10000 =
        // 15.345, cut to 15. A bonus of 1 still gives 100,000 / 10000 = 10. Experience is set to
        // the same amount as gold, so one expected text covers both labels.
        SetState(remain: 3600, bonus, gold, exp: gold, watches: 2, pieces: 0, ratio: 10);
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        UIRestRoomLobby_Contents c = lobby._contents!;
        Assert.Equal((rate + "%", goldText, goldText), (c._bonus!.Text, c._gold!.Text, c._exp!.Text));
        Assert.Equal(("+1,200", "+7", "8P"), (c._love!.Text, c._townScore!.Text, c._point!.Text)); // love and town score take no bonus
        Assert.Equal("[c][F8D347]3[-][/c]/5", c._slot!.Text);
    }

    /// <summary>
    /// The fill is the part of the 240-minute interval already gone: with 180 minutes left, (240 -
    /// 180) / 240 = 0.25. A negative remainder is drawn like zero, with a full gauge and a time of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 1f)]
    [InlineData(0, 1f)]
    [InlineData(240 * 60, 0f)]
    [InlineData(180 * 60, 0.25f)]
    public void The_gauge_fills_toward_the_next_produce_and_is_full_with_no_time_left(int remain, float fill)
    {
        SetState(remain, 0, 0, 0, 2, 0, 10);
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        Assert.Equal(fill, lobby._contents!._gauge!._image!.FillAmount, 3);
        Assert.Equal(lobby.GetIntervalString(Math.Max(0, remain)), lobby._contents._remainTime!.Text);
    }

    [Fact]
    public void The_lobby_redraws_the_time_each_second_as_the_state_counts_down()
    {
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        // The state is counted down before the lobby is told, because the lobby draws the time
        // from the state. 3600 - 3599 leaves 1 second.
        Game._RestRoom.OnUpdate(3599);
        lobby.OnUpdate(3599);
        Assert.Equal(lobby.GetIntervalString(1), lobby._contents!._remainTime!.Text);
        // Five more seconds overshoot the one that was left; the label must stop at 0 and the
        // gauge at full.
        Game._RestRoom.OnUpdate(5);
        lobby.OnUpdate(5);
        Assert.Equal((lobby.GetIntervalString(0), 1f), (lobby._contents._remainTime.Text, lobby._contents._gauge!._image!.FillAmount));
    }

    /// <summary>
    /// The last column is a key for the switch in the test: two of the values select which alert is
    /// expected, the third expects the question.
    /// </summary>
    public static TheoryData<int, int, string> WatchCases => new()
    {
        // watches held (−1: no record), seconds left → what the tap opens
        { 0, 3600, "94" },
        { -1, 3600, "94" },
        { 2, 0, "95" },
        { 2, -5, "95" },
        { 2, 3600, "question" },
    };

    [Theory]
    [MemberData(nameof(WatchCases))]
    public void The_watch_button_refuses_without_a_watch_or_on_a_ready_rest_room_and_asks_otherwise(int watches, int remain, string opens)
    {
        SetState(remain, 0, 0, 0, watches, 0, 10);
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        // Without a watch record the label still reads 0, the same as for a record with an amount
        // of 0.
        Assert.Equal(Math.Max(0, watches).ToString(System.Globalization.CultureInfo.InvariantCulture), lobby._contents!._watchAmount!.Text);
        lobby.OnClickReduce();
        switch (opens)
        {
            case "94":
                Assert.Equal(Popup(TextPopup.CantReduceRestRoom), AlertTitle());
                break;
            case "95":
                Assert.Equal(Popup(TextPopup.ProduceRestRoomFirst), AlertTitle());
                break;
            default:
                Assert.Null(AlertTitle());
                var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
                Assert.Equal(Utils.SafeFormat(Popup(TextPopup.CheckReduceRestRooom, 1), "Watch"), question._message);
                break;
        }
        // A refusal must stop at the alert. Even in the allowed case nothing is sent yet, because
        // the request waits for the question's answer.
        if (opens != "question") Assert.False(UI.IsExistUI(eUIType.Popup_Question));
        Assert.Empty(Sent());
    }

    [Fact]
    public void The_upgrade_is_offered_while_the_building_has_a_next_level_and_the_town_tab_does_nothing()
    {
        UnitBuilding room = UnitManager.Instance.FindBuilding(RestRoomId)!;
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        Assert.True(lobby._contents!._upgrade._button!.IsEnabled);
        Assert.True(lobby._contents._buildingImage!.GameObject.ActiveSelf);

        // The level is written straight onto the unit, which does not redraw the open lobby, so
        // SetButton is called by hand to work out the button again.
        room._Level = 3; // the table's last level
        lobby.SetButton();
        Assert.False(lobby._contents._upgrade._button.IsEnabled);

        lobby.OnChangeTopTab((int)UIRestRoom.eRestRoomCategory.town);
        // Gives a change of screen time to happen, so that finding the very same lobby object
        // afterwards means the tab was ignored.
        _road.Run(0.2f);
        Assert.Same(lobby, UI.GetUI(eUIType.RestRoom_Lobby));
        Assert.False(UI.IsExistUI(eUIType.RestRoom_Storage) || UI.IsExistUI(eUIType.RestRoom_Mission));
    }

    [Fact]
    public void Without_the_building_the_lobby_draws_no_building_or_gauge_and_offers_no_upgrade()
    {
        // The building has to go before the lobby opens, since the lobby looks it up and keeps it
        // in _building.
        UnitManager.Instance.RemoveBuilding(UnitManager.Instance.FindBuilding(RestRoomId)!);
        UIRestRoomLobby lobby = Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
        Assert.Null(lobby._building);
        Assert.False(lobby._contents!._buildingImage!.GameObject.ActiveSelf);
        Assert.False(lobby._contents._gauge!.GameObject.ActiveSelf);
        Assert.False(lobby._contents._upgrade._button!.IsEnabled);
        // Called directly, past the disabled button, to show that the handler itself copes with a
        // missing building and sends nothing.
        lobby.OnClickUpgrade();
        Assert.Empty(Sent());
    }

    [Fact]
    public void Closing_a_rest_room_screen_rebuilds_the_building_s_mark()
    {
        UnitBuilding room = UnitManager.Instance.FindBuilding(RestRoomId)!;
        // SetState does not supply a town, so the client's town is loaded here from the server
        // before the mark is asked for.
        Game._Town.Update(_road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo, null);
        // The list returned is the state's own, so a mission added to it is seen by the screens
        // and by the building's mark, yet adding it redraws nothing.
        Game._RestRoom.GetMissionList().Add(new RestRoomMissionInfo { MissionNo = 2, Complete = 1 });
        UIRestRoomMission screen = Open<UIRestRoomMission>(eUIType.RestRoom_Mission);
        Assert.Null(room.GetShownHudInfo()); // the mark was drawn before the mission completed
        screen.OnClickClose();
        Assert.False(UI.IsExistUI(eUIType.RestRoom_Mission));
        // Closing the screen is what rebuilds the mark, which now finds a completed mission whose
        // reward has not been taken.
        Assert.Equal(eHudSprite.balloon_quest_target_full, room.GetShownHudInfo()?._hudSprite);
    }

    // ---- the storage

    private static List<int> Kinds(UIRestRoomStorage storage) => [.. storage._list.Select(k => k.AnimalNo)];

    private static readonly int[] AllKinds = [10001, 10002, 10003, 10004, 10006, 10007, 10101, 10102, 10008, 10009]; // the sample animal table's kinds, in its order

    /// <summary>
    /// The array gives the toggles' values in eFilter order. Turning All off cannot leave the grid
    /// with no filter, so Empty stays on alone; turning off Storage or Empty leaves the other one
    /// and clears All.
    /// </summary>
    public static TheoryData<UIRestRoomStorage.eFilter, bool, bool[], string> ToggleCases => new()
    {
        // from all on: the toggle tapped to the value → the toggles after (All, Storage, Empty), the kinds shown
        { UIRestRoomStorage.eFilter.All, false, [true, true, true], "all" },
        { UIRestRoomStorage.eFilter.Storage, false, [false, false, true], "empty" },
        { UIRestRoomStorage.eFilter.Empty, false, [false, true, false], "stored" },
    };

    [Theory]
    [MemberData(nameof(ToggleCases))]
    public void A_filter_tap_from_all_on_keeps_one_of_storage_and_empty_and_all_follows_silently(UIRestRoomStorage.eFilter tapped, bool value, bool[] after, string shown)
    {
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        List<Toggle> toggles = storage._contents._toggles;
        var calls = new List<int>();
        // Listeners are added after the screen has opened, so toggle changes made while opening
        // are not counted. The loop variable is copied because a lambda would otherwise see its
        // final value.
        for (int i = 0; i < toggles.Count; i++)
        {
            int index = i;
            toggles[i].Changed += _ => calls.Add(index);
        }
        Assert.Equal(AllKinds, Kinds(storage));

        // Set with notification, as a tap would do, so that the screen's filter handler runs.
        toggles[(int)tapped].Set(value, notify: true);
        Assert.Equal(after, toggles.Select(t => t.Value));
        Assert.Equal([(int)tapped], calls); // the toggles the handler set stayed silent
        // Except keeps the order of its first list, so the empty kinds are expected in table order
        // as well.
        int[] expected = shown switch
        {
            "stored" => Stored,
            "empty" => [.. AllKinds.Except(Stored)],
            _ => AllKinds,
        };
        Assert.Equal(expected, Kinds(storage));
    }

    [Fact]
    public void The_last_of_storage_and_empty_cannot_be_turned_off_and_all_turns_both_back_on()
    {
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        List<Toggle> t = storage._contents._toggles;
        // From all on, this leaves Storage as the only filter, which sets up the refused tap
        // below.
        t[(int)UIRestRoomStorage.eFilter.Empty].Set(false, notify: true);
        Assert.Equal(Stored, Kinds(storage));

        // Switching off the last filter would leave nothing to show, so the handler puts it back
        // on: the toggles and the grid are the same as before the tap.
        t[(int)UIRestRoomStorage.eFilter.Storage].Set(false, notify: true);
        Assert.Equal([false, true, false], t.Select(x => x.Value));
        Assert.Equal(Stored, Kinds(storage));

        t[(int)UIRestRoomStorage.eFilter.All].Set(true, notify: true);
        Assert.Equal([true, true, true], t.Select(x => x.Value));
        Assert.Equal(AllKinds, Kinds(storage));
    }

    /// <summary>
    /// Real indexes fall from 0 downward, so ordering by the negated index gives the rows from top
    /// to bottom.
    /// </summary>
    private static List<UIWrapRestRoomStorageItem> Rows(UIRestRoomStorage storage) =>
        [.. storage._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapRestRoomStorageItem>()!).OrderBy(r => -storage._wrapContent.RealIndexOf(r.Transform))];

    /// <summary>The alpha the product picture is drawn with (on the texture that stands in for the sprite).</summary>
    private static float Alpha(UISprite? image) => image!.GameObject.GetComponentInChildren<UITexture>(true)!.Color.A;

    [Fact]
    public void Resting_kinds_are_lit_and_the_others_greyed_and_a_search_for_nothing_empties_the_grid_only()
    {
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        UIWrapRestRoomStorageItem first = Rows(storage)[0];
        // The first two cells are the first two kinds of the table: 10001, which does not rest,
        // and 10002, which does. One row therefore shows both looks.
        UIWrapRestRoomStorageItem_Contents chicken = first._items[0], cow = first._items[1];
        Assert.Equal((UIWrapRestRoomStorageItem.EmptyBox, 0.3f), (chicken._backGround!.SpriteName, Alpha(chicken._image)));
        Assert.Equal((UIWrapRestRoomStorageItem.StoredBox, 0.999f), (cow._backGround!.SpriteName, Alpha(cow._image))); // fully lit
        Assert.Equal(TextData.GetProductName(10002), cow._name!.Text);

        // With the markup removed the search text is "Co", which matches one product name. The
        // same name is missed by "cow" below.
        storage._contents._input!.SetText("[b]Co[/b]", true);
        Assert.Equal([10002], Kinds(storage)); // markup stripped before the ordinal search
        storage._contents._input.SetText("cow", true);
        Assert.Empty(Kinds(storage)); // the search is case-sensitive
        Assert.All(Rows(storage).SelectMany(r => r._items), cell => Assert.False(cell._go!.ActiveSelf));
        // The slot label counts the resting animals, not the cells shown, so an empty search
        // result leaves it alone.
        Assert.Equal("3/5", storage._contents._slot!.Text);
    }

    [Fact]
    public void Seven_kinds_fill_two_rows_five_cells_then_two_with_three_hidden()
    {
        // Numbers 10001 to 10008 are built, and the last is marked as a kind that may not rest, so
        // seven remain. The table has to be replaced before the screen opens and builds its list.
        DataForm.AnimalShop[] kinds = [.. Enumerable.Range(0, 8).Select(i => new DataForm.AnimalShop { AnimalNo = 10001 + i, TownRestRoomAnimal = i == 7 ? 0 : 1 })];
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([.. kinds]);
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        Assert.Equal(7, storage.GetItemCount());
        // Seven kinds at five to a row need two rows, numbered 0 and -1.
        Assert.Equal((-1, 0), (storage._wrapContent!.MinIndex, storage._wrapContent.MaxIndex));
        List<UIWrapRestRoomStorageItem> rows = Rows(storage);
        Assert.Equal([5, 2], rows.Take(2).Select(r => r._items.Count(c => c._go!.ActiveSelf)));
        // List index 5 is the sixth kind, which belongs in the first cell of the second row (5 / 5
        // = 1, remainder 0).
        Assert.Equal(10006, storage._list[5].AnimalNo);
        Assert.Equal(TextData.GetProductName(10006), rows[1]._items[0]._name!.Text);
    }

    [Fact]
    public void A_kind_not_resting_ignores_taps_and_a_full_map_refuses_the_take_out_before_sending()
    {
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        Rows(storage)[0]._items[0]._button!.Click(); // the chicken is not resting
        Assert.False(UI.IsExistUI(eUIType.Popup_Desc_Animal));

        Rows(storage)[0]._items[1]._button!.Click();
        var card = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal));
        Assert.Equal((10002, TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 29)), (card._productNo, card._button2!._name));
        // The limits are dropped to 0 after the card has opened, so the refusal comes from the
        // check made when its button is pressed. The storage screen stays open, and no request is
        // sent for a take-out that cannot be placed.
        CharInfo.Instance._Map.MaxGoldAnimal = 0;
        CharInfo.Instance._Map.MaxCashAnimal = 0;
        card._button2._action!(card);
        Assert.Equal(Popup(TextPopup.NotEnoughAnimalCertificate), AlertTitle());
        Assert.Empty(Sent());
        Assert.True(UI.IsExistUI(eUIType.RestRoom_Storage));
    }

    [Fact]
    public void The_filter_button_shows_the_panel_and_the_search_works_only_while_it_is_hidden()
    {
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        Assert.False(storage._contents._filter!.ActiveSelf);
        storage.OnClickFilter();
        // The pair is the panel's visibility and the search field's state, which are always
        // opposite here; the second tap returns both to where they started.
        Assert.Equal((true, false), (storage._contents._filter.ActiveSelf, storage._contents._input!.IsEnabled));
        storage.OnClickFilter();
        Assert.Equal((false, true), (storage._contents._filter.ActiveSelf, storage._contents._input.IsEnabled));
    }

    // ---- the missions

    [Theory]
    [InlineData(25, 10, 2, true)]
    [InlineData(9, 10, 0, false)]
    [InlineData(10, 10, 1, true)]
    [InlineData(25, 0, 0, false)]
    [InlineData(-1, 10, 0, false)]
    public void The_exchange_asks_for_the_watches_the_pieces_make_and_both_buttons_follow_one(int pieces, int ratio, int watches, bool enabled)
    {
        // The count is a whole division: 25 / 10 gives 2 and 9 / 10 gives 0. A ratio of 0 gives 0
        // watches instead of a division by zero, and so does a missing piece record.
        SetState(3600, 0, 0, 0, 2, pieces, ratio);
        UIRestRoomMission screen = Open<UIRestRoomMission>(eUIType.RestRoom_Mission);
        Assert.Equal(watches, UIRestRoomMission.GetMaxChangePieceCount());
        Assert.Equal((enabled, enabled), (screen._contents._change1._button!.IsEnabled, screen._contents._changeAll._button!.IsEnabled));
        // Called directly, so the disabled cases test the handler and not just the button: no
        // question may open, and the amount read from it is then null.
        screen.OnClickAllChange();
        var question = ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData;
        Assert.Equal(enabled ? watches : (int?)null, question?._productAmount);
        if (enabled) Assert.Equal(Utils.SafeFormat(Popup(TextPopup.CheckChangePiece, 1), watches), question!._message);
        Assert.Empty(Sent());
    }

    [Fact]
    public void Mission_rows_show_progress_and_marks_and_only_a_complete_unrewarded_one_is_claimed()
    {
        List<RestRoomMissionInfo> missions = Game._RestRoom.GetMissionList();
        // The three missions cover the states a row can show: already rewarded, still in progress,
        // and complete with its reward waiting.
        missions.Add(new RestRoomMissionInfo { MissionNo = 2, ActionCount = 1, MaxActionCount = 1, Complete = 1, IsRewarded = 1, RewardObjectNo = PieceNo, RewardAmount = 1200 });
        missions.Add(new RestRoomMissionInfo { MissionNo = 3, ActionCount = 0, MaxActionCount = 1 });
        missions.Add(new RestRoomMissionInfo { MissionNo = 4, ActionCount = 3, MaxActionCount = 3, Complete = 1 });
        UIRestRoomMission screen = Open<UIRestRoomMission>(eUIType.RestRoom_Mission);
        var rows = screen._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapRestRoomMissionItem>()!).Where(r => r.GameObject.ActiveSelf)
            .OrderBy(r => -screen._wrapContent.RealIndexOf(r.Transform)).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal((Popup(TextPopup.CompleteRestRoomMission, 2), "(1/1)", "+1,200"), (rows[0]._contents._desc!.Text, rows[0]._contents._progress!.Text, rows[0]._contents._rewardAmount!.Text));
        // Each pair is the complete mark and the rewarded mark. The first mission is complete too,
        // but once rewarded it shows only the second mark.
        Assert.Equal([(false, true), (false, false), (true, false)], rows.Select(r => (r._contents._complete!.ActiveSelf, r._contents._getReward!.ActiveSelf)));

        // Neither a rewarded nor an unfinished mission may send a claim; because the log is still
        // empty here, the single request after the third click must be that click's own.
        rows[0]._contents._button!.Click();
        rows[1]._contents._button!.Click();
        Assert.Empty(Sent());
        rows[2]._contents._button!.Click();
        Assert.Equal(eProtocol.RewardTownRestRoomMission, Assert.Single(Sent()));
    }

    [Fact]
    public void An_empty_mission_list_shows_no_rows()
    {
        // The constructor's state has an empty mission list. The wrap content may still hold row
        // objects, so the check is that none of them is active.
        UIRestRoomMission screen = Open<UIRestRoomMission>(eUIType.RestRoom_Mission);
        Assert.Empty(screen._list);
        Assert.DoesNotContain(screen._wrapContent!.Items, i => i.GameObject.ActiveSelf);
    }
}
