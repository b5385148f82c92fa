namespace Pastorio.LocalServer.Rules;

/// <summary>
/// What the achievements, the special quests and the special quest chapters pay, from the design tables
/// (<c>AchievementPrimaryData</c>, <c>SpecialQuestRewardData</c>, <c>SpecialQuestData</c>). A missing table gives no rows.
/// </summary>
internal sealed class ProgressionRewards
{
    public static readonly ProgressionRewards Empty = new([], [], []);

    private readonly Dictionary<int, GoodsReward> _achievements;
    private readonly Dictionary<int, GoodsReward> _specialQuests;
    private readonly Dictionary<(int QuestType, int Chapter), GoodsReward> _chapters;

    private ProgressionRewards(Dictionary<int, GoodsReward> achievements, Dictionary<int, GoodsReward> specialQuests, Dictionary<(int, int), GoodsReward> chapters)
    {
        _achievements = achievements;
        _specialQuests = specialQuests;
        _chapters = chapters;
    }

    public static ProgressionRewards Read(Func<string, TableRows> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        var chapters = new Dictionary<(int, int), GoodsReward>();
        foreach (TableRows.Row row in read("SpecialQuestData")) chapters.TryAdd((row.Int("QuestType"), row.Int("Chapter")), GoodsReward.Of(row));
        return new(read("AchievementPrimaryData").ToDictionary("AchievementNo", GoodsReward.Of),
            read("SpecialQuestRewardData").ToDictionary("QuestNo", GoodsReward.Of), chapters);
    }

    /// <summary>An achievement's reward; null for an achievement the table does not have.</summary>
    public GoodsReward? Achievement(int achievementNo) => _achievements.GetValueOrDefault(achievementNo);

    /// <summary>A special quest's reward; nothing for a quest without a reward row.</summary>
    public GoodsReward SpecialQuest(int questNo) => _specialQuests.GetValueOrDefault(questNo) ?? GoodsReward.None;

    /// <summary>A chapter's reward; null for a chapter the table does not have (after the last one).</summary>
    public GoodsReward? Chapter(int questType, int chapter) => _chapters.GetValueOrDefault((questType, chapter));
}
