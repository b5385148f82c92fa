/*
 * Deletes the listed wall IDs; DelWallAll takes no list.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DelWalls.</summary>
public class Request_DelWalls() : RequestParam<Response_DelWalls>(eProtocol.DelWalls)
{
    public List<int>? WallIDList;
}
