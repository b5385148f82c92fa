namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardLevelupPackage.</summary>
public class LevelupPackageRewardInfo
{
    public int Cash;
}
