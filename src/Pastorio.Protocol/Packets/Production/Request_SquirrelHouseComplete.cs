/*
 * Completes one building per call, where the farm and ship counterparts take lists.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SquirrelHouseComplete.</summary>
public class Request_SquirrelHouseComplete() : RequestParam<Response_SquirrelHouseComplete>(eProtocol.SquirrelHouseComplete)
{
    public int BuildingID;
}
