namespace Pastorio.Protocol;

/// <summary>Reply of SetInventoryProduceBuilding (declared; the client never sends the kind).</summary>
public class Response_SetInventoryProduceBuilding : ResponseParam
{
    public BuildingData? ProduceBuildingStorage;
}
