/*
 * Brings back member data together with the reward details, either possibly null.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of FacebookInterlockedReward.</summary>
public class Response_FacebookInterlockedReward : ResponseParam
{
    public MemberData? MemberData;
    public SocialConnectRewardInfo? RewardInfo;
}
