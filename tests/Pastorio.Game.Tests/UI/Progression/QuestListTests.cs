/*
 * Checks the quest list screen with no server behind it: each test puts quests straight into the
 * client's quest store, opens the real list through the fixture and reads back rows, badges, quest
 * states and open screens. The constructor loads the texts, targets and rewards that the quest
 * numbers refer to, so a test mostly just picks numbers. Mixed, Hundred and Moves fill the store
 * before the list opens, and Select changes the tab. Store and screen manager are static instances
 * that belong to the fixture's game.
 */
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The quest list over quest states set by the test: tabs, badges, rows, state moves and taps.</summary>
[Collection(EngineCollection.Name)]
public sealed class QuestListTests : IDisposable
{
    private readonly QuestScreenFixture _fx = new();

    public QuestListTests()
    {
        // In quest texts type 0 is the title, 1 the completion message and 2 the objective, whose
        // {0} takes the target's name. Quest 1 has no target row below, so its objective is
        // expected to keep the bare {0}.
        Texts(
            Text(eTextCategory.Quest, 1001, 0, "Grow"), Text(eTextCategory.Quest, 1001, 2, "Harvest a {0} three times."),
            Text(eTextCategory.Quest, 2001, 0, "Festival"), Text(eTextCategory.Quest, 2001, 2, "Feed a {0}."),
            Text(eTextCategory.Quest, 9001, 2, "Harvest {0} twice."), Text(eTextCategory.Quest, 1, 2, "Do the first {0}."),
            Text(eTextCategory.BuildingName, 22003, 0, "Field"), Text(eTextCategory.AnimalName, 10001, 0, "Chicken"),
            Text(eTextCategory.CropName, 33101, 0, "Rice"));
        // TargetNo supplies the name in the objective, DrawTargetNo the picture. Quest 9001 tells
        // them apart: 33101 still reads as Rice, while 9999 leads to the default picture.
        Table<Pastorio.Data.DataTable.QuestTargetData, Pastorio.Data.DataForm.QuestTargetData>(
            new() { QuestNo = 1001, TargetNo = 22003, DrawTargetNo = 22003, Farm = 1 },
            new() { QuestNo = 2001, TargetNo = 10001, DrawTargetNo = 10001, Farm = 1, Zoo = 1 },
            new() { QuestNo = 9001, TargetNo = 33101, DrawTargetNo = 9999, Beach = 1, Turtle = 1 });
        Table<Pastorio.Data.DataTable.QuestRewardData, Pastorio.Data.DataForm.QuestRewardData>(
            new() { QuestNo = 1001, RewardGold = 100, RewardExp = 10, RewardObjectNo = 33102, RewardAmount = 5 },
            new() { QuestNo = 2001, RewardCash = 3 },
            new() { QuestNo = 9002, RewardObjectNo = 10002, RewardAmount = 1 },
            new() { QuestNo = 9003, RewardObjectNo = 20201, RewardAmount = 1 },
            new() { QuestNo = 9004, RewardObjectNo = 33102, RewardAmount = 1 });
    }

    public void Dispose() => _fx.Dispose();

    private static UIManager UI => UIManager.Instance;

    /// <summary>Tutorial, main, event, repeated and another type, finished, new and picked.</summary>
    private static void Mixed()
    {
        // Q takes count and maximum, 0 of 3 when not given, so 2 (1 of 1), 1003 and 7001 (3 of 3)
        // are the finished ones.
        Quests.Init(
        [
            Q(1, eQuestType.Tutorial), Q(2, eQuestType.Tutorial, 1, 1), Q(1001, eQuestType.Main), Q(1002, eQuestType.Main), Q(1003, eQuestType.Main, 3, 3),
            Q(1004, eQuestType.Main), Q(2002, eQuestType.Event), Q(7001, (eQuestType)7, 3, 3), Q(7002, (eQuestType)7),
        ], null);
        Quests.UpdateQuestState(1001, eQuestState.Active);
        Quests.UpdateQuestState(7002, eQuestState.Active);
    }

    /// <summary>A hundred finished repeated quests.</summary>
    private static void Hundred()
    {
        var list = new List<QuestServerInfo>();
        for (int i = 0; i < 100; i++) list.Add(Q(9001 + i, eQuestType.Repetition, 2, 2));
        Quests.Init(list, null);
    }

    /// <summary>New and picked quests of the four tabs, none finished.</summary>
    private static void Moves()
    {
        Quests.Init(
        [
            Q(1, eQuestType.Tutorial), Q(1001, eQuestType.Main), Q(1002, eQuestType.Main), Q(2001, eQuestType.Event),
            Q(9001, eQuestType.Repetition), Q(9002, eQuestType.Repetition), Q(9003, eQuestType.Repetition),
        ], null);
        Quests.UpdateQuestState(1002, eQuestState.Active);
        Quests.UpdateQuestState(9003, eQuestState.Active);
    }

