namespace Pastorio.Protocol;

/// <summary>Request of BuyMegaPhone.</summary>
public class Request_BuyMegaPhone : RequestParam
{
    public int ProductNo;
}
