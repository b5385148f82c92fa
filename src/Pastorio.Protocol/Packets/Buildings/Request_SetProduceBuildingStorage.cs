/*
 * Takes a list of building ids for one map, where Request_GetProduceBuildingStorage takes one.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetProduceBuildingStorage.</summary>
public class Request_SetProduceBuildingStorage() : RequestParam<Response_SetProduceBuildingStorage>(eProtocol.SetProduceBuildingStorage)
{
    public int MapNo;
    public List<int>? BuildingID;
}
