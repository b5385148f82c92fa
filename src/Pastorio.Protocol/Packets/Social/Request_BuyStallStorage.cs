namespace Pastorio.Protocol;

/// <summary>Request of BuyStallStorage.</summary>
public class Request_BuyStallStorage : RequestParam
{
    public int ProductNo;
}
