namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyFountainHistory.</summary>
public class Request_GetLuckyFountainHistory() : RequestParam<Response_GetLuckyFountainHistry>(eProtocol.GetLuckyFountainHistory)
{
}
