namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetWall and WriteWall_New.</summary>
public class WallInfo
{
    public string? WriteNickName;
    public int WriteUserNo;
    public int WriteUserLv;
    public int WriteInterval;
    public int WallID;
    public int WallType;
    public int UserNo;
    public string? Contents;
    public string? WriteZib_uid;
}
