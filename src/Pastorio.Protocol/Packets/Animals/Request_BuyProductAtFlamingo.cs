namespace Pastorio.Protocol;

/// <summary>Request of BuyProductAtFlamingo.</summary>
public class Request_BuyProductAtFlamingo : RequestParam
{
    public int ProductNo;
    public int ProductAmount;
}
