namespace Pastorio.Protocol;

/// <summary>Request of RewardLevelupPackage.</summary>
public class Request_RewardLevelupPackage : RequestParam
{
    public int PackageType;
    public int TargetLv;
}
