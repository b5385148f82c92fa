/*
 * Returns grouped and flat ranking lists, plus the request data and one user's rank.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetRanking.</summary>
public class Response_GetRanking : ResponseParam
{
    public List<RankingGroupInfo>? RankingData;
    public List<RankingInfo>? RankingList;
    public RankingRequestInfo? RequestData;
    public UserRankingInfo? MyRank;
}
