/*
 * Asks by map number and expects inventory entries as a list.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetInventory.</summary>
public class Request_GetInventory() : RequestParam<Response_GetInventory>(eProtocol.GetInventory)
{
    public int MapNo;
}
