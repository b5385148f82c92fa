/*
 * Adds member data to the fields of Response_GetMerchantVesselProductList;
 * Response_AdChanceMerchantVessel inherits them, so a change here reaches it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashMerchantVesselProductList and AdChanceMerchantVessel.</summary>
public class Response_UseCashMerchantVesselProductList : ResponseParam
{
    public MemberData? MemberData;
    public TradeShipUpdateInfo? UpdateInfo;
    public List<TradeShipItemInfo>? MerchantProductInfo;
}
