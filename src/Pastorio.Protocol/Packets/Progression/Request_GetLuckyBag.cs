namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyBag.</summary>
public class Request_GetLuckyBag : RequestParam
{
    public int ProductNo;
    public int Amount;
}
