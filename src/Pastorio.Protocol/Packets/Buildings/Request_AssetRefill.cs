namespace Pastorio.Protocol;

/// <summary>Request of AssetRefill.</summary>
public class Request_AssetRefill : RequestParam
{
    public int BuildingID;
}
