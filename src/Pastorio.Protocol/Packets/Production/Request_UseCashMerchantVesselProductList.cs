namespace Pastorio.Protocol;

/// <summary>Request of UseCashMerchantVesselProductList.</summary>
public class Request_UseCashMerchantVesselProductList() : RequestParam<Response_UseCashMerchantVesselProductList>(eProtocol.UseCashMerchantVesselProductList)
{
}
