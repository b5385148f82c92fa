namespace Pastorio.Protocol;

/// <summary>Carried by the replies of Cook_New and UseCooking.</summary>
public class CookingMasteryRewardInfo
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int ProductNo;
    public int Amount;
    public int Lv;
    public int CookingNo;
}
