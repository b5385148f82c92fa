/*
 * Sends only a product number, without an amount, and expects Response_BuyProduct.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyMegaPhone.</summary>
public class Request_BuyMegaPhone() : RequestParam<Response_BuyProduct>(eProtocol.BuyMegaPhone)
{
    public int ProductNo;
}
