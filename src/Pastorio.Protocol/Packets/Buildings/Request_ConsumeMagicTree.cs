namespace Pastorio.Protocol;

/// <summary>Request of ConsumeMagicTree.</summary>
public class Request_ConsumeMagicTree : RequestParam
{
    public int BuildingID;
    public int YieldPoint;
    public int ProductType;
    public int MapNo;
}
