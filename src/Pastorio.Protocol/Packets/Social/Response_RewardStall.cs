/*
 * Returns the stall list and member record with the gold rewarded.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardStall.</summary>
public class Response_RewardStall : ResponseParam
{
    public MemberData? MemberData;
    public List<StallItemInfo>? StallList;
    public int RewardGold;
}
