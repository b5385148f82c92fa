/*
 * Keeps the special quest line in a current chapter, a chapter history and a quest list, with one
 * flag that gates merging and the new icon. Init fills them in a fixed order: server data goes in
 * first, and table rows fill only what is still missing. Later, Update and UpdateChapterInfo copy
 * server records into the quest and history objects already held, so references handed out earlier
 * show the new values. The query methods scan these lists, while notices and menu icons go out
 * through the screens interface.
 */
namespace Pastorio.State.Progression;

/// <summary>
/// The chaptered special quest line: the current chapter as the server last sent it, a chapter history
/// that also covers the chapters of the running kind the server has not sent (built from the tables), and
/// the quests of every chapter, the server's records merged over placeholders from the tables. Without a
/// current chapter the feature is off: its menu button is hidden and lists are ignored.
/// </summary>
public class SpecialQuest
{
    private readonly IProgressionScreens _screens;
    private readonly List<SpecialQuestInfo> _list = [];
    /// <summary>
    /// Not sorted by chapter: a first Init puts the current chapter in front and the table's other
    /// chapters behind it, so look entries up by Chapter, not by index.
    /// </summary>
    private readonly List<SpecialQuestChapterInfo> _history = [];
    private SpecialQuestChapterInfo? _currentChapter;
    private bool _enable;

    public SpecialQuest(IProgressionScreens screens) => _screens = screens;

    public void Clear()
    {
        _list.Clear();
        _history.Clear();
        _enable = false;
        _currentChapter = null;
    }

    /// <summary>The login fill; a null chapter switches the feature off.</summary>
    public void Init(SpecialQuestChapterInfo? info, List<SpecialQuestInfo>? list)
    {
        if (info == null)
        {
            SetDisableSpecialQuest();
            return;
        }

        // The flag must be on before the Update call below, which ignores lists while it is off.
        SetEnableSpecialQuest();
        SetCurrentChapterInfo(info);
        // Runs once the current chapter is in the history, so the server's record stands and the
        // table row for that chapter is skipped.
        AddHistoryFromTable(info);
        Update(list);
        // Placeholders come last. If they were added before Update, a quest already complete at
        // login would look like a change from 0 to 1 and be announced.
        AddPlaceholderQuests(info.QuestType);
    }

    /// <summary>Merges a server list by quest number; a held quest that becomes complete is announced.</summary>
    public void Update(List<SpecialQuestInfo>? list)
    {
        if (list == null || !_enable || list.Count == 0)
        {
            return;
        }

        foreach (var quest in list)
        {
            if (quest == null)
            {
                continue;
            }

            var old = GetQuest(quest.QuestNo);
            if (old == null)
            {
                _list.Add(quest);
                continue;
            }

            // Compared before Copy overwrites the old value. Held 0 and received 1 announces once;
            // receiving 1 again finds 1 held and stays silent. A quest seen for the first time was
            // added above without a notice.
            if (old.Complete == 0 && quest.Complete == 1)
            {
                ProgressionNotice.Queue(_screens, eTextCategory.SpecialQuest, quest.QuestNo, 0, TextPopup.CompleteSpecialQuest);
                _screens.SetMainMenuNewIcon(eMainMenuType.SpecialQuest, true);
            }

            Copy(quest, old);
        }
    }

    /// <summary>Takes a new current chapter (after a reward); a null chapter switches the feature off.</summary>
    public void UpdateChapterInfo(SpecialQuestChapterInfo? info)
    {
        if (info == null)
        {
            SetDisableSpecialQuest();
            return;
        }

        // SetCurrentChapterInfo adds only chapters the history lacks, so a held entry, such as one
        // built from the table, has to be refreshed here. The reference test avoids copying a
        // record onto itself.
        if (GetChapterInfo(info.Chapter) is { } held && !ReferenceEquals(held, info))
        {
            Copy(info, held);
        }

        SetCurrentChapterInfo(info);
    }

    internal void SetCurrentChapterInfo(SpecialQuestChapterInfo info)
    {
        // The current chapter and the history entry of the same number can be two separate
        // objects, so a change to one does not reach the other.
        _currentChapter = info;
        if (GetChapterInfo(info.Chapter) == null)
        {
            _history.Add(info);
        }
    }

    internal void SetEnableSpecialQuest() => _enable = true;

    /// <summary>
    /// Turns the feature off and hides its button but keeps the lists and current chapter; Clear is
    /// what empties them.
    /// </summary>
    internal void SetDisableSpecialQuest()
    {
        _enable = false;
        _screens.SetMainMenuActiveIcon(eMainMenuType.SpecialQuest, false);
    }

    public bool IsEnableSpecialQuest() => _enable;

    public SpecialQuestChapterInfo? GetCurrentChapterInfo() => _currentChapter;

