namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetRanking.</summary>
public class UserRankingInfo
{
    public int Ranking;
    public string? Score;
    public int LastRanking;
}
