/*
 * Asks for a user's wall, with a WallID that defaults to 0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetWall.</summary>
public class Request_GetWall() : RequestParam<Response_GetWall>(eProtocol.GetWall)
{
    public int UserNo;
    public int WallID;
}
