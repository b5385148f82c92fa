namespace Pastorio.Protocol;

/// <summary>A product as the store module lists it, read by the in-app purchase bridge.</summary>
public class InappV4ProductInfo
{
    public string? marketPid;
    public string? displayPrice;
}
