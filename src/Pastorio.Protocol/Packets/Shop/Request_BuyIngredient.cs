/*
 * Shares Response_BuyCashProduct with BuyCashProduct, but names its count Amount, not ProductEA.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyIngredient.</summary>
public class Request_BuyIngredient() : RequestParam<Response_BuyCashProduct>(eProtocol.BuyIngredient)
{
    public int ProductNo;
    public int Amount;
}
