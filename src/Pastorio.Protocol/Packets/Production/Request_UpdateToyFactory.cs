namespace Pastorio.Protocol;

/// <summary>Request of UpdateToyFactory.</summary>
public class Request_UpdateToyFactory() : RequestParam<Response_UpdateToyFactory>(eProtocol.UpdateToyFactory)
{
}
