/*
 * Splits the packages into two lists, Ren and Ben, of one element type.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMemberLevelupPackage.</summary>
public class Response_GetMemberLevelupPackage : ResponseParam
{
    public List<LevelupPackageInfo>? LevelupRenPackageInfo;
    public List<LevelupPackageInfo>? LevelupBenPackageInfo;
}
