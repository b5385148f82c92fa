/*
 * Sends new placements for animals on one map as seven separate integer lists, each null until the
 * caller assigns it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetAnimalsPos.</summary>
public class Request_SetAnimalsPos() : RequestParam<Response_SetAnimalsPos>(eProtocol.SetAnimalsPos)
{
    public int MapNo;
    public List<int>? AnimalID;
    public List<int>? PosX;
    public List<int>? PosY;
    public List<int>? Reverse;
    public List<int>? OldTileID;
    public List<int>? TileID;
    public List<int>? IsTile;
}
