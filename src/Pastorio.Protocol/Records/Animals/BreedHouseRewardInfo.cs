namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetBreedingHouse_New.</summary>
public class BreedHouseRewardInfo
{
    public int Gold;
    public int Cash;
    public int Love;
    public int Coin;
    public int TotalCount;
}
