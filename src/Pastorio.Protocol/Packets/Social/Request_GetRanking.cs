namespace Pastorio.Protocol;

/// <summary>Request of GetRanking.</summary>
public class Request_GetRanking : RequestParam
{
    public int GroupNo;
    public int Type;
}
