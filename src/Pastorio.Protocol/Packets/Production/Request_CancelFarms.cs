/*
 * Sends a list of building ids without a map number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CancelFarms.</summary>
public class Request_CancelFarms() : RequestParam<Response_CancelFarms>(eProtocol.CancelFarms)
{
    public List<int>? BuildingID;
}
