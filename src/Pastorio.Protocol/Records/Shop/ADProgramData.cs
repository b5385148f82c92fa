namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeADProgram, RewardAdProgramMission and ReduceCoolTime.</summary>
public class ADProgramData
{
    public int IsAvailable;
    public int Delay;
    public int Rating;
    public int Interval;
    public int AfterReward;
    public int IsScreenAdjustment;
    public int Switch;
    public int IsCool;
}
