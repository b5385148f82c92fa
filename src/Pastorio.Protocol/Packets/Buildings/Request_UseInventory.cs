/*
 * Identifies the item by ProductNo, not by an id, and gives its map, position, reverse and tile
 * values.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseInventory.</summary>
public class Request_UseInventory() : RequestParam<Response_UseInventory>(eProtocol.UseInventory)
{
    public int MapNo;
    public int ProductNo;
    public int PosX;
    public int PosY;
    public int Reverse;
    public int TileID;
}
