namespace Pastorio.Protocol;

/// <summary>Request of GetWall.</summary>
public class Request_GetWall : RequestParam
{
    public int UserNo;
    public int WallID;
}
