namespace Pastorio.Protocol;

/// <summary>Request of BuildingComplete.</summary>
public class Request_BuildingComplete : RequestParam
{
    public int MapNo;
    public int BuildingID;
}
