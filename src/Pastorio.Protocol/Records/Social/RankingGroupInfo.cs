namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetRanking.</summary>
public class RankingGroupInfo
{
    public int GroupNo;
    public int Type;
    public int RenewInterval;
}
