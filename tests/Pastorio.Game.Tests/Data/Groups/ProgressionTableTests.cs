/*
 * Checks how progression tables find rows by one key, by a pair of keys or as filtered lists, and
 * how collection rows rebuild their object lists. Rows are given in a deliberate order, often
 * unsorted or with duplicates, because lists must keep that order and single lookups must take the
 * first match. A missing single row is expected as null and a missing group as an empty list. The
 * object lists are the one derived state here: they follow the stored array only once a setup call
 * has run.
 */
namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>The lookups of the achievement, adventure level, attendance, level-up, quest, special quest and object collection tables.</summary>
public class ProgressionTableTests
{
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    [InlineData(4, null)] // the top level has no next row
    public void The_next_adventure_level_is_the_row_of_the_level_plus_one(int lv, int? next)
    {
        // The rows are unsorted and level 2 is missing, so the next row must be found by its level
        // number and not by its position: 3 looks for 4, and 0 looks for 1.
        var table = GroupTables.Of<DataTable.AdventureLvTable, DataForm.AdventureLvTable>(
            new() { AdventureLv = 3, SlotCount = 3 }, new() { AdventureLv = 1 }, new() { AdventureLv = 4, SlotCount = 4 });
        Assert.Equal(next, table.GetNextLvData(lv)?.AdventureLv);
    }

    [Fact]
    public void An_attendance_programme_spread_through_the_file_keeps_file_order()
    {
        var table = GroupTables.Of<DataTable.AttendanceRewardData, DataForm.AttendanceRewardData>(
            new() { AttendanceType = 1, Day = 3 }, new() { AttendanceType = 2, Day = 1 }, new() { AttendanceType = 1, Day = 1, RewardGold = 5 }, new() { AttendanceType = 1, Day = 1 });

        // Days 3, 1, 1 come back as written, neither sorted nor stripped of the duplicate, with
        // the row of type 2 left out.
        Assert.Equal([3, 1, 1], table.GetList(1).ConvertAll(r => r.Day));
        Assert.Empty(table.GetList(9));
        Assert.Equal(5, table.GetData(1, 1)!.RewardGold); // the first match
        // Type 2 has a row and day 3 has a row, but no row has both.
        Assert.Null(table.GetData(2, 3));
    }

    [Fact]
    public void Level_quest_and_achievement_rows_are_found_by_number_and_missing_ones_are_null()
    {
        var levels = GroupTables.Of<DataTable.MemberLvUpData, DataForm.MemberLvUpData>(new DataForm.MemberLvUpData { Lv = 2, Gold = 100 });
        var rewards = GroupTables.Of<DataTable.QuestRewardData, DataForm.QuestRewardData>(new DataForm.QuestRewardData { QuestNo = 7, RewardExp = 9 });
        var targets = GroupTables.Of<DataTable.QuestTargetData, DataForm.QuestTargetData>(new DataForm.QuestTargetData { QuestNo = 7, TargetNo = 11002 });
        var achievements = GroupTables.Of<DataTable.AchievementPrimaryData, DataForm.AchievementPrimaryData>(new DataForm.AchievementPrimaryData { AchievementNo = 4, TabType = 3 });

        // One tuple compares a value from each table. A missing row would fail the test here with
        // a null reference before anything is compared.
        Assert.Equal((100, 9, 11002, 3), (levels.GetData(2)!.Gold, rewards.GetData(7)!.RewardExp, targets.GetData(7)!.TargetNo, achievements.GetData(4)!.TabType));
        Assert.Null(levels.GetData(3));
        Assert.Null(rewards.GetData(8));
        Assert.Null(targets.GetData(8));
        Assert.Null(achievements.GetData(5));
    }

