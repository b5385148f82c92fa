namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMemberFlatRateInapp.</summary>
public class FlatRateRewardInfo
{
    public int Day;
    public int Cash;
    public int Love;
    public int IsReward;
}
