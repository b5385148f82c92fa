/*
 * Covers several buildings of one map in a single call, with one position for the whole call.
 */
namespace Pastorio.Protocol;

/// <summary>Request of FarmsComplete.</summary>
public class Request_FarmsComplete() : RequestParam<Response_FarmsComplete>(eProtocol.FarmsComplete)
{
    public int MapNo;
    public List<int>? BuildingID_List;
    public int PosX;
    public int PosY;
}
