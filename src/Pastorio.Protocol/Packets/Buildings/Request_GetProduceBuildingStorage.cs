/*
 * Names one stored building by id and gives the map, position and reverse value as single
 * integers, not lists.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetProduceBuildingStorage.</summary>
public class Request_GetProduceBuildingStorage() : RequestParam<Response_GetProduceBuildingStorage>(eProtocol.GetProduceBuildingStorage)
{
    public int BuildingID;
    public int PosX;
    public int PosY;
    public int Reverse;
    public int MapNo;
}
