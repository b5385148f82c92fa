namespace Pastorio.Protocol;

/// <summary>Request of UseCashFlamingoExchange.</summary>
public class Request_UseCashFlamingoExchange() : RequestParam<Response_UseCashFlamingoExchange>(eProtocol.UseCashFlamingoExchange)
{
}
