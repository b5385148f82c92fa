/*
 * Carries the same four records as Response_RewardGoddessGift and adds a list of product rewards,
 * null until set.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardGoddessGiftAll.</summary>
public class Response_RewardGoddessGiftAll : ResponseParam
{
    public MemberData? MemberData;
    public LuckyFountainRewardInfo? RewardInfo;
    public List<LuckyFountainProductRewardInfo>? RewardProductInfo;
    public BuildingData? FountainBuildingInfo;
    public LuckyFountainInfo? LuckyFountainInfo;
}
