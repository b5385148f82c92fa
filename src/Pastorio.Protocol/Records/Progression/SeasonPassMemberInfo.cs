namespace Pastorio.Protocol;

/// <summary>Carried by the reply of TakeSeasonPass.</summary>
public class SeasonPassMemberInfo
{
    public int Interval;
    public int ProductNo;
    public int SeasonPassNo;
    public int SeasonCoinNo;
    public int IsPurchase;
    public int SeasonEndInterval;
    public int RandomPrice;
}
