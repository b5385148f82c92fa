/*
 * Returns member data and the stall list, with separate maximums for gold and cash.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyStallStorage.</summary>
public class Response_BuyStallStorage : ResponseParam
{
    public MemberData? MemberData;
    public List<StallItemInfo>? StallList;
    public int StallMaxGoldAmount;
    public int StallMaxCashAmount;
}
