namespace Pastorio.Protocol;

/// <summary>Request of BuyProduct.</summary>
public class Request_BuyProduct : RequestParam
{
    public int ProductNo;
    public int Amount;
}
