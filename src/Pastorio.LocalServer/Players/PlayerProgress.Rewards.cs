using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// A new player's achievements and special quests, and taking their rewards: an achievement once it is
/// complete, a special quest of the current chapter once it is complete, and the current chapter once every
/// one of its quests is complete, which opens the next chapter (none after the last).
/// </summary>
public sealed partial class PlayerProgress
{
    /// <summary>The quest type of the starter special quests.</summary>
    public const int StarterQuestType = 1;

    /// <summary>
    /// One or two achievements of each of the five tabs (daily 101 and 102, weekly 201 and 202, normal 301 to
    /// 303, animal 401 and 402, building 501 and 502): some complete and waiting, some claimed, some open.
    /// </summary>
    private static List<AchievementInfo> StarterAchievements() =>
    [
        new() { AchievementNo = 101, ActionCount = 1, MaxActionCount = 1, Complete = 1 },
        new() { AchievementNo = 102, ActionCount = 1, MaxActionCount = 3 },
        new() { AchievementNo = 201, ActionCount = 5, MaxActionCount = 5, Complete = 1, IsReward = 1, CompleteInterval = 2 },
        new() { AchievementNo = 202, ActionCount = 2, MaxActionCount = 5 },
        new() { AchievementNo = 301, ActionCount = 1, MaxActionCount = 1, Complete = 1 },
        new() { AchievementNo = 302, ActionCount = 10, MaxActionCount = 10, Complete = 1 },
        new() { AchievementNo = 303, ActionCount = 1, MaxActionCount = 1, Complete = 1, IsReward = 1, CompleteInterval = 5 },
        new() { AchievementNo = 401, ActionCount = 1, MaxActionCount = 1, Complete = 1 },
        new() { AchievementNo = 402, MaxActionCount = 3 },
        new() { AchievementNo = 501, MaxActionCount = 1 },
        new() { AchievementNo = 502, ActionCount = 4, MaxActionCount = 4, Complete = 1, IsReward = 1 },
    ];

    /// <summary>Three chapters: the first with two quests done and waiting and one taken, the later ones open.</summary>
    private static List<SpecialQuestInfo> StarterSpecialQuests() =>
    [
        new() { QuestNo = 601, QuestType = StarterQuestType, Chapter = 1, ActionCodeNo = 1017, ActionCount = 1, MaxActionCount = 1, Complete = 1 },
        new() { QuestNo = 602, QuestType = StarterQuestType, Chapter = 1, ActionCodeNo = 1030, ActionCount = 2, MaxActionCount = 2, Complete = 1 },
        new() { QuestNo = 603, QuestType = StarterQuestType, Chapter = 1, ActionCodeNo = 1012, ActionCount = 3, MaxActionCount = 3, Complete = 1, IsRewarded = 1 },
        new() { QuestNo = 611, QuestType = StarterQuestType, Chapter = 2, ActionCodeNo = 1017, MaxActionCount = 3 },
        new() { QuestNo = 612, QuestType = StarterQuestType, Chapter = 2, ActionCodeNo = 1030, MaxActionCount = 5 },
        new() { QuestNo = 621, QuestType = StarterQuestType, Chapter = 3, ActionCodeNo = 1012, MaxActionCount = 1 },
        new() { QuestNo = 622, QuestType = StarterQuestType, Chapter = 3, ActionCodeNo = 1029, MaxActionCount = 2 },
    ];

    /// <summary>The first chapter, complete (its quests are) and not yet rewarded; its reward is the table's.</summary>
    private static SpecialQuestChapterInfo StarterChapter() =>
        new() { QuestType = StarterQuestType, Chapter = 1, ChapterComplete = 1, RewardGold = 3000 };

    /// <summary>
    /// Marks a complete achievement whose reward is not taken as taken; false (nothing changes) for one the
    /// player does not hold, one not complete or one already taken.
    /// </summary>
    internal bool TryRewardAchievement(int achievementNo)
    {
        lock (_lock)
        {
            AchievementInfo? held = _achievements.Find(a => a.AchievementNo == achievementNo);
            if (held is not { Complete: 1, IsReward: 0 }) return false;
            held.IsReward = 1;
            return true;
        }
    }

    /// <summary>The achievements and the reset times, as the achievement replies carry them.</summary>
    internal (List<AchievementInfo> List, AchievementResetInfo Reset) AchievementState()
    {
        lock (_lock) return (RecordCopy.Copies(_achievements), RecordCopy.Copy(AchievementReset));
    }

    /// <summary>
    /// Marks a complete special quest of the current chapter whose reward is not taken as taken; false (nothing
    /// changes) without a current chapter, for a quest not held, of another chapter, not complete or taken.
    /// </summary>
    internal bool TryRewardSpecialQuest(int questNo)
    {
        lock (_lock)
        {
            if (SpecialQuestChapter is not { } chapter) return false;
            SpecialQuestInfo? quest = _specialQuests.Find(q => q.QuestNo == questNo);
            if (quest is not { Complete: 1, IsRewarded: 0 } || quest.Chapter != chapter.Chapter || quest.QuestType != chapter.QuestType) return false;
            quest.IsRewarded = 1;
            _specialQuestsChanged = true;
            return true;
        }
    }

    /// <summary>
    /// Takes the current chapter's reward when the chapter is complete and not rewarded: the chapter becomes
    /// rewarded and the next chapter of the quest type (made by <paramref name="next"/>, null after the last)
    /// becomes current. False (nothing changes) otherwise. The rewarded chapter's record comes back in
    /// <paramref name="rewarded"/>.
    /// </summary>
    internal bool TryRewardChapter(Func<int, int, SpecialQuestChapterInfo?> next, out SpecialQuestChapterInfo rewarded)
    {
        ArgumentNullException.ThrowIfNull(next);
        lock (_lock)
        {
            rewarded = new SpecialQuestChapterInfo();
            if (SpecialQuestChapter is not { ChapterComplete: 1, IsRewarded: 0 } chapter) return false;
            chapter.IsRewarded = 1;
            rewarded = RecordCopy.Copy(chapter);
            SpecialQuestChapter = next(chapter.QuestType, checked(chapter.Chapter + 1));
            if (SpecialQuestChapter is { } opened) opened.ChapterComplete = IsChapterComplete(opened) ? 1 : 0;
            return true;
        }
    }

    /// <summary>The current chapter's record, a copy; null when special quests are off.</summary>
    internal SpecialQuestChapterInfo? CurrentChapter()
    {
        lock (_lock) return SpecialQuestChapter is null ? null : RecordCopy.Copy(SpecialQuestChapter);
    }

    /// <summary>Whether every special quest of the chapter is complete (a chapter without quests is not).</summary>
    private bool IsChapterComplete(SpecialQuestChapterInfo chapter)
    {
        bool any = false;
        foreach (SpecialQuestInfo quest in _specialQuests)
        {
            if (quest.QuestType != chapter.QuestType || quest.Chapter != chapter.Chapter) continue;
            if (quest.Complete != 1) return false;
            any = true;
        }
        return any;
    }
}
