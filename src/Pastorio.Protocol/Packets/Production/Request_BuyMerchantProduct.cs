/*
 * Sends one product number and an amount, which is 0 unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyMerchantProduct.</summary>
public class Request_BuyMerchantProduct() : RequestParam<Response_BuyMerchantProduct>(eProtocol.BuyMerchantProduct)
{
    public int ProductNo;
    public int Amount;
}
