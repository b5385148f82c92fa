/*
 * Holds DelFriendInfo records, not the plain numbers its field name suggests.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DelFriends.</summary>
public class Response_DelFriends : ResponseParam
{
    public List<DelFriendInfo>? DelFriendUserNo;
}
