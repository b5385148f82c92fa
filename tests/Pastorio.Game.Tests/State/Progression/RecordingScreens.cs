/*
 * Turns each screen request into one line of text, a prefix followed by the arguments, and appends
 * it to a single list, so a test can compare a whole sequence of requests, order included, with
 * plain strings. Reward objects are also kept by reference in their own lists, because their lines
 * carry only two numbers.
 */
namespace Pastorio.Game.Tests.State.Progression;

/// <summary>Records what the progression state asks of the screens, one readable line per call.</summary>
internal sealed class RecordingScreens : IProgressionScreens
{
    public List<string> Calls { get; } = [];

    public List<MasteryRewardInfo> MasteryRewards { get; } = [];

    public List<GoodsBase> CollectionRewards { get; } = [];

    /// <summary>The calls whose line starts with the prefix, in call order.</summary>
    public List<string> Of(string prefix) => Calls.FindAll(c => c.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// An empty sub-message still leaves its separator, so such a notice ends in "|".
    /// </summary>
    public void QueueNotice(string title, string message, string subMessage) => Calls.Add($"notice:{title}|{message}|{subMessage}");

    public void QueueMasteryReward(MasteryRewardInfo reward)
    {
        MasteryRewards.Add(reward);
        Calls.Add($"mastery:{reward._productNo}/{reward._masteryLv}");
    }

    /// <summary>
    /// The numbers are joined during the call, so a later change to the list cannot alter the line:
    /// 3, 1 and [5, 6] give "complete:3/1:5,6".
    /// </summary>
    public void QueueCompleteCollection(int collectionNo, int stepNo, List<int> objectNoList) =>
        Calls.Add($"complete:{collectionNo}/{stepNo}:{string.Join(",", objectNoList)}");

    public void QueueRewardCollection(int productNo, int productId, GoodsBase rewards)
    {
        CollectionRewards.Add(rewards);
        Calls.Add($"reward:{productNo}/{productId}");
    }

    public void OpenNewObject(int productNo) => Calls.Add($"new:{productNo}");

    public void SetMainMenuNewIcon(eMainMenuType menu, bool show) => Calls.Add($"badge:{menu}={show}");

    public void SetMainMenuActiveIcon(eMainMenuType menu, bool show) => Calls.Add($"button:{menu}={show}");

    public void SetQuestTutorialIcon(bool show) => Calls.Add($"tutorial:{show}");

    public void ChangeAllAnimalHud() => Calls.Add("hud");
}
