using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// One player's progression as the local server keeps it: quests, special quests, achievements, the
/// season pass and the collections. Progress made through <see cref="AdvanceQuest"/> and its siblings is
/// reported to the client as the common blocks of the player's next reply. Thread-safe; every record
/// handed out is a copy. The private lists are written to the database with the rest of the player.
/// </summary>
public sealed partial class PlayerProgress
{
    /// <summary>The type of the random quests that a refresh exchanges.</summary>
    public const int RandomQuestType = 99;

    /// <summary>The type of the event quests, which run out at a fixed moment.</summary>
    public const int EventQuestType = 2;

    /// <summary>How long a new player's event quest runs: three days.</summary>
    public const int EventQuestSeconds = 3 * 24 * 3600;

    /// <summary>The random quests a refresh deals from, in turn.</summary>
    public static readonly IReadOnlyList<int> RandomQuests = [9001, 9002, 9003, 9004, 9005, 9006];

    private readonly object _lock = new();
    [JsonInclude]
    private List<QuestServerInfo> _quests =
    [
        new() { QuestNo = 1, TypeNo = 0, ActionCodeNo = QuestAction.HarvestCrop, MaxActionCount = 1 },
        new() { QuestNo = 1001, TypeNo = 1, ActionCodeNo = QuestAction.HarvestCrop, MaxActionCount = 3 },
        new() { QuestNo = 1004, TypeNo = 1, ActionCodeNo = QuestAction.LoveAnimal, ActionCount = 1, MaxActionCount = 1, Complete = 1 },
        new() { QuestNo = 1101, TypeNo = 1, ActionCodeNo = QuestAction.BuyBuilding, MaxActionCount = 1 },
        new() { QuestNo = 1102, TypeNo = 1, ActionCodeNo = QuestAction.UpgradeBuilding, MaxActionCount = 1 },
        new() { QuestNo = 1103, TypeNo = 1, ActionCodeNo = QuestAction.HatchEgg, MaxActionCount = 2 },
        new() { QuestNo = 1104, TypeNo = 1, ActionCodeNo = QuestAction.UseCook, MaxActionCount = 1 },
        new() { QuestNo = 1105, TypeNo = 1, ActionCodeNo = QuestAction.SendPresent, MaxActionCount = 1 },
        new() { QuestNo = 2001, TypeNo = EventQuestType, ActionCodeNo = QuestAction.FeedAnimal, MaxActionCount = 5, LimitDate = EventQuestSeconds },
        new() { QuestNo = RandomQuests[0], TypeNo = RandomQuestType, ActionCodeNo = ActionCodeOf(RandomQuests[0]), MaxActionCount = 2 },
        new() { QuestNo = RandomQuests[1], TypeNo = RandomQuestType, ActionCodeNo = ActionCodeOf(RandomQuests[1]), MaxActionCount = 3 },
        new() { QuestNo = RandomQuests[2], TypeNo = RandomQuestType, ActionCodeNo = ActionCodeOf(RandomQuests[2]), MaxActionCount = 4 },
    ];
    /// <summary>When each event quest runs out, in milliseconds since 1970 UTC, by quest number.</summary>
    [JsonInclude]
    private Dictionary<int, long> _eventQuestEnds = [];
    [JsonInclude]
    private int _nextRandomQuest = 3;
    [JsonInclude]
    private List<SpecialQuestInfo> _specialQuests = StarterSpecialQuests();
    [JsonInclude]
    private List<AchievementInfo> _achievements = StarterAchievements();
    [JsonInclude]
    private List<SeasonPassMissionInfo> _seasonMissions = StarterMissions();
    [JsonInclude]
    private List<SeasonPassStepInfo> _seasonSteps = StarterSteps();
    [JsonInclude]
    private List<SeasonPassStampInfo> _seasonStamps = StarterStamps();
    [JsonInclude]
    private HashSet<int> _rewardedObjectCollections = [];
    [JsonInclude]
    private List<int> _objects = [];
    [JsonInclude]
    private List<int> _eggDecorations = [];
    [JsonInclude]
    private List<int> _eggDecorationRewards = [];
    [JsonInclude]
    private bool _questsChanged;
    [JsonInclude]
    private bool _specialQuestsChanged;
    [JsonInclude]
    private List<SeasonPassMissionInfo> _changedMissions = [];
    [JsonInclude]
    private List<AchievementCompletePopupList> _completedAchievements = [];
    [JsonInclude]
    private List<AnimalCollectionRewardInfo> _animalCollectionRewards = [];

