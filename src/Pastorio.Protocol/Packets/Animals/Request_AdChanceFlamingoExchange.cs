namespace Pastorio.Protocol;

/// <summary>Request of AdChanceFlamingoExchange.</summary>
public class Request_AdChanceFlamingoExchange() : RequestParam<Response_UseCashFlamingoExchange>(eProtocol.AdChanceFlamingoExchange)
{
}
