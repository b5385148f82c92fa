/*
 * Checks how actions are matched to achievements, without a server: a small achievement table is
 * written to a temporary folder, loaded as GameRules and used with a bare PlayerProgress. Each
 * CountAction is followed by a look at the completions the next reply would carry. That look uses
 * them up, so the order of calls in the test matters.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Rules;

/// <summary>An achievement counts the action code and targets its row of the achievement table gives, and reports its completion once.</summary>
public sealed class AchievementCountTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own folder, which Dispose removes with everything in it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pastorio-achievements-").FullName;

    public AchievementCountTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "tables"));
        // Must be written before GameRules.Load reads the folder. A target of 0 lets any target
        // count, while 33102 limits achievement 2 to that crop.
        File.WriteAllText(Path.Combine(_root, "tables", "AchievementPrimaryData.json"), """
            [
              { "AchievementNo": 1, "ActionCodeNo": 1007, "MaxActionCount": 2, "TargetNo1": 0, "TargetNo2": 0, "TargetNo3": 0 },
              { "AchievementNo": 2, "ActionCodeNo": 1007, "MaxActionCount": 2, "TargetNo1": 33102, "TargetNo2": 0, "TargetNo3": 0 },
              { "AchievementNo": 3, "ActionCodeNo": 1002, "MaxActionCount": 2, "TargetNo1": 0, "TargetNo2": 0, "TargetNo3": 0 }
            ]
            """);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Attaching the common blocks hands out the pending completions, so a second call without new
    /// progress returns an empty list. A reply without the block counts as empty too.
    /// </summary>
    private static List<int> Completed(PlayerProgress progress)
    {
        var reply = new ResponseParam();
        progress.AttachCommonBlocks(reply);
        return reply.AchievementCompletePopupList?.Select(a => a.AchievementNo).ToList() ?? [];
    }

    [Fact]
    public void Harvests_advance_the_achievements_of_their_code_and_target_and_a_completion_is_reported_once()
    {
        GameRules rules = GameRules.Load(_root);
        var progress = new PlayerProgress();
        // Achievement 2 is given a maximum of 1 although its table row says 2. It completes after
        // a single harvest below, so the player's own record sets the goal.
        foreach (int no in new[] { 1, 2, 3, 4 }) progress.SetAchievement(new AchievementInfo { AchievementNo = no, MaxActionCount = no == 2 ? 1 : 2 });

        // 1 counts any harvest, 2 wheat only, 3 feedings; 4 has no row and counts nothing
        progress.CountAction(rules, QuestAction.HarvestCrop, 33101, 22003);
        Assert.Empty(Completed(progress));
        progress.CountAction(rules, QuestAction.HarvestCrop, 33101, 22003);
        Assert.Equal([1], Completed(progress));
        // A third harvest goes past the goal of 2, and the completion must not be reported again.
        progress.CountAction(rules, QuestAction.HarvestCrop, 33101, 22003);
        Assert.Empty(Completed(progress));
        progress.CountAction(rules, QuestAction.HarvestCrop, 33102, 22003);
        Assert.Equal([2], Completed(progress));
        // One feeding leaves achievement 3 at 1 of 2. The two sales have another action code and
        // must not fill it up.
        progress.CountAction(rules, QuestAction.FeedAnimal, 10001);
        progress.CountAction(rules, QuestAction.SellAnimal, 10001);
        progress.CountAction(rules, QuestAction.SellAnimal, 10001);
        Assert.Empty(Completed(progress));
        progress.CountAction(rules, QuestAction.FeedAnimal, 10002);
        Assert.Equal([3], Completed(progress));
    }
}
