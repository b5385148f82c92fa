namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetCoralOffice, DiveSeaTurtle, RewardFishBowl and PurifyCoral.</summary>
public class FishBowlInfo
{
    public int FishBowlID;
    public int ProductNo;
}
