namespace Pastorio.Protocol;

/// <summary>Request of UseCashLoveConvert.</summary>
public class Request_UseCashLoveConvert() : RequestParam<Response_UseCashLoveConvert>(eProtocol.UseCashLoveConvert)
{
}
