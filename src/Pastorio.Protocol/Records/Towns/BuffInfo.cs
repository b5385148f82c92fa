namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetBuff, GetTownBuff, GiftHouseReward and BuyTownBuff.</summary>
public class BuffInfo
{
    public int ProductNo;
    public int BuffType;
    public int EndDate;
}
