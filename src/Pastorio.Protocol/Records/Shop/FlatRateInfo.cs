namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMemberFlatRateInapp.</summary>
public class FlatRateInfo
{
    public int RewardDay;
    public int serverDay;
    public int RemainTime;
}
