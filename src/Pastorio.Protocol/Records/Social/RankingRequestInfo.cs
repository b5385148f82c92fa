namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetRanking.</summary>
public class RankingRequestInfo
{
    public int GroupNo;
    public int Type;
}
