namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardGoddessGiftAll.</summary>
public class LuckyFountainProductRewardInfo
{
    public int ProductNo;
    public int Amount;
}
