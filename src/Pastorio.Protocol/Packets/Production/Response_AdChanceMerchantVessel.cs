namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UseCashMerchantVesselProductList; the kind's reply is read with that record.</summary>
public class Response_AdChanceMerchantVessel : Response_UseCashMerchantVesselProductList
{
}