    private void Select(UIQuestNew list, int tabNo)
    {
        // Taps go to a tab's unselected look, so the tab already open has nothing to tap.
        if (tabNo == (int)list._selectType) return;
        _fx.Tap(list._topTab!._nonSelect[tabNo]._button!);
    }

    /// <summary>
    /// Tabs are 0 all, 1 event, 2 main and 3 repeated. In tab 0 the finished 2 and 1003 lead, then
    /// event 2002, then the rest by number. Type 7 differs: 7001 is finished yet stays at the end
    /// with 7002.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1003, 2002, 1, 1001, 1002, 1004, 7001, 7002 })]
    [InlineData(1, new[] { 2002 })]
    [InlineData(2, new[] { 2, 1003, 1, 1001, 1002, 1004 })]
    [InlineData(3, new int[0])]
    public void Each_tab_lists_its_quests_in_the_state_order_with_tutorials_under_main_and_other_types_under_all_only(int tabNo, int[] expected)
    {
        Mixed();
        UIQuestNew list = _fx.OpenList();
        Select(list, tabNo);

        Assert.Equal(tabNo, (int)list._selectType);
        Assert.Equal(expected, list._list.ConvertAll(q => q._serverInfo.QuestNo));
        List<int> shown = ShownRows(list);
        Assert.Equal(expected.Take(shown.Count), shown);
        // Keeps the prefix check above from passing with nothing drawn: nine entries need at least
        // four rows on screen, one entry needs its row, and an empty tab needs none.
        Assert.Equal(Math.Min(expected.Length, 4), Math.Min(shown.Count, 4));
        Assert.Equal((expected.Length == 0, expected.Length > 0), (list._contents!._empty!.ActiveSelf, list._contents._fill!.ActiveSelf));
    }

