namespace Pastorio.Protocol;

/// <summary>The bonus for visiting another player's farm.</summary>
public class VisitBonusInfo
{
    public int ErrorCode;
    public int Gold;
    public int Exp;
    public int Love;
    public int Coin;
    public int BonusIngredientNo;
}