    public SpecialQuestChapterInfo? GetChapterInfo(int chapter)
    {
        foreach (var info in _history)
        {
            if (info.Chapter == chapter)
            {
                return info;
            }
        }

        return null;
    }

    public SpecialQuestInfo? GetQuest(int questNo)
    {
        foreach (var quest in _list)
        {
            if (quest.QuestNo == questNo)
            {
                return quest;
            }
        }

        return null;
    }

    /// <summary>
    /// Builds a new list on each call, holding the same quest objects as the state.
    /// </summary>
    public List<SpecialQuestInfo> GetQuestList(int chapter)
    {
        var result = new List<SpecialQuestInfo>();
        foreach (var quest in _list)
        {
            if (quest.Chapter == chapter)
            {
                result.Add(quest);
            }
        }

        return result;
    }

    /// <summary>
    /// Includes placeholders, so quests the server has not sent count towards the chapter's total.
    /// </summary>
    public int GetQuestCount(int chapter) => GetQuestList(chapter).Count;

    public int GetRewardQuestCount(int chapter)
    {
        var count = 0;
        foreach (var quest in _list)
        {
            if (quest.Chapter == chapter && quest.IsRewarded == 1)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>True while running when a quest of the current chapter is complete and its reward not taken.</summary>
    public bool IsNewIcon()
    {
        if (!_enable || _currentChapter == null)
        {
            return false;
        }

        foreach (var quest in _list)
        {
            if (quest.Chapter == _currentChapter.Chapter && quest.Complete == 1 && quest.IsRewarded == 0)
            {
                return true;
            }
        }

        return false;
    }

    public void CheckNewIcon() => _screens.SetMainMenuNewIcon(eMainMenuType.SpecialQuest, IsNewIcon());

    private void AddHistoryFromTable(SpecialQuestChapterInfo current)
    {
        foreach (var row in DBTableData.GetTable<DataTable.SpecialQuestData>().GetList(current.QuestType))
        {
            if (GetChapterInfo(row.Chapter) != null)
            {
                continue;
            }

            // Chapters below the current one count as complete and rewarded: with chapter 3
            // current, rows 1 and 2 get 1 and row 4 gets 0.
            var passed = row.Chapter < current.Chapter ? 1 : 0;
            _history.Add(new SpecialQuestChapterInfo
            {
                QuestType = row.QuestType,
                Chapter = row.Chapter,
                ChapterComplete = passed,
                IsRewarded = passed,
                RewardGold = row.RewardGold,
                RewardCash = row.RewardCash,
                RewardLove = row.RewardLove,
                RewardCoin = row.RewardCoin,
                RewardCrown = row.RewardCrown,
                RewardEgg = row.RewardEgg,
                RewardObjectNo = row.RewardObjectNo,
                RewardAmount = row.RewardAmount,
            });
        }
    }

    private void AddPlaceholderQuests(int questType)
    {
        foreach (var row in DBTableData.GetTable<DataTable.SpecialQuestListData>().GetList(questType))
        {
            if (GetQuest(row.QuestNo) == null)
            {
                // Progress, completion and reward fields keep their defaults until Update copies a
                // server record over this object.
                _list.Add(new SpecialQuestInfo { QuestNo = row.QuestNo, QuestType = row.QuestType, Chapter = row.Chapter, MaxActionCount = row.MaxActionCount });
            }
        }
    }

    private static void Copy(SpecialQuestInfo from, SpecialQuestInfo to)
    {
        to.QuestNo = from.QuestNo;
        to.QuestType = from.QuestType;
        to.Chapter = from.Chapter;
        to.ActionCount = from.ActionCount;
        to.MaxActionCount = from.MaxActionCount;
        to.ActionCodeNo = from.ActionCodeNo;
        to.Complete = from.Complete;
        to.IsRewarded = from.IsRewarded;
    }

    /// <summary>
    /// The source comes first, the target second. A field left out here would keep its old value in
    /// the history after a chapter update.
    /// </summary>
    private static void Copy(SpecialQuestChapterInfo from, SpecialQuestChapterInfo to)
    {
        to.QuestType = from.QuestType;
        to.Chapter = from.Chapter;
        to.ChapterComplete = from.ChapterComplete;
        to.IsRewarded = from.IsRewarded;
        to.RemainSecond = from.RemainSecond;
        to.RewardGold = from.RewardGold;
        to.RewardCash = from.RewardCash;
        to.RewardLove = from.RewardLove;
        to.RewardCoin = from.RewardCoin;
        to.RewardCrown = from.RewardCrown;
        to.RewardEgg = from.RewardEgg;
        to.RewardObjectNo = from.RewardObjectNo;
        to.RewardAmount = from.RewardAmount;
        to.RemainNextChapterSecond = from.RemainNextChapterSecond;
    }
}
