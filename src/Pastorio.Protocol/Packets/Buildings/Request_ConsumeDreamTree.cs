namespace Pastorio.Protocol;

/// <summary>Request of ConsumeDreamTree.</summary>
public class Request_ConsumeDreamTree : RequestParam
{
    public int BuildingID;
    public int WateringPoint;
    public int ProductType;
    public int MapNo;
}
