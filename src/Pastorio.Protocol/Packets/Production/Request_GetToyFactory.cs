namespace Pastorio.Protocol;

/// <summary>Request of GetToyFactory.</summary>
public class Request_GetToyFactory() : RequestParam<Response_GetToyFactory>(eProtocol.GetToyFactory)
{
}
