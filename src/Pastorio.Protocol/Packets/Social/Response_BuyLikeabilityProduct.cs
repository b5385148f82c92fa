/*
 * Carries the same three fields as Response_AdChanceLikeability, in a different order.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyLikeabilityProduct.</summary>
public class Response_BuyLikeabilityProduct : ResponseParam
{
    public MemberData? MemberData;
    public int RecvUserNo;
    public int Likeability;
}