    /// <summary>
    /// The values are the badges of tabs 0 to 3, null for none. In the mixed set tab 0 counts 2,
    /// 1003 and 7001, tab 2 counts 2 and 1003, and tab 1 has only the new 2002, hence N. A hundred
    /// finished quests read 99+.
    /// </summary>
    [Theory]
    [InlineData("mixed", new[] { "3", "N", "2", null })]
    [InlineData("hundred", new[] { "99+", null, null, "99+" })]
    public void Badges_count_the_finished_quests_else_mark_new_ones_else_show_nothing(string fixture, string?[] expected)
    {
        if (fixture == "mixed") Mixed();
        else Hundred();
        UIQuestNew list = _fx.OpenList();

        // All four badges are read again with each tab open, because a tab's selected and
        // unselected looks carry a badge each and must agree.
        for (int tab = 0; tab < 4; tab++)
        {
            Select(list, tab);
            Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => Badge(list, i)).ToArray());
        }
    }

    /// <summary>
    /// A toTab of -1 closes the list instead of changing the tab. The last column is the badge of
    /// the tab left behind: none after the repeated tab, since 9001 and 9002 are now picked and
    /// 9003 already was, and still N after main or event.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 9001, eQuestState.Active, null)]
    [InlineData(3, 2, 9002, eQuestState.Active, null)]
    [InlineData(3, -1, 9001, eQuestState.Active, null)]
    [InlineData(2, 0, 1001, eQuestState.New, "N")]
    [InlineData(1, 3, 2001, eQuestState.New, "N")]
    public void Leaving_the_repeated_tab_or_closing_on_it_picks_its_new_quests_and_no_other_tab_changes_a_state(int fromTab, int toTab, int questNo, eQuestState state, string? fromBadge)
    {
        Moves();
        UIQuestNew list = _fx.OpenList();
        Select(list, fromTab);
        Assert.Equal("N", Badge(list, fromTab));

        if (toTab < 0) _fx.Tap(list._contents!._closeButton);
        else Select(list, toTab);

        Assert.Equal(state, Quests.GetQuestInfo(questNo)!._clientInfo._state);
        if (toTab < 0)
        {
            Assert.False(UI.IsExistUI(eUIType.Quest_New));
            return;
        }
        Assert.Equal(fromBadge, Badge(list, fromTab));
        Assert.Equal(eQuestState.Active, Quests.GetQuestInfo(9003)!._clientInfo._state);
    }

    /// <summary>
    /// Quest 1002 is a main quest already picked and quest 1 a new tutorial, so neither opens a
    /// story. Quest 1 is looked for under tab 2 because tutorials are listed with the main quests.
    /// </summary>
    [Theory]
    [InlineData(2, 1002, false)]
    [InlineData(2, 1, false)]
    [InlineData(1, 2001, true)]
    [InlineData(2, 1001, true)]
    public void A_tap_on_a_new_main_or_event_quest_opens_its_story_and_closes_the_list_and_any_other_tap_does_nothing(int tabNo, int questNo, bool story)
    {
        Moves();
        eQuestState before = Quests.GetQuestInfo(questNo)!._clientInfo._state;
        UIQuestNew list = _fx.OpenList();
        Select(list, tabNo);

        _fx.Tap(Row(list, questNo)!._contents!._button!);

        Assert.Equal(!story, UI.IsExistUI(eUIType.Quest_New));
        Assert.Equal(story, UI.IsExistUI(eUIType.Quest_Desc));
        Assert.False(UI.IsExistUI(eUIType.Popup_Quest_Complete));
        Assert.Equal(story ? eQuestState.Active : before, Quests.GetQuestInfo(questNo)!._clientInfo._state);
        if (!story) return;
        Assert.Equal(questNo, ((UIQuestDescript)UI.GetUI(eUIType.Quest_Desc)!)._data!._productNo);
        // This second Quest object has seen none of the moves made above, and a quest without a
        // stored state comes out of Init as new. Active can therefore come only from storage.
        var reloaded = new Quest(IProgressionScreens.Current);
        reloaded.Init([Q(questNo, (eQuestType)Quests.GetQuestInfo(questNo)!._serverInfo.TypeNo)], null);
        Assert.Equal(eQuestState.Active, reloaded.GetQuestInfo(questNo)!._clientInfo._state); // the close wrote the quest file
    }

    [Fact]
    public void A_tap_on_a_finished_quest_opens_its_completion_popup_whose_button_collects()
    {
        Texts(Text(eTextCategory.Quest, 1001, 0, "Grow"), Text(eTextCategory.Quest, 1001, 1, "Well done"), Text(eTextCategory.Info, 5, 0, "OK"));
        Quests.Init([Q(1001, eQuestType.Main, 3, 3)], null);
        UIQuestNew list = _fx.OpenList();

        _fx.Tap(Row(list, 1001)!._contents!._button!);
        _fx.Settle();

        var popup = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        Assert.Equal(("Grow", "Well done", "OK"), (popup._contents!._title!.Text, popup._contents._message!.Text, popup._contents._okButton!._label!.Text));
        Assert.Equal(1001, popup._data!._productNo);
        Assert.NotNull(popup._data._button!._action);
        // The slots run item, gold, experience: 5 of item 33102, then 100 and 10, from the reward
        // row of quest 1001. Slots without a reward are inactive and filtered out.
        Assert.Equal(["+5", "+100", "+10"], popup._contents._reward.Where(s => s._go!.ActiveSelf).Select(s => s._label!.Text));
        Assert.True(UI.IsExistUI(eUIType.Quest_New));
    }

    /// <summary>
    /// The last column is read by position. The first six digits are the map icons, 1 for lit: Farm
    /// is the first, Beach the second, Zoo the fourth and Turtle the sixth, so Farm with Zoo reads
    /// 100100. The seventh is 1 when the target's own picture shows and 0 for the default one.
    /// </summary>
    [Theory]
    [InlineData(1001, eQuestType.Main, eQuestState.Active, "quest_box_8", "Harvest a Field three times. (1/3)", true, "10000010")]
    [InlineData(1001, eQuestType.Main, eQuestState.Complete, "quest_box_8", "Harvest a Field three times. (3/3)", false, "10000010")]
    [InlineData(2001, eQuestType.Event, eQuestState.New, "quest_box_7", "Feed a Chicken. (0/3)", false, "10010010")]
    [InlineData(9001, eQuestType.Repetition, eQuestState.New, "quest_box_6", "Harvest Rice twice. (0/3)", true, "01000100")]
    [InlineData(1, eQuestType.Tutorial, eQuestState.Complete, "quest_box_6", "Do the first {0}. (3/3)", true, "00000000")]
    public void A_row_draws_the_look_of_its_type_the_objective_with_progress_the_maps_and_its_buttons_by_state(
        int questNo, eQuestType type, eQuestState state, string box, string objective, bool buttons, string mapsAndImage)
    {
        // Progress sets the state: 3 of 3 is finished and 0 of 3 new, while 1 of 3 still needs the
        // explicit move to active below. The limit 90061 is 86400 + 3600 + 60 + 1 seconds, one of
        // each unit.
        Quests.Init([Q(questNo, type, state == eQuestState.Complete ? 3 : state == eQuestState.Active ? 1 : 0, limit: 90061)], null);
        if (state == eQuestState.Active) Quests.UpdateQuestState(questNo, eQuestState.Active);
        UIQuestNew list = _fx.OpenList();

        UIWrapQuestItemNew row = Row(list, questNo)!;
        UIWrapQuestItemNew_Contents c = row._contents!;
        Assert.Equal((box, objective), (c._boxBackground!.SpriteName, c._objective!.Text));
        Assert.Equal((state == eQuestState.Complete, state == eQuestState.New), (c._complete!.ActiveSelf, c._new!.ActiveSelf));
        // The pattern after "is" takes in both types, so this means new and (main or event).
        Assert.Equal(state == eQuestState.New && type is eQuestType.Main or eQuestType.Event, c._notRead!.ActiveSelf);
        Assert.Equal(type is eQuestType.Main or eQuestType.Event, c._desc!.ActiveSelf);
        Assert.Equal([buttons, buttons, buttons], new[] { c._descButton!._button!.IsEnabled, c._helpButton!._button!.IsEnabled, c._rewardButton!._button!.IsEnabled });
        string maps = string.Concat(c._installMap!._icons.Select(i => i.SpriteName.EndsWith("_on", StringComparison.Ordinal) ? '1' : '0'));
        Assert.Equal(mapsAndImage[..6], maps);
        Assert.Equal(mapsAndImage[6] == '1', c._target!.GameObject.ActiveSelf && !c._defaultTarget!.ActiveSelf);
        Assert.Equal(type == eQuestType.Event, c._timeLimit!.GameObject.ActiveSelf);
        // With a day or more left the three fields show days, hours and minutes and the odd second
        // is dropped; below a day they show hours, minutes and seconds.
        if (type == eQuestType.Event) Assert.Equal(("1d", "1h", "1m"), (c._timeLimit._h!.Text, c._timeLimit._m!.Text, c._timeLimit._s!.Text));
    }

    [Fact]
    public void An_event_row_counts_down_each_second_and_stops_at_zero()
    {
        Quests.Init([Q(2001, eQuestType.Event, limit: 3)], null);
        UIQuestNew list = _fx.OpenList();
        UITimeLimit limit = Row(list, 2001)!._contents!._timeLimit!;

        // Time is ticked by hand: 3 - 2 leaves one second, and the next 5 run past the end, so the
        // fields must stop at zero instead of turning negative.
        UITimer.Instance.Tick(2);
        Assert.Equal("1s", limit._s!.Text);
        UITimer.Instance.Tick(5);
        Assert.Equal(("0h", "0m", "0s"), (limit._h!.Text, limit._m!.Text, limit._s.Text));
    }

    [Theory]
    [InlineData(9002, 10002, eUIType.Popup_Desc_Animal)]
    [InlineData(9003, 20201, eUIType.Popup_Desc_Building)]
    [InlineData(9004, 33102, eUIType.None)]
    [InlineData(9005, 0, eUIType.None)]
    public void The_reward_button_describes_an_animal_or_a_building_reward_and_nothing_else(int questNo, int productNo, eUIType expected)
    {
        Texts(Text(eTextCategory.Info, TextInfo.ButtonName, 1, "Close"), Text(eTextCategory.Info, TextInfo.ButtonName, 6, "Buy"));
        Quests.Init([Q(questNo, eQuestType.Repetition)], null);
        UIQuestNew list = _fx.OpenList();

        _fx.Tap(Row(list, questNo)!._contents!._rewardButton);

        var opened = UI.UIList.Select(i => i._base._Type).Where(t => t is eUIType.Popup_Desc_Animal or eUIType.Popup_Desc_Building).ToList();
        Assert.Equal(expected == eUIType.None ? [] : [expected], opened);
        if (expected == eUIType.None) return;
        var data = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(expected));
        Assert.Equal((productNo, "Close", "Buy", false), (data._productNo, data._button1!._name, data._button2!._name, data._button2._enable));
    }

    [Fact]
    public void The_description_button_closes_every_screen_without_the_close_step_and_opens_the_story()
    {
        Texts(Page(9001, 3, 0, 1, 0, "A page"));
        Quests.Init([Q(9001, eQuestType.Repetition)], null);
        // A further screen besides the list, so the single entry expected at the end proves that
        // more than the list was closed.
        UI.OpenPopup(eUIType.Wall);
        UIQuestNew list = _fx.OpenList();
        // Closing the list on the repeated tab would normally pick quest 9001, so its state at the
        // end tells which way the list went away.
        Select(list, 3);

        Row(list, 9001)!.OpenDescPopup();
        _fx.Settle();

        Assert.Equal([eUIType.Quest_Desc], UI.UIList.Select(i => i._base._Type));
        Assert.Equal(9001, ((UIQuestDescript)UI.GetUI(eUIType.Quest_Desc)!)._data!._productNo);
        Assert.Equal(eQuestState.New, Quests.GetQuestInfo(9001)!._clientInfo._state); // no close step ran on the repeated tab
    }
}
