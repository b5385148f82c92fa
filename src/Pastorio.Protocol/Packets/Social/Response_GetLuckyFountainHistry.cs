/*
 * Keeps the spelling Histry, which the GetLuckyFountainHistory entry in ProtocolNaming repeats.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetLuckyFountainHistory.</summary>
public class Response_GetLuckyFountainHistry : ResponseParam
{
    public List<LuckyFountainHistoryInfo>? LuckyFountainHistoryInfo;
}
