namespace Pastorio.Protocol;

/// <summary>Request of SetInventoryProduceBuilding (declared; the client never sends the kind).</summary>
public class Request_SetInventoryProduceBuilding : RequestParam
{
    public int MapNo;
    public int BuildingID;
}
