namespace Pastorio.Protocol;

/// <summary>Carried by the reply of SellMarket.</summary>
public class MarketRewardInfo
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
}