    /// <summary>The current special quest chapter; null switches the feature off.</summary>
    public SpecialQuestChapterInfo? SpecialQuestChapter { get; set; } = StarterChapter();

    /// <summary>The running season; null when none runs.</summary>
    public SeasonPassMemberInfo? Season { get; set; } = StarterSeason();

    /// <summary>What completing any object collection pays.</summary>
    public ObjectCollectionCompleteRewardInfo ObjectCollectionReward { get; set; } = new() { RewardGold = 1000, RewardExp = 50 };

    public QuestRefreshInfo QuestRefresh { get; set; } = new() { NeedGold = 500, NeedCash = 5, NextRefreshCount = 3 };

    /// <summary>How many random visitors the player collected.</summary>
    public int RandomQuestCount { get; set; }

    public AchievementResetInfo AchievementReset { get; set; } = new() { RemainDailyResetTime = 3600, RemainWeeklyResetTime = 86400 };

    /// <summary>Puts a quest in place of the one with its number (or adds it); reported with the next reply.</summary>
    public void SetQuest(QuestServerInfo quest) => Change(() =>
    {
        Replace(_quests, quest, q => q.QuestNo == quest.QuestNo);
        _questsChanged = true;
    });

    /// <summary>Adds actions to a quest; the whole quest list goes with the next reply.</summary>
    public void AdvanceQuest(int questNo, int count) => Change(() =>
    {
        var quest = _quests.Find(q => q.QuestNo == questNo) ?? throw new ArgumentException("No quest " + questNo, nameof(questNo));
        quest.ActionCount = Math.Min(quest.MaxActionCount, quest.ActionCount + count);
        quest.Complete = quest.ActionCount >= quest.MaxActionCount ? 1 : 0;
        _questsChanged = true;
    });

    public void SetSpecialQuest(SpecialQuestInfo quest) => Change(() => Replace(_specialQuests, quest, q => q.QuestNo == quest.QuestNo));

    /// <summary>Adds actions to a special quest; the special quest list goes with the next reply.</summary>
    public void AdvanceSpecialQuest(int questNo, int count) => Change(() =>
    {
        var quest = _specialQuests.Find(q => q.QuestNo == questNo) ?? throw new ArgumentException("No special quest " + questNo, nameof(questNo));
        quest.ActionCount = Math.Min(quest.MaxActionCount, quest.ActionCount + count);
        quest.Complete = quest.ActionCount >= quest.MaxActionCount ? 1 : 0;
        _specialQuestsChanged = true;
    });

    public void SetAchievement(AchievementInfo achievement) => Change(() => Replace(_achievements, achievement, a => a.AchievementNo == achievement.AchievementNo));

    /// <summary>Marks an achievement achieved and reports its completion with the next reply.</summary>
    public void CompleteAchievement(int achievementNo) => Change(() =>
    {
        var achievement = _achievements.Find(a => a.AchievementNo == achievementNo);
        if (achievement == null) _achievements.Add(achievement = new AchievementInfo { AchievementNo = achievementNo, MaxActionCount = 1 });
        achievement.ActionCount = achievement.MaxActionCount;
        achievement.Complete = 1;
        _completedAchievements.Add(new AchievementCompletePopupList { AchievementNo = achievementNo });
    });

    public void SetSeasonMission(SeasonPassMissionInfo mission) => Change(() => Replace(_seasonMissions, mission, m => m.SeasonMissionNo == mission.SeasonMissionNo));

    public void SetSeasonSteps(IEnumerable<SeasonPassStepInfo> steps) => Change(() =>
    {
        _seasonSteps.Clear();
        _seasonSteps.AddRange(steps);
    });

