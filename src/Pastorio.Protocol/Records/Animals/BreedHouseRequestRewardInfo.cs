namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RequestBreedingHouse_New.</summary>
public class BreedHouseRequestRewardInfo
{
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCash;
    public int ProductNo;
    public int Amount;
}
