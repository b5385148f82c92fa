/*
 * Places one building by id, with the same five fields as Request_GetProduceBuildingStorage but
 * another kind and reply.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetInventoryBuildingPos.</summary>
public class Request_SetInventoryBuildingPos() : RequestParam<Response_SetInventoryBuildingPos>(eProtocol.SetInventoryBuildingPos)
{
    public int BuildingID;
    public int PosX;
    public int PosY;
    public int Reverse;
    public int MapNo;
}
