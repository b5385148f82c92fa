/*
 * Identifies the building by BuildingNo, not by a BuildingID, and adds map, position, reverse and
 * tile integers.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyBuilding.</summary>
public class Request_BuyBuilding() : RequestParam<Response_BuyBuilding>(eProtocol.BuyBuilding)
{
    public int BuildingNo;
    public int PosX;
    public int PosY;
    public int MapNo;
    public int Reverse;
    public int TileID;
    public int IsTile;
}
