/*
 * Goes out as BuildingLoveComplete, not under its class name, and reads back the shared
 * Response_BuildingComplete.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuildingLoveComplete.</summary>
public class Request_RandomBuildingComplete() : RequestParam<Response_BuildingComplete>(eProtocol.BuildingLoveComplete)
{
    public int MapNo;
    public int BuildingID;
}
