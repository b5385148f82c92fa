namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetFlamingoList, SellFlamingoStorage, GetFlamingoStorage, SetFlamingoStorage, RewardFlamingo and FlamingoExchange.</summary>
public class FlamingoAnimalStorageInfo
{
    public int AnimalNo;
    public int Amount;
}
