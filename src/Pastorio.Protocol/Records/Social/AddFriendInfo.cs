namespace Pastorio.Protocol;

/// <summary>Carried by the reply of AddFriends.</summary>
public class AddFriendInfo
{
    public int FriendUserNo;
}
