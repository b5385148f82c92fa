/*
 * Sends a user and map number; the reply type is Response_GetBuildings.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetBuildings.</summary>
public class Request_GetBuildings() : RequestParam<Response_GetBuildings>(eProtocol.GetBuildings)
{
    public int UserNo;
    public int MapNo;
}
