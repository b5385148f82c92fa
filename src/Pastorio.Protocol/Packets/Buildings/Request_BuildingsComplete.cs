namespace Pastorio.Protocol;

/// <summary>Request of BuildingsComplete.</summary>
public class Request_BuildingsComplete : RequestParam
{
    public int MapNo;
    public List<int>? BuildingID;
}
