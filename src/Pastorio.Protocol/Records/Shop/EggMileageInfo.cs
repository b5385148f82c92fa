namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMemberEggMileage.</summary>
public class EggMileageInfo
{
    public int UserMileage;
    public int GiveMileage;
    public int RewardAnimalNo;
}
