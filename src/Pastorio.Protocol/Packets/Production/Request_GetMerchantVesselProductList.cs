namespace Pastorio.Protocol;

/// <summary>Request of GetMerchantVesselProductList.</summary>
public class Request_GetMerchantVesselProductList() : RequestParam<Response_GetMerchantVesselProductList>(eProtocol.GetMerchantVesselProductList)
{
}
