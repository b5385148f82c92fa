namespace Pastorio.Protocol;

/// <summary>Request of BuyForestProduct.</summary>
public class Request_BuyForestProduct : RequestParam
{
    public int BuildingID;
    public int ProductNo;
}
