/*
 * Returns the friend entries and the per-add entries as two separate lists.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of AddFriends.</summary>
public class Response_AddFriends : ResponseParam
{
    public List<FriendInfo>? Friends;
    public List<AddFriendInfo>? AddFriends;
}
