/*
 * Takes a single building id, not a list, despite Multiple in the name.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuildingMultipleComplete.</summary>
public class Request_BuildingMultipleComplete() : RequestParam<Response_BuildingMultipleComplete>(eProtocol.BuildingMultipleComplete)
{
    public int BuildingID;
    public int MapNo;
}
