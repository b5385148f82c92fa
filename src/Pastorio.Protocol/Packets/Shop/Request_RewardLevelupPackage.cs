/*
 * Claims a level-up package reward, picked by package type and target level.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardLevelupPackage.</summary>
public class Request_RewardLevelupPackage() : RequestParam<Response_RewardLevelupPackage>(eProtocol.RewardLevelupPackage)
{
    public int PackageType;
    public int TargetLv;
}
