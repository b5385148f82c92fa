namespace Pastorio.Protocol;

/// <summary>Request of GetBuildings.</summary>
public class Request_GetBuildings : RequestParam
{
    public int UserNo;
    public int MapNo;
}
