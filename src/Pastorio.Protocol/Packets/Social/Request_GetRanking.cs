/*
 * Selects one ranking by group and type; GetRankings sends neither.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetRanking.</summary>
public class Request_GetRanking() : RequestParam<Response_GetRanking>(eProtocol.GetRanking)
{
    public int GroupNo;
    public int Type;
}
