namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyFountain.</summary>
public class Request_GetLuckyFountain() : RequestParam<Response_GetLuckyFountain>(eProtocol.GetLuckyFountain)
{
}
