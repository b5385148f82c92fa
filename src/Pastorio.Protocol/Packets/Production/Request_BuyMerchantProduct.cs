namespace Pastorio.Protocol;

/// <summary>Request of BuyMerchantProduct.</summary>
public class Request_BuyMerchantProduct : RequestParam
{
    public int ProductNo;
    public int Amount;
}
