namespace Pastorio.Protocol;

/// <summary>Request of SetProduceBuildingStorage.</summary>
public class Request_SetProduceBuildingStorage : RequestParam
{
    public int MapNo;
    public List<int>? BuildingID;
}
