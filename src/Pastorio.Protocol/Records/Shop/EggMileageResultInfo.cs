namespace Pastorio.Protocol;

/// <summary>Carried by the replies of BuyProduct and BuyMegaPhone.</summary>
public class EggMileageResultInfo
{
    public int MemberMileage;
    public int RewardAnimalNo;
    public int InventoryID;
}
