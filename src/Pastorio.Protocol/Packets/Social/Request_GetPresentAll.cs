namespace Pastorio.Protocol;

/// <summary>Request of GetPresentAll.</summary>
public class Request_GetPresentAll() : RequestParam<Response_GetPresentAll>(eProtocol.GetPresentAll)
{
}
