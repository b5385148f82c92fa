/*
 * Lists package rewards, apart from the inherited single SurprisePackage block.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMemberSurprisePackage.</summary>
public class Response_GetMemberSurprisePackage : ResponseParam
{
    public List<PackageRewardInfo>? RewardInfo;
}
