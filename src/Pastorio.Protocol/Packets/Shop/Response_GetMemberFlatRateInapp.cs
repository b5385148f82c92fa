/*
 * Pairs one flat-rate state, in RewardInfo, with the list of its rewards.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMemberFlatRateInapp.</summary>
public class Response_GetMemberFlatRateInapp : ResponseParam
{
    public FlatRateInfo? RewardInfo;
    public List<FlatRateRewardInfo>? FlatRateInapp;
}
