namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetMerchantVesselProductList, UseCashMerchantVesselProductList and AdChanceMerchantVessel.</summary>
public class TradeShipUpdateInfo
{
    public int RemainUpdateTime;
}
