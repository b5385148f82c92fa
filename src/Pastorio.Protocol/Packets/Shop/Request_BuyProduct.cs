/*
 * Sends a product number and amount; Response_BuyProduct also answers BuyMegaPhone.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyProduct.</summary>
public class Request_BuyProduct() : RequestParam<Response_BuyProduct>(eProtocol.BuyProduct)
{
    public int ProductNo;
    public int Amount;
}
