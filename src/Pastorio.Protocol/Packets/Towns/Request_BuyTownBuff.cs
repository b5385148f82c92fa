namespace Pastorio.Protocol;

/// <summary>Request of BuyTownBuff.</summary>
public class Request_BuyTownBuff : RequestParam
{
    public int ProductNo;
}
