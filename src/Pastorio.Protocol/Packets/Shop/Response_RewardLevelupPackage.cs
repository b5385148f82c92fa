/*
 * Adds member data and the granted reward to the same Ren and Ben lists that
 * Response_GetMemberLevelupPackage returns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardLevelupPackage.</summary>
public class Response_RewardLevelupPackage : ResponseParam
{
    public MemberData? MemberData;
    public LevelupPackageRewardInfo? RewardInfo;
    public List<LevelupPackageInfo>? LevelupRenPackageInfo;
    public List<LevelupPackageInfo>? LevelupBenPackageInfo;
}
