namespace Pastorio.Protocol;

/// <summary>Request of GetFreePackage.</summary>
public class Request_GetFreePackage() : RequestParam<Response_GetFreePackage>(eProtocol.GetFreePackage)
{
}
