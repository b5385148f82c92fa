namespace Pastorio.Protocol;

/// <summary>The reward for connecting a social account.</summary>
public class SocialConnectRewardInfo
{
    public int RewardCash;
}
