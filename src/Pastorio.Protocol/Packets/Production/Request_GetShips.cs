/*
 * Asks for the ships of one user on one map.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetShips.</summary>
public class Request_GetShips() : RequestParam<Response_GetShips>(eProtocol.GetShips)
{
    public int UserNo;
    public int MapNo;
}