    /// <summary>Adds actions to a season mission; the changed mission goes with the next reply.</summary>
    public void AdvanceSeasonMission(int missionNo, int count) => Change(() =>
    {
        var mission = _seasonMissions.Find(m => m.SeasonMissionNo == missionNo) ?? throw new ArgumentException("No mission " + missionNo, nameof(missionNo));
        mission.ActionCount = Math.Min(mission.MaxActionCount, mission.ActionCount + count);
        mission.Complete = mission.ActionCount >= mission.MaxActionCount ? 1 : 0;
        _changedMissions.Remove(mission);
        _changedMissions.Add(mission);
    });

    /// <summary>Reports a completed animal collection step with the next reply.</summary>
    public void CompleteAnimalCollection(AnimalCollectionRewardInfo reward) => Change(() => _animalCollectionRewards.Add(reward));

    /// <summary>Registers objects and egg decorations the player has placed.</summary>
    public void RegisterObjects(params int[] objectNos) => Change(() => _objects.AddRange(objectNos));

    public void RegisterEggDecorations(params int[] decorationNos) => Change(() => _eggDecorations.AddRange(decorationNos));

    public bool IsObjectCollectionRewarded(int collectionNo)
    {
        lock (_lock) return _rewardedObjectCollections.Contains(collectionNo);
    }

    /// <summary>
    /// Brings the event quests to the moment <paramref name="now"/> (milliseconds since 1970 UTC), before a
    /// request is served: a quest seen for the first time runs out its <c>LimitDate</c> seconds from now;
    /// every other one's <c>LimitDate</c> is the whole seconds left until its end, so the count the client
    /// shows goes on from where it was and never starts again. A quest that has run out leaves the list
    /// (reported with the next reply). The season's countdowns are brought to the same moment.
    /// </summary>
    public void Refresh(long now) => Change(() =>
    {
        RefreshSeason(now);
        for (int i = _quests.Count - 1; i >= 0; i--)
        {
            QuestServerInfo quest = _quests[i];
            if (quest.TypeNo != EventQuestType) continue;
            if (!_eventQuestEnds.TryGetValue(quest.QuestNo, out long end))
            {
                _eventQuestEnds[quest.QuestNo] = now + Math.Max(0, quest.LimitDate) * 1000L;
                continue;
            }
            if (now >= end)
            {
                _quests.RemoveAt(i);
                _eventQuestEnds.Remove(quest.QuestNo);
                _questsChanged = true;
                continue;
            }
            quest.LimitDate = (int)Math.Min(int.MaxValue, (end - now) / 1000);
        }
    });

    /// <summary>Moves the progress made since the last reply into the reply's common blocks.</summary>
    public void AttachCommonBlocks(ResponseParam reply)
    {
        lock (_lock)
        {
            if (_questsChanged) reply.QuestResultList = RecordCopy.Copies(_quests);
            if (_specialQuestsChanged) reply.SpecialQuestList = RecordCopy.Copies(_specialQuests);
            if (_changedMissions.Count > 0) reply.SeasonPassMissionInfo = RecordCopy.Copies(_changedMissions);
            if (_completedAchievements.Count > 0) reply.AchievementCompletePopupList = RecordCopy.Copies(_completedAchievements);
            if (_animalCollectionRewards.Count > 0) reply.AnimalCollectionReward = RecordCopy.Copies(_animalCollectionRewards);
            _questsChanged = _specialQuestsChanged = false;
            _changedMissions.Clear();
            _completedAchievements.Clear();
            _animalCollectionRewards.Clear();
        }
    }

    /// <summary>The whole quest list; it stands in for the pending quest block, which would otherwise reach the client before its login fill.</summary>
    internal Response_GetQuestList GetQuestList()
    {
        lock (_lock)
        {
            _questsChanged = false;
            return new() { QuestList = RecordCopy.Copies(_quests), NextRefreshInfo = RecordCopy.Copy(QuestRefresh) };
        }
    }

    /// <summary>Takes a quest whose actions reached their maximum off the list; false (nothing changes) for any other.</summary>
    internal bool TryTakeCompletedQuest(int questNo)
    {
        lock (_lock)
        {
            int index = _quests.FindIndex(q => q.QuestNo == questNo);
            if (index < 0 || _quests[index].ActionCount < _quests[index].MaxActionCount) return false;
            _eventQuestEnds.Remove(questNo);
            _quests.RemoveAt(index);
            _questsChanged = false;
            return true;
        }
    }

