/*
 * Shares its two mastery fields and CookingInfo with Response_Cook, and adds a
 * CookingUseRewardInfo for the reward.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCooking.</summary>
public class Response_UseCooking : ResponseParam
{
    public MemberData? MemberData;
    public CookingMasteryInfo? CookingMasteryPoint;
    public CookingMasteryRewardInfo? CookingMasteryReward;
    public CookingUseRewardInfo? RewardInfo;
    public InvenAmountInfo? CookingInfo;
}
