namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMarketData.</summary>
public class MarketInfo
{
    public int MarketNo;
    public int ProductNo;
    public int SellGold;
    public int Tag;
    public int RemainDailyResetTime;
}
