namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetPresentAll.</summary>
public class PresentGoodsReward
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
}
