namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeSeasonPass and RewardSeasonPassStep.</summary>
public class SeasonPassStepObjectReward
{
    public int ObjectNo;
    public int ObjectAmount;
    public int RewardInventoryID;
}
