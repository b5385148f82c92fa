/*
 * Buys an amount of a product for RecvUserNo, whose likeability comes back in the reply.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyLikeabilityProduct.</summary>
public class Request_BuyLikeabilityProduct() : RequestParam<Response_BuyLikeabilityProduct>(eProtocol.BuyLikeabilityProduct)
{
    public int RecvUserNo;
    public int ProductNo;
    public int Amount;
}
