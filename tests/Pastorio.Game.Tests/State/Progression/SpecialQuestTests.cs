/*
 * Checks how SpecialQuest combines the chapter and quest tables with the records it is given. The
 * constructor fills both tables and the texts before it creates the object, and Init then builds
 * chapter history and placeholder quests for the quest type of the current chapter. Later updates
 * merge into those held objects, so several tests keep a reference and check that it is still the
 * same one. Notices and icon changes are read from the recording screens.
 */
using ChapterRow = Pastorio.Data.DataForm.SpecialQuestData;
using QuestRow = Pastorio.Data.DataForm.SpecialQuestListData;

namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class SpecialQuestTests : IDisposable
{
    private readonly ProgressionFixture _fx = new();
    private readonly SpecialQuest _special;

    public SpecialQuestTests()
    {
        // Type 2 also has a chapter 1, so a lookup that ignored the type could pick up a row
        // without the reward of 10.
        _fx.Table<Pastorio.Data.DataTable.SpecialQuestData, ChapterRow>(
            new() { QuestType = 1, Chapter = 1, RewardGold = 10 },
            new() { QuestType = 2, Chapter = 1 },
            new() { QuestType = 1, Chapter = 2, RewardGold = 20 },
            new() { QuestType = 1, Chapter = 3, RewardGold = 30, RewardObjectNo = 20001, RewardAmount = 2 });
        // Quest 9 belongs to the other type and stands between the chapter 2 rows, so the expected
        // list [2, 3] shows both the filter and the table order.
        _fx.Table<Pastorio.Data.DataTable.SpecialQuestListData, QuestRow>(
            new() { QuestNo = 1, QuestType = 1, Chapter = 1, MaxActionCount = 5 },
            new() { QuestNo = 2, QuestType = 1, Chapter = 2, MaxActionCount = 6 },
            new() { QuestNo = 9, QuestType = 2, Chapter = 1, MaxActionCount = 1 },
            new() { QuestNo = 3, QuestType = 1, Chapter = 2, MaxActionCount = 7 });
        _fx.Texts((eTextCategory.SpecialQuest, 2, 0, "S2"), (eTextCategory.Popup, TextPopup.CompleteSpecialQuest, 0, "Done"));
        _special = new SpecialQuest(_fx.Screens);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// RemainSecond 99 is in no table row, so it marks values that came from this record.
    /// </summary>
    private static SpecialQuestChapterInfo Chapter(int chapter, int complete = 0) => new() { QuestType = 1, Chapter = chapter, ChapterComplete = complete, RemainSecond = 99 };

    private static SpecialQuestInfo S(int no, int chapter, int count = 0, int complete = 0) =>
        new() { QuestNo = no, QuestType = 1, Chapter = chapter, ActionCount = count, MaxActionCount = 6, Complete = complete };

    private List<int> Chapter2() => _special.GetQuestList(2).ConvertAll(q => q.QuestNo);

    [Fact]
    public void Login_builds_the_whole_history_and_every_placeholder_of_the_kind_even_from_an_empty_list()
    {
        var current = Chapter(2);
        // The quest list is empty, so each quest found below has to come from the table.
        _special.Init(current, []);

        Assert.True(_special.IsEnableSpecialQuest());
        // The current chapter is held as the very object passed in, while its neighbours are built
        // from table rows.
        Assert.Same(current, _special.GetChapterInfo(2));
        var first = _special.GetChapterInfo(1)!;
        var third = _special.GetChapterInfo(3)!;
        // A chapter before the current one counts as complete and rewarded; one after it counts as
        // neither. Rewards come from the table in both cases.
        Assert.Equal((1, 1, 10), (first.ChapterComplete, first.IsRewarded, first.RewardGold));
        Assert.Equal((0, 0, 30, 20001, 2), (third.ChapterComplete, third.IsRewarded, third.RewardGold, third.RewardObjectNo, third.RewardAmount));
        Assert.Null(_special.GetChapterInfo(4));
        Assert.Equal([2, 3], _special.GetQuestList(2).ConvertAll(q => q.QuestNo));
        // Chapter 1 counts one quest, because quest 9 shares the chapter number but not the type.
        Assert.Equal((1, 0, 0), (_special.GetQuestCount(1), _special.GetQuestCount(4), _special.GetQuest(9) == null ? 0 : 1));
        Assert.Equal(7, _special.GetQuest(3)!.MaxActionCount);
    }

    [Fact]
    public void Quests_merge_in_place_and_only_a_held_quest_turning_complete_is_announced()
    {
        _special.Init(Chapter(2), [S(2, 2, count: 1), S(50, 2, complete: 1)]); // 50 is in no table: appended
        var held = _special.GetQuest(2)!;
        // Received quests come first in the order sent, then a placeholder for table quest 3,
        // which was not sent.
        Assert.Equal([2, 50, 3], Chapter2());

        // Only quest 2 goes from open to complete. Quest 50 was complete already and 51 arrives
        // complete, so neither may add a notice.
        _special.Update([S(2, 2, count: 6, complete: 1), S(51, 2, complete: 1), S(50, 2, complete: 1)]);

        Assert.Same(held, _special.GetQuest(2));
        Assert.Equal((6, 1), (held.ActionCount, held.Complete));
        Assert.Equal(["notice:S2|Done|", "badge:SpecialQuest=True"], _fx.Screens.Calls);
        Assert.Equal([2, 50, 3, 51], Chapter2()); // held order, the new one appended
        Assert.True(_special.IsNewIcon());

        // The log is emptied so that the check below sees just the calls of the repeated update.
        _fx.Screens.Calls.Clear();
        _special.Update([S(2, 2, count: 6, complete: 1)]); // still complete
        Assert.Empty(_fx.Screens.Calls);
    }

    [Fact]
    public void Without_a_chapter_the_feature_is_off_hides_its_button_and_ignores_lists()
    {
        _special.Init(Chapter(1), [S(2, 2)]);
        // Null clears the current chapter and asks for the button to be hidden, but held quests
        // stay readable.
        _special.UpdateChapterInfo(null);
        _special.Update([S(2, 2, count: 6, complete: 1)]);

        Assert.False(_special.IsEnableSpecialQuest());
        Assert.False(_special.IsNewIcon());
        // The quest is still held with its old value, which shows that the update was ignored and
        // not that the quest was removed.
        Assert.Equal(0, _special.GetQuest(2)!.Complete);
        Assert.Equal(["button:SpecialQuest=False"], _fx.Screens.Calls);

        var fresh = new SpecialQuest(_fx.Screens);
        fresh.Init(null, [S(2, 2)]);
        Assert.Null(fresh.GetQuest(2));
    }

    [Fact]
    public void A_new_chapter_record_overwrites_the_history_entry_and_becomes_current()
    {
        _special.Init(Chapter(1), []);
        var history = _special.GetChapterInfo(2)!;
        var next = Chapter(2, complete: 1);

        _special.UpdateChapterInfo(next);

        Assert.Same(next, _special.GetCurrentChapterInfo());
        // The history entry keeps its identity and takes over the values, so a reference fetched
        // earlier now shows complete 1 and 99 seconds, while the current chapter is the new
        // object.
        Assert.Same(history, _special.GetChapterInfo(2));
        Assert.Equal((1, 99), (history.ChapterComplete, history.RemainSecond));
    }
}
