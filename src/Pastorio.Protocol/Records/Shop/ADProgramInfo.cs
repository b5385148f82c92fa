namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeADProgram, RewardAdProgramMission and ReduceCoolTime.</summary>
public class ADProgramInfo
{
    public int ProgramNo;
    public int IsEvent;
    public int Reward;
    public int RewardAmount;
    public int EndDate;
    public int IsReward;
}
