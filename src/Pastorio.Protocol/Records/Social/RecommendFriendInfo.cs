namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetFollower_New.</summary>
public class RecommendFriendInfo
{
    public int UserNo;
    public int AnimalNo;
    public int Lv;
    public string? NickName;
    public string? zib_uid;
}
