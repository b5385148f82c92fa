namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetWall.</summary>
public class WallVisitorInfo
{
    public int UserNo;
    public string? NickName;
    public string? zib_uid;
}
