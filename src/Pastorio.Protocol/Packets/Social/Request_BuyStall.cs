namespace Pastorio.Protocol;

/// <summary>Request of BuyStall.</summary>
public class Request_BuyStall : RequestParam
{
    public int StallIDX;
}
