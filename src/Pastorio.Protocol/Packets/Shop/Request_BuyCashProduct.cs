namespace Pastorio.Protocol;

/// <summary>Request of BuyCashProduct.</summary>
public class Request_BuyCashProduct : RequestParam
{
    public int ProductNo;
    public int ProductEA;
}
