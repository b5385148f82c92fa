namespace Pastorio.Protocol;

/// <summary>Request of AdChanceLoveConvert.</summary>
public class Request_AdChanceLoveConvert() : RequestParam<Response_UseCashLoveConvert>(eProtocol.AdChanceLoveConvert)
{
}
