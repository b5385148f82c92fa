namespace Pastorio.Protocol;

/// <summary>Request of GetMarketData.</summary>
public class Request_GetMarketData() : RequestParam<Response_GetMarketData>(eProtocol.GetMarketData)
{
}
