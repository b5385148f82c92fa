namespace Pastorio.Protocol;

/// <summary>Carried by the replies of RewardSeasonPassMission and RewardSeasonPassMissionAll.</summary>
public class SeasonPassMissionReward
{
    public int SeasonCoinNo;
    public int RewardAmount;
}
