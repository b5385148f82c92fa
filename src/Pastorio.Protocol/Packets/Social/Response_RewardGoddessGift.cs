/*
 * Returns one reward record along with the member, fountain building and fountain state records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardGoddessGift.</summary>
public class Response_RewardGoddessGift : ResponseParam
{
    public MemberData? MemberData;
    public LuckyFountainRewardInfo? RewardInfo;
    public BuildingData? FountainBuildingInfo;
    public LuckyFountainInfo? LuckyFountainInfo;
}
