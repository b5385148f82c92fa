/*
 * Takes the same single building id as Request_AssetRefill, under another kind.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetAssetRefill.</summary>
public class Request_GetAssetRefill() : RequestParam<Response_GetAssetRefill>(eProtocol.GetAssetRefill)
{
    public int BuildingID;
}
