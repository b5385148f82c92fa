/*
 * Needs only the building id; the map number is not sent.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UpgradeDreamTree.</summary>
public class Request_UpgradeDreamTree() : RequestParam<Response_UpgradeDreamTree>(eProtocol.UpgradeDreamTree)
{
    public int BuildingID;
}
