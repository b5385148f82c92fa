/*
 * Holds a single nullable FriendInfo rather than a list of matches.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SearchFriends.</summary>
public class Response_SearchFriends : ResponseParam
{
    public FriendInfo? FriendInfo;
}
