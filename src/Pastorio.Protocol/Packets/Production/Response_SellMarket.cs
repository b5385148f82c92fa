/*
 * MarketInfo is an InvenAmountInfo here, not the MarketInfo record listed by
 * Response_GetMarketData.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SellMarket.</summary>
public class Response_SellMarket : ResponseParam
{
    public MemberData? MemberData;
    public MarketRewardInfo? ResultReward;
    public InvenAmountInfo? MarketInfo;
}
