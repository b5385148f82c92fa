/*
 * Names a building by number; the reply carries the rest room records.
 */
namespace Pastorio.Protocol;

/// <summary>Request of TownRestRoomComplete.</summary>
public class Request_TownRestRoomComplete() : RequestParam<Response_TownRestRoomComplete>(eProtocol.TownRestRoomComplete)
{
    public int BuildingNo;
}
