namespace Pastorio.Protocol;

/// <summary>Request of AdChanceMerchantVessel.</summary>
public class Request_AdChanceMerchantVessel() : RequestParam<Response_UseCashMerchantVesselProductList>(eProtocol.AdChanceMerchantVessel)
{
}
