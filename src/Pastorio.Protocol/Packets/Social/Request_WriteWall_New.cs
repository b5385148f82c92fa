namespace Pastorio.Protocol;

/// <summary>Request of WriteWall_New.</summary>
public class Request_WriteWall_New : RequestParam
{
    public int RecvUserNo;
    public int WriteUserNo;
    public int WallType;
    public int WallOwnerNo;
    public string? Contents;
}
