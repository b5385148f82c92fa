/*
 * Names one building and its map, with UseCash and IsTile sent as integers, not booleans.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UpgradeBuilding.</summary>
public class Request_UpgradeBuilding() : RequestParam<Response_UpgradeBuilding>(eProtocol.UpgradeBuilding)
{
    public int BuildingID;
    public int UseCash;
    public int MapNo;
    public int IsTile;
}
