namespace Pastorio.Protocol;

/// <summary>Carried by the reply of SquirrelHouseComplete.</summary>
public class ForestRewardInfo
{
    public int ProductNo;
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardTownScore;
}