    [Fact]
    public void Special_quest_lists_filter_by_series_and_chapter_in_file_order_and_are_never_null()
    {
        // The row of series 3 splits the two of series 1, whose chapters run 2 then 1, so both the
        // filter and the kept order are visible.
        var chapters = GroupTables.Of<DataTable.SpecialQuestData, DataForm.SpecialQuestData>(
            new() { QuestType = 1, Chapter = 2 }, new() { QuestType = 3, Chapter = 1 }, new() { QuestType = 1, Chapter = 1 });
        var quests = GroupTables.Of<DataTable.SpecialQuestListData, DataForm.SpecialQuestListData>(
            new() { QuestNo = 5, QuestType = 1, Chapter = 2 }, new() { QuestNo = 4, QuestType = 1, Chapter = 1 }, new() { QuestNo = 3, QuestType = 1, Chapter = 2 });
        var rewards = GroupTables.Of<DataTable.SpecialQuestRewardData, DataForm.SpecialQuestRewardData>(new DataForm.SpecialQuestRewardData { QuestNo = 5, RewardCrown = 2 });
        var targets = GroupTables.Of<DataTable.SpecialQuestTargetData, DataForm.SpecialQuestTargetData>(new DataForm.SpecialQuestTargetData { QuestNo = 5, DrawTargetNo = 10000 });

        Assert.Equal([2, 1], chapters.GetList(1).ConvertAll(r => r.Chapter));
        Assert.Empty(chapters.GetList(2));
        // Without an argument the list covers every series.
        Assert.Equal(3, chapters.GetList().Count);
        Assert.Equal([5, 3], quests.GetList(1, 2).ConvertAll(r => r.QuestNo));
        Assert.Equal([5, 4, 3], quests.GetList(1).ConvertAll(r => r.QuestNo));
        // Chapter 1 exists, but only under series 1, so both arguments must match.
        Assert.Empty(quests.GetList(2, 1));
        Assert.Equal((2, 10000), (rewards.GetData(5)!.RewardCrown, targets.GetData(5)!.DrawTargetNo));
        // Quest 4 is in the quest list but has no reward row, and the reward lookup answers from
        // its own table alone.
        Assert.Null(rewards.GetData(4));
    }

    [Theory]
    [InlineData(new[] { 20001, 20002, 20001 }, new[] { 9, 9 })]
    [InlineData(new int[0], new[] { 9 })]
    [InlineData(new[] { 10001 }, new int[0])]
    public void A_row_rebuilds_its_object_list_as_a_new_list_of_its_stored_array(int[] stored, int[] stale)
    {
        var row = new DataForm.ObjectCollectionData { CollectionObjectList = stored };
        var old = row.ObjectList;
        // Entries put in before the rebuild would survive if the setup appended to the existing
        // list. In the first case the result must be the three stored numbers, without the two 9s.
        old.AddRange(stale);

        row.SetupObjectList();

        Assert.Equal(stored, row.ObjectList);
        // Code that still holds the old list does not see the rebuilt one, so it has to read
        // ObjectList again after a setup.
        Assert.NotSame(old, row.ObjectList);
        row.ObjectList.Add(5);
        // The list is a copy: adding 5 to it must leave the stored array at its old length.
        Assert.Equal(stored.Length, row.CollectionObjectList.Length);
    }

    [Fact]
    public void Object_lists_are_rebuilt_from_the_stored_array_only()
    {
        var stale = new DataForm.ObjectCollectionData { CollectionNo = 270001, CollectionObjectList = [20001, 20002, 20001] };
        stale.ObjectList.AddRange([9, 9, 9]);
        // This row never sets its stored array, and its rebuilt list must still be empty rather
        // than null.
        var empty = new DataForm.ObjectCollectionData { CollectionNo = 270002 };
        var table = GroupTables.Of<DataTable.ObjectCollectionData, DataForm.ObjectCollectionData>(stale, empty);
        var sub = GroupTables.Of<DataTable.ObjectCollectionSubData, DataForm.ObjectCollectionSubData>(new DataForm.ObjectCollectionSubData { CollectionNo = 270001, ObjectNo = 20002, AniNo = 3 });

        // The rebuild works on the rows the table holds at the time of the call, so it comes after
        // the table is filled.
        table.SetObjectList();

        Assert.Equal([20001, 20002, 20001], table.GetData(270001)!.ObjectList); // duplicates stay
        Assert.NotNull(table.GetData(270002)!.ObjectList);
        Assert.Empty(table.GetData(270002)!.ObjectList);
        Assert.Null(table.GetData(270003));
        Assert.Equal(3, sub.GetData(270001, 20002)!.AniNo);
        // Object 20002 has a row under collection 270001 only, so the object number alone must not
        // match.
        Assert.Null(sub.GetData(270002, 20002));
    }
}
