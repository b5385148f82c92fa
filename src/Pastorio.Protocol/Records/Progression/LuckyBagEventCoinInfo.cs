namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetLuckyBagList and GetLuckyBag.</summary>
public class LuckyBagEventCoinInfo
{
    public int EventNo;
    public int RewardCount;
    public int UseCount;
    public int EventCoinNo;
    public int RemainEventSecond;
    public string? Name;
}
