namespace Pastorio.Protocol;

/// <summary>Request of BuyFarm.</summary>
public class Request_BuyFarm : RequestParam
{
    public int BuildingNo;
}
