namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetRankings and GetRanking, and nested inside WeeklyRankingWinnerInfo.</summary>
public class RankingInfo
{
    public int Ranking;
    public string? Score;
    public int Lv;
    public int UserNo;
    public string? NickName;
    public string? Zib_uid;
    public string? Zib_gender;
}
