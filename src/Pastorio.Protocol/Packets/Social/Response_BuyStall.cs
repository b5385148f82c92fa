/*
 * Returns member data and the stall list together after a purchase.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyStall.</summary>
public class Response_BuyStall : ResponseParam
{
    public MemberData? MemberData;
    public List<StallItemInfo>? StallList;
}
