namespace Pastorio.Protocol;

/// <summary>One day of the daily bonus.</summary>
public class DailyBonusData
{
    public int Day;
    public int Gold;
    public int Cash;
    public int Love;
    public int Exp;
    public int Coin;
    public int ObjectNo;
    public int Amount;
    public int Complete;
}
