/*
 * Holds one update record and the product list; Response_UseCashMerchantVesselProductList repeats
 * both and adds member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMerchantVesselProductList.</summary>
public class Response_GetMerchantVesselProductList : ResponseParam
{
    public TradeShipUpdateInfo? UpdateInfo;
    public List<TradeShipItemInfo>? MerchantProductInfo;
}
