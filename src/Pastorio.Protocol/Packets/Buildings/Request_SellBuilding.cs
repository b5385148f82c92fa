/*
 * Identifies the building by its id and the map number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SellBuilding.</summary>
public class Request_SellBuilding() : RequestParam<Response_SellBuilding>(eProtocol.SellBuilding)
{
    public int MapNo;
    public int BuildingID;
}
