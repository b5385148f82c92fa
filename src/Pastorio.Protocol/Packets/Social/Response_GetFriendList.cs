/*
 * Returns friends and last top ranks, with visit bonus and give-love counts each paired with a
 * maximum.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFriendList.</summary>
public class Response_GetFriendList : ResponseParam
{
    public List<TopRankInfo>? LastTopRanks;
    public List<FriendInfo>? Friends;
    public int VisitBonusCount;
    public int MaxVisitBonusCount;
    public int GiveLoveCount;
    public int MaxGiveLoveCount;
}
