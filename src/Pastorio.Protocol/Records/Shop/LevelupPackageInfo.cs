namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetMemberLevelupPackage and RewardLevelupPackage.</summary>
public class LevelupPackageInfo
{
    public int PackageType;
    public int TargetLv;
    public int Cash;
    public int IsReceived;
}
