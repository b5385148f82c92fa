namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetFollower_New.</summary>
public class FollowerFriendInfo
{
    public int UserNo;
    public int Lv;
    public string? NickName;
    public string? zib_uid;
}
