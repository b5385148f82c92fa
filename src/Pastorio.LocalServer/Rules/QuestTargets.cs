namespace Pastorio.LocalServer.Rules;

/// <summary>
/// What the design tables say a quest, a special quest or an achievement counts: the quests' and special
/// quests' target products (<c>QuestTargetData</c>, <c>SpecialQuestTargetData</c>), and each achievement's
/// action code and up to three targets (<c>AchievementPrimaryData</c>). A missing table gives no rows.
/// </summary>
internal sealed class QuestTargets
{
    public static readonly QuestTargets Empty = new([], [], []);

    private readonly Dictionary<int, int> _quests;
    private readonly Dictionary<int, int> _specialQuests;
    private readonly Dictionary<int, (int ActionCode, int[] Targets)> _achievements;

    private QuestTargets(Dictionary<int, int> quests, Dictionary<int, int> specialQuests, Dictionary<int, (int, int[])> achievements)
    {
        _quests = quests;
        _specialQuests = specialQuests;
        _achievements = achievements;
    }

    public static QuestTargets Read(Func<string, TableRows> read) => new(
        read("QuestTargetData").ToDictionary("QuestNo", static r => r.Int("TargetNo")),
        read("SpecialQuestTargetData").ToDictionary("QuestNo", static r => r.Int("TargetNo")),
        read("AchievementPrimaryData").ToDictionary("AchievementNo", static r => (r.Int("ActionCodeNo"), new[] { r.Int("TargetNo1"), r.Int("TargetNo2"), r.Int("TargetNo3") })));

    /// <summary>The product a quest counts; 0 (any) for a quest without a target row.</summary>
    public int Quest(int questNo) => _quests.GetValueOrDefault(questNo);

    public int SpecialQuest(int questNo) => _specialQuests.GetValueOrDefault(questNo);

    /// <summary>The action code and targets of an achievement's row; null for an achievement the table does not have.</summary>
    public (int ActionCode, int[] Targets)? Achievement(int achievementNo) =>
        _achievements.TryGetValue(achievementNo, out var row) ? row : null;
}
