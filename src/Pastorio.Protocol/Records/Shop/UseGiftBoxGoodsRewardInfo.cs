/*
 * Holds the amounts gained from a gift box; Cash, Cash_Free and Cash_Paid are stored separately,
 * with no total computed here.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of UseGiftBox.</summary>
public class UseGiftBoxGoodsRewardInfo
{
    public int Cash;
    public int Cash_Free;
    public int Cash_Paid;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int Exp;
    public int TownScore;
}
