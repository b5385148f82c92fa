namespace Pastorio.Protocol;

/// <summary>Carried by the replies of RewardGoddessGift and RewardGoddessGiftAll.</summary>
public class LuckyFountainRewardInfo
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
    public int TownScore;
    public int ProductNo;
    public int Amount;
}
