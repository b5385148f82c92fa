/*
 * Covers several buildings on one map; BuildingID is a list here, null until assigned.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuildingsComplete.</summary>
public class Request_BuildingsComplete() : RequestParam<Response_BuildingsComplete>(eProtocol.BuildingsComplete)
{
    public int MapNo;
    public List<int>? BuildingID;
}
