/*
 * Exercises Quest: merging server lists with the client's own display states, ordering, completion
 * notices, the badge, event countdowns, love targets and the saved quest file. The constructor
 * writes target rows and texts before it builds Quest on recording screens. Each quest pairs a
 * server record, which a new list replaces, with a client record, which survives as long as the
 * quest stays in the list. Tests call Init first, as a login does, and then Update, OnUpdate or
 * SaveQuestInfo, and compare states or recorded calls.
 */
using System.Text;

namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class QuestTests : IDisposable
{
    private readonly ProgressionFixture _fx = new();
    private readonly Quest _quest;

    public QuestTests()
    {
        // Quests 103 and 104 have neither target row nor text, which lets tests check the values
        // used when a lookup finds nothing.
        _fx.Table<Pastorio.Data.DataTable.QuestTargetData, Pastorio.Data.DataForm.QuestTargetData>(
            new() { QuestNo = 101, TargetNo = 11002 },
            new() { QuestNo = 102, TargetNo = 11003 });
        _fx.Texts(
            (eTextCategory.Quest, 101, 0, "Q101"), (eTextCategory.Quest, 102, 0, "Q102"),
            (eTextCategory.Popup, TextPopup.CompleteQuest, 0, "Done"), (eTextCategory.Popup, TextPopup.CompleteQuest, 1, "Take it"));
        _quest = new Quest(_fx.Screens);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// By default a main quest at 0 of 3, hence unfinished; a count of 3, or a max of 0, makes it
    /// complete from the start.
    /// </summary>
    private static QuestServerInfo Q(int no, eQuestType type = eQuestType.Main, int count = 0, int max = 3, int code = 0, int limit = 0) =>
        new() { QuestNo = no, TypeNo = (int)type, ActionCount = count, MaxActionCount = max, ActionCodeNo = code, LimitDate = limit };

    private List<int> Numbers() => _quest.GetQuestInfoList().ConvertAll(q => q._serverInfo.QuestNo);

    private eQuestState State(int no) => _quest.GetQuestInfo(no)!._clientInfo._state;

    [Fact]
    public void A_list_update_keeps_the_display_state_object_of_held_quests_adds_new_ones_and_drops_the_rest()
    {
        _quest.Init([Q(101), Q(102), Q(103)], null);
        _quest.UpdateQuestState(102, eQuestState.Active);
        var kept = _quest.GetQuestInfo(102)!._clientInfo;

        // The list is the full new set: 101 and 103 are missing from it and go, 102 stays and 104
        // joins.
        _quest.Update([Q(102, count: 1), Q(104)]);

        Assert.Equal([102, 104], Numbers());
        // The same client object must remain, or the Active state set above would fall back to
        // New.
        Assert.Same(kept, _quest.GetQuestInfo(102)!._clientInfo);
        Assert.Equal((eQuestState.Active, 1), (State(102), _quest.GetQuestInfo(102)!._serverInfo.ActionCount));
        Assert.Equal((eQuestState.New, 0), (State(104), _quest.GetQuestInfo(104)!._clientInfo._targetNo)); // no target row
        Assert.Null(_quest.GetQuestInfo(101));
        // 101 is gone from _quest, so a second instance is used to show that a quest with a row
        // gets its target, 11002.
        var fresh = new Quest(_fx.Screens);
        fresh.Init([Q(101)], null);
        Assert.Equal(11002, fresh.GetQuestInfo(101)!._clientInfo._targetNo);
    }

    [Fact]
    public void Completion_notices_fire_on_the_change_the_client_sees_in_the_reply_order_and_never_at_login()
    {
        _quest.Init([Q(101, count: 3), Q(102), Q(103, max: 0)], null); // finished at login, and a quest needing nothing
        Assert.Empty(_fx.Screens.Of("notice"));
        Assert.Equal((eQuestState.Complete, eQuestState.Complete), (State(101), State(103)));

        // Neither a null nor an empty list removes quests, unlike a filled list that leaves some
        // out.
        _quest.Update(null);
        _quest.Update([]);
        _quest.Update([Q(101, count: 3), Q(103, max: 0), Q(102, count: 1)]); // nothing new finished
        Assert.Empty(_fx.Screens.Of("notice"));

        // 102 goes from 1 to 3 of 3 and gets a notice; 101 was complete before and gets none. 104
        // is new to the client and arrives complete, which also counts as a change, and its name
        // is blank for want of a text.
        _quest.Update([Q(102, count: 3), Q(101, count: 3), Q(104, count: 5, max: 5)]);
        Assert.Equal(["notice:Q102|Done|Take it", "notice:|Done|Take it"], _fx.Screens.Of("notice")); // 102 then 104, the reply's order
    }

    [Fact]
    public void A_restarted_quest_goes_back_to_new_and_an_absent_list_changes_nothing()
    {
        _quest.Init([Q(101, eQuestType.Repetition, count: 3)], null);
        // Init has already recorded calls, so they are cleared to leave only those of the updates.
        _fx.Screens.Calls.Clear();
        _quest.Update([]);
        Assert.Empty(_fx.Screens.Calls);

        // The count falls from 3 back to 0, so the kept Complete state must not hold.
        _quest.Update([Q(101, eQuestType.Repetition, count: 0)]);
        Assert.Equal(eQuestState.New, State(101));
        Assert.Equal(["badge:Quest=False"], _fx.Screens.Of("badge"));
    }

    [Theory]
    [InlineData(eQuestType.Repetition, false)]
    [InlineData(eQuestType.Tutorial, false)]
    [InlineData(eQuestType.Main, true)]
    [InlineData(eQuestType.Event, true)]
    public void Only_new_main_and_event_quests_light_the_badge(eQuestType type, bool badge)
    {
        _quest.Init([Q(150, type)], null);
        Assert.Equal(badge, _quest.IsNewIcon());
        Assert.Equal([$"badge:Quest={badge}"], _fx.Screens.Of("badge"));
    }

    [Fact]
    public void Quests_sort_finished_first_by_kind_then_unfinished_by_kind_then_other_kinds_by_number()
    {
        _quest.Init(
        [
            Q(20, (eQuestType)(-1)), Q(11, eQuestType.Repetition), Q(12, eQuestType.Main), Q(13, eQuestType.Event),
            Q(14, eQuestType.Tutorial, count: 3), Q(15, eQuestType.Repetition, count: 3), Q(16, eQuestType.Event, count: 3),
            Q(17, (eQuestType)7, count: 3), Q(10, eQuestType.Main, count: 3),
        ], null);

        // Finished quests come as event 16, main 10, tutorial 14, repetition 15, then unfinished
        // ones as event 13, main 12, repetition 11. Kinds 7 and -1 go last by number, so 17 stays
        // behind the unfinished quests although it is finished.
        Assert.Equal([16, 10, 14, 15, 13, 12, 11, 17, 20], Numbers());
    }

    [Fact]
    public void The_tick_counts_event_quests_down_to_zero_and_leaves_other_kinds_alone()
    {
        _quest.Init([Q(101, eQuestType.Event, limit: 5), Q(102, eQuestType.Main, limit: 5)], null);
        Assert.True(UITimer.Instance.Contains(_quest));

        _quest.OnUpdate(3);
        // The first tick leaves 5 - 3 = 2; the second would give -1 and stops at 0.
        _quest.OnUpdate(3);

        Assert.Equal((0, 5), (_quest.GetQuestInfo(101)!._serverInfo.LimitDate, _quest.GetQuestInfo(102)!._serverInfo.LimitDate));
    }

    [Theory]
    [InlineData(true, eQuestActionCode.Love_Animal, true)]
    [InlineData(true, eQuestActionCode.Love_Friends_Animal, false)]
    [InlineData(false, eQuestActionCode.Love_Friends_Animal, true)]
    [InlineData(false, eQuestActionCode.Love_Animal, false)]
    public void Love_quests_target_animals_on_the_farm_they_belong_to(bool ownFarm, eQuestActionCode code, bool target)
    {
        // User number 0 stands for the player's own farm, and any visited user, here 77, for a
        // friend's.
        CharInfo.Instance.SetVisitUserNo(ownFarm ? 0 : 77);
        // Both quests ask for the same action, but only 101 is unfinished, so only its target
        // 11002 can match.
        _quest.Init([Q(101, code: (int)code), Q(102, code: (int)code, count: 3)], null);

        Assert.Equal(target, _quest.IsQuestTargetAnimal(11002));
        Assert.False(_quest.IsQuestTargetAnimal(11003)); // its quest is finished
        Assert.Equal(target ? ["hud"] : [], _fx.Screens.Of("hud"));
    }

    [Fact]
    public void The_quest_file_round_trips_display_states_under_a_hostile_nickname_inside_the_save_folder()
    {
        // The nickname becomes part of the file name, so this one is full of separators and dots.
        CharInfo.Instance.UpdateCharInfo(new MemberData { NickName = "../..\\Evil:..*" });
        _quest.Init([Q(101), Q(102, count: 3), Q(103)], null);
        _quest.UpdateQuestState(103, eQuestState.Active);
        _quest.Update([Q(102, count: 3), Q(103)]); // 101 dropped
        _quest.SaveQuestInfo();

        var files = Directory.GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories);
        var file = Assert.Single(files, f => f.EndsWith("_Quest.dat", StringComparison.Ordinal));
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "Save"), Path.GetDirectoryName(file));
        // Dots, slashes, the colon and the asterisk are percent-encoded, so the name stays a
        // single path segment.
        Assert.Equal("%2E%2E%2F%2E%2E%5CEvil%3A%2E%2E%2A_Quest.dat", Path.GetFileName(file));
        // The file holds Base64 text over UTF-8 JSON, so both layers are undone before comparing.
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(file)));
        // Only held quests are written, in list order: the finished 102 first, then 103. The
        // dropped 101 leaves no entry.
        Assert.Equal("""[{"_questNo":102,"_clientState":3},{"_questNo":103,"_clientState":2}]""", json);

        // A new instance has no states in memory, so Active for 103 can only come from the file,
        // while 101 has no entry and starts as New.
        var restarted = new Quest(_fx.Screens);
        restarted.Init([Q(101), Q(103), Q(102, count: 3)], null);
        Assert.Equal(eQuestState.Active, restarted.GetQuestInfo(103)!._clientInfo._state);
        Assert.Equal(eQuestState.Complete, restarted.GetQuestInfo(102)!._clientInfo._state);
        Assert.Equal(eQuestState.New, restarted.GetQuestInfo(101)!._clientInfo._state);
    }

    [Fact]
    public void Without_a_quest_file_every_quest_starts_new_and_the_refresh_record_keeps_the_last_non_null()
    {
        var refresh = new QuestRefreshInfo { NeedGold = 10 };
        _quest.Init([Q(101), Q(9, eQuestType.Tutorial)], refresh);
        // Null means that no new record came, so the one given to Init must stay.
        _quest.UpdateQuestRefreshInfo(null);

        Assert.Equal((eQuestState.New, eQuestState.New), (State(101), State(9)));
        // 9 is the only number below 10 here and so the one that sets the flag.
        Assert.Equal(["tutorial:True"], _fx.Screens.Of("tutorial")); // quests below 10 are the tutorial's
        Assert.Same(refresh, _quest.GetQuestRefreshInfo());
    }
}
