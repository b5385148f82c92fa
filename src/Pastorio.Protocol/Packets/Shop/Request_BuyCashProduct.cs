/*
 * Orders ProductEA of ProductNo; its reply type also serves BuyIngredient.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyCashProduct.</summary>
public class Request_BuyCashProduct() : RequestParam<Response_BuyCashProduct>(eProtocol.BuyCashProduct)
{
    public int ProductNo;
    public int ProductEA;
}