    /// <summary>Puts the next random quests, in turn, in place of the held ones (each starting from no action).</summary>
    internal void RefreshRandomQuests()
    {
        lock (_lock)
        {
            for (int i = 0; i < _quests.Count; i++)
            {
                if (_quests[i].TypeNo != RandomQuestType) continue;
                int questNo = RandomQuests[_nextRandomQuest % RandomQuests.Count];
                _nextRandomQuest++;
                _quests[i] = new QuestServerInfo { QuestNo = questNo, TypeNo = RandomQuestType, ActionCodeNo = ActionCodeOf(questNo), MaxActionCount = 2 + questNo % 3 };
            }
            _questsChanged = false;
        }
    }

    /// <summary>The whole quest list and the next refresh's price, as the quest replies carry them.</summary>
    internal (List<QuestServerInfo> Quests, QuestRefreshInfo Refresh) QuestState()
    {
        lock (_lock) return (RecordCopy.Copies(_quests), RecordCopy.Copy(QuestRefresh));
    }

    /// <summary>The chapter record; the special quests ride in the reply's common block, as on every reply.</summary>
    internal Response_GetSpecialQuestList GetSpecialQuestList()
    {
        lock (_lock)
        {
            _specialQuestsChanged = false;
            return new() { SpecialQuestInfo = SpecialQuestChapter == null ? null : RecordCopy.Copy(SpecialQuestChapter), SpecialQuestList = RecordCopy.Copies(_specialQuests) };
        }
    }

    internal Response_GetAchievementList GetAchievementList()
    {
        lock (_lock) return new() { AchievementList = RecordCopy.Copies(_achievements), ResetInfo = RecordCopy.Copy(AchievementReset) };
    }

    internal Response_TakeSeasonPass TakeSeasonPass(MemberData member)
    {
        lock (_lock)
        {
            _changedMissions.Clear();
            return new()
            {
                MemberData = member,
                MemberSeasonPassData = Season == null ? null : RecordCopy.Copy(Season),
                SeasonPassStepData = RecordCopy.Copies(_seasonSteps),
                MemberSeasonPassStamp = RecordCopy.Copies(_seasonStamps),
                SeasonPassMissionData = Season == null ? [] : RecordCopy.Copies(_seasonMissions),
                RewardProductList = [],
            };
        }
    }

    internal Response_GetObjectCollection GetObjectCollection()
    {
        lock (_lock)
        {
            return new()
            {
                ObjectMastery = _objects.Select(o => new ObjectMasteryInfo { ObjectNo = o }).ToList(),
                ObjectCollection = _rewardedObjectCollections.Order().Select(c => new ObjectCollectionCompleteInfo { CollectionNo = c }).ToList(),
            };
        }
    }

    /// <summary>Pays a collection once: false when it was rewarded before.</summary>
    internal bool TryRewardObjectCollection(int collectionNo, out ObjectCollectionCompleteRewardInfo reward)
    {
        lock (_lock)
        {
            reward = RecordCopy.Copy(ObjectCollectionReward);
            return _rewardedObjectCollections.Add(collectionNo);
        }
    }

    /// <summary>The decorations registered and the counts rewarded, the count now reached added.</summary>
    internal Response_GetEggDecorationCollection RewardEggDecorations()
    {
        lock (_lock)
        {
            if (!_eggDecorationRewards.Contains(_eggDecorations.Count)) _eggDecorationRewards.Add(_eggDecorations.Count);
            return new()
            {
                EggDecorationMastery = _eggDecorations.Select(e => new EggDecorationMastery { EggDecorationNo = e }).ToList(),
                EggDecorationCollection = _eggDecorationRewards.Select(c => new EggDecorationCollection { CollectionCount = c }).ToList(),
            };
        }
    }

    private void Change(Action change)
    {
        lock (_lock) change();
    }

    private static void Replace<T>(List<T> list, T record, Predicate<T> sameKey)
    {
        int index = list.FindIndex(sameKey);
        if (index >= 0) list[index] = record;
        else list.Add(record);
    }
}
