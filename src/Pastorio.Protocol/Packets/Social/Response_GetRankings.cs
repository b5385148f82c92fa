/*
 * Pairs a list of weekly winners with an integer RenewDate.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetRankings.</summary>
public class Response_GetRankings : ResponseParam
{
    public List<WeeklyRankingWinnerInfo>? RankingResult;
    public int RenewDate;
}
