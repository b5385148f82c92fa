namespace Pastorio.Protocol;

/// <summary>Request of AdChanceToyFactory.</summary>
public class Request_AdChanceToyFactory() : RequestParam<Response_UpdateToyFactory>(eProtocol.AdChanceToyFactory)
{
}
