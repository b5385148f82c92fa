namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetLuckyFountainHistory.</summary>
public class LuckyFountainHistoryInfo
{
    public long LuckyGold;
    public int Rownum;
    public int LuckyUserNo;
    public string? NickName;
    public string? zib_uid;
    public string? RegDate;
}
