/*
 * Carries the market list with one ResetInterval, a long, for the whole reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMarketData.</summary>
public class Response_GetMarketData : ResponseParam
{
    public long ResetInterval;
    public List<MarketInfo>? MarketList;
}
