/*
 * Names one building by id and expects Response_AssetRefill in return.
 */
namespace Pastorio.Protocol;

/// <summary>Request of AssetRefill.</summary>
public class Request_AssetRefill() : RequestParam<Response_AssetRefill>(eProtocol.AssetRefill)
{
    public int BuildingID;
}
