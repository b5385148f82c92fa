namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardAdProgramMission.</summary>
public class ADProgramRatingRewardInfo
{
    public int Buff1;
    public int Buff1RewardTime;
    public int Buff2;
    public int Buff2RewardTime;
    public int RewardCash;
    public int RewardLove;
}
