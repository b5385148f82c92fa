namespace Pastorio.Protocol;

/// <summary>Carried by the reply of DelFriends.</summary>
public class DelFriendInfo
{
    public int FriendUserNo;
}
