namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetDailyBonus.</summary>
public class DailyBonusRewardInfo
{
    public int BonusGold;
    public int BonusCash;
    public int BonusLove;
    public int BonusCoin;
    public int BonusExp;
    public int ObjectNo;
    public int Amount;
}
