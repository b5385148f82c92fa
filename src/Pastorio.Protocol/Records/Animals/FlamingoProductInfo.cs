namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetFlamingoList, SellFlamingoStorage, GetFlamingoStorage, SetFlamingoStorage, RewardFlamingo and FlamingoExchange.</summary>
public class FlamingoProductInfo
{
    public int ProductNo;
    public int IsEvent;
    public int RemainAvailableSecond;
}
