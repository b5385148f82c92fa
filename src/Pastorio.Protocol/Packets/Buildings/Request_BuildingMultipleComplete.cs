namespace Pastorio.Protocol;

/// <summary>Request of BuildingMultipleComplete.</summary>
public class Request_BuildingMultipleComplete : RequestParam
{
    public int BuildingID;
    public int MapNo;
}
