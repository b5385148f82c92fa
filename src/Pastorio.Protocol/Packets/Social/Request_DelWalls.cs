namespace Pastorio.Protocol;

/// <summary>Request of DelWalls.</summary>
public class Request_DelWalls : RequestParam
{
    public List<int>? WallIDList;
}
