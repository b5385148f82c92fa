namespace Pastorio.Protocol;

/// <summary>Request of FlamingoExchange.</summary>
public class Request_FlamingoExchange() : RequestParam<Response_FlamingoExchange>(eProtocol.FlamingoExchange)
{
}
