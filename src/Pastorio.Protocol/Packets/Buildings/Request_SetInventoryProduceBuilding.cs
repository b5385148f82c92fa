namespace Pastorio.Protocol;

/// <summary>Request of SetInventoryProduceBuilding (declared; the client never sends the kind).</summary>
public class Request_SetInventoryProduceBuilding() : RequestParam<Response_SetInventoryProduceBuilding>(eProtocol.SetInventoryProduceBuilding)
{
    public int MapNo;
    public int BuildingID;
}
