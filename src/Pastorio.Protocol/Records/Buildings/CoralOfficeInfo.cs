namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetCoralOffice, DiveSeaTurtle, RewardFishBowl and PurifyCoral.</summary>
public class CoralOfficeInfo
{
    public int PurifyCoinNo;
    public int PurifyCoinAmount;
    public int PurifyLove;
    public int RemainPrepareSecond;
    public int DiveGold;
    public int DiveCash;
}
