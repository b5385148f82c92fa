namespace Pastorio.Protocol;

/// <summary>Request of GetAssetRefill.</summary>
public class Request_GetAssetRefill : RequestParam
{
    public int BuildingID;
}
