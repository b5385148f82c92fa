namespace Pastorio.Protocol;

/// <summary>The own town's scores (common block).</summary>
public class TownScoreInfo
{
    public int TownNo;
    public int MyWeeklyScore;
    public int TownWeeklyScore;
    public int LastRewardMissionStepIndividual;
    public int LastRewardMissionStepTown;
}
