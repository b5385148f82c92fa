namespace Pastorio.Protocol;

/// <summary>Carried by the replies of RewardTownMissionTown and RewardTownMissionIndividual.</summary>
public class TownMissionRewardInfo
{
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardObjectNo;
    public int RewardCount;
}
