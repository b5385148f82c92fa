namespace Pastorio.Protocol;

/// <summary>Request of BuyLikeabilityProduct.</summary>
public class Request_BuyLikeabilityProduct : RequestParam
{
    public int RecvUserNo;
    public int ProductNo;
    public int Amount;
}
