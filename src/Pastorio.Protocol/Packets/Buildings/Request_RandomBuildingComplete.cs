namespace Pastorio.Protocol;

/// <summary>Request of BuildingLoveComplete.</summary>
public class Request_RandomBuildingComplete : RequestParam
{
    public int MapNo;
    public int BuildingID;
}
