/*
 * Pairs a follower list with a recommendation list; either may be null.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFollower_New.</summary>
public class Response_GetFollower_New : ResponseParam
{
    public List<FollowerFriendInfo>? FollowerList;
    public List<RecommendFriendInfo>? RecommandList;
}
