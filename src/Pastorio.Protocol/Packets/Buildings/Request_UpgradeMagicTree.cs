/*
 * Needs only the building id, in the same shape as Request_UpgradeDreamTree.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UpgradeMagicTree.</summary>
public class Request_UpgradeMagicTree() : RequestParam<Response_UpgradeMagicTree>(eProtocol.UpgradeMagicTree)
{
    public int BuildingID;
}
