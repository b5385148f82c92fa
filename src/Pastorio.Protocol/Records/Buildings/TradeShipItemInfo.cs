namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetMerchantVesselProductList, UseCashMerchantVesselProductList and AdChanceMerchantVessel.</summary>
public class TradeShipItemInfo
{
    public int OriginNeedAmount;
    public int ProductNo;
    public int SaleTag;
    public int NewTag;
    public int NeedProductNo;
    public int SaleRate;
    public int ActualNeedAmount;
    public int CardFlag;
}
