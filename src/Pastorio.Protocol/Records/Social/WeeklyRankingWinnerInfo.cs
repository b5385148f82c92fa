namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetRankings.</summary>
public class WeeklyRankingWinnerInfo
{
    public int GroupNo;
    public int Type;
    public List<RankingInfo>? RankingList;
}
