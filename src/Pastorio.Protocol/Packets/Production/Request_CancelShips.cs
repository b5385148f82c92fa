/*
 * Sends a list of building ids, shaped like Request_CancelFarms.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CancelShips.</summary>
public class Request_CancelShips() : RequestParam<Response_CancelShips>(eProtocol.CancelShips)
{
    public List<int>? BuildingID;
}
