using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The counting of actions: every action the server carries out advances each open quest and special quest
/// of its action code whose target is one of the action's products (or that has no target), and each open
/// achievement whose table row gives that code; what changed goes with the next reply's common blocks.
/// </summary>
public sealed partial class PlayerProgress : IJsonOnDeserialized
{
    // what each of the server's quests asks for, as its texts say (harvest, feed, help a neighbour)
    private static readonly Dictionary<int, int> QuestActionCodes = new()
    {
        [1] = QuestAction.HarvestCrop,
        [1001] = QuestAction.HarvestCrop,
        [2001] = QuestAction.FeedAnimal,
        [9001] = QuestAction.HarvestCrop,
        [9002] = QuestAction.HarvestCrop,
        [9003] = QuestAction.FeedAnimal,
        [9004] = QuestAction.HarvestCrop,
        [9005] = QuestAction.HarvestCrop,
        [9006] = QuestAction.LoveFriendsAnimal,
    };

    /// <summary>The action code a quest of the server counts; love for one it does not describe.</summary>
    private static int ActionCodeOf(int questNo) => QuestActionCodes.GetValueOrDefault(questNo, QuestAction.LoveAnimal);

    /// <summary>
    /// Counts one action of <paramref name="actionCode"/> on any of <paramref name="targets"/> (the products it
    /// was done with or on: a seed and its field's building, an animal, a building).
    /// </summary>
    public void CountAction(GameRules rules, int actionCode, params ReadOnlySpan<int> targets)
    {
        ArgumentNullException.ThrowIfNull(rules);
        lock (_lock)
        {
            foreach (QuestServerInfo quest in _quests)
            {
                if (quest.ActionCodeNo != actionCode || !Counts(rules.Quests.Quest(quest.QuestNo), targets)) continue;
                if (Advance(ref quest.ActionCount, quest.MaxActionCount, ref quest.Complete)) _questsChanged = true;
            }
            foreach (SpecialQuestInfo quest in _specialQuests)
            {
                if (quest.ActionCodeNo != actionCode || !Counts(rules.Quests.SpecialQuest(quest.QuestNo), targets)) continue;
                if (Advance(ref quest.ActionCount, quest.MaxActionCount, ref quest.Complete)) _specialQuestsChanged = true;
            }
            if (_specialQuestsChanged && SpecialQuestChapter is { } chapter) chapter.ChapterComplete = IsChapterComplete(chapter) ? 1 : 0;
            foreach (AchievementInfo achievement in _achievements)
            {
                if (rules.Quests.Achievement(achievement.AchievementNo) is not { } row || row.ActionCode != actionCode) continue;
                if (!CountsAny(row.Targets, targets)) continue;
                if (Advance(ref achievement.ActionCount, achievement.MaxActionCount, ref achievement.Complete) && achievement.Complete == 1)
                    _completedAchievements.Add(new AchievementCompletePopupList { AchievementNo = achievement.AchievementNo });
            }
        }
    }

    /// <summary>One more action on an open count, up to its maximum; true when it moved.</summary>
    private static bool Advance(ref int count, int max, ref int complete)
    {
        if (complete != 0 || count >= max) return false;
        count++;
        complete = count >= max ? 1 : 0;
        return true;
    }

    private static bool Counts(int target, ReadOnlySpan<int> targets) => target == 0 || targets.Contains(target);

    private static bool CountsAny(int[] rowTargets, ReadOnlySpan<int> targets)
    {
        bool any = false;
        foreach (int target in rowTargets)
        {
            if (target == 0) continue;
            any = true;
            if (targets.Contains(target)) return true;
        }
        return !any;
    }

    /// <summary>A quest list stored before the quests had their own action codes takes them on when read.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (QuestServerInfo quest in _quests)
        {
            if (QuestActionCodes.TryGetValue(quest.QuestNo, out int code)) quest.ActionCodeNo = code;
        }
    }
}
