/*
 * Covers several buildings of one map per call, without the position Request_FarmsComplete sends.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ShipsComplete.</summary>
public class Request_ShipsComplete() : RequestParam<Response_ShipsComplete>(eProtocol.ShipsComplete)
{
    public int MapNo;
    public List<int>? BuildingID_List;
}
