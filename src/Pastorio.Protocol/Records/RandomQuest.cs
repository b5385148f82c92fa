namespace Pastorio.Protocol;

/// <summary>The random quest counter of the additional data.</summary>
public class RandomQuest
{
    public int RewardCount;
}
