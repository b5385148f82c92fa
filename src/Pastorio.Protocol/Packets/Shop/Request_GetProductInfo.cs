namespace Pastorio.Protocol;

/// <summary>Request of GetProductInfo.</summary>
public class Request_GetProductInfo() : RequestParam<Response_GetProductInfo>(eProtocol.GetProductInfo)
{
}
