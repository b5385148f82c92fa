namespace Pastorio.Protocol;

/// <summary>Carried by the reply of UseCooking.</summary>
public class CookingUseRewardInfo
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
    public int BuffNo;
    public int GoldMark;
}
