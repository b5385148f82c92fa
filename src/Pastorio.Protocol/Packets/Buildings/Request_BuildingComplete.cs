/*
 * Identifies one building by map and id; Request_RandomBuildingComplete shares its reply type.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuildingComplete.</summary>
public class Request_BuildingComplete() : RequestParam<Response_BuildingComplete>(eProtocol.BuildingComplete)
{
    public int MapNo;
    public int BuildingID;
}
