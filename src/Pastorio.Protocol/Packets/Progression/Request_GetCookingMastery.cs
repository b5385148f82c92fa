namespace Pastorio.Protocol;

/// <summary>Request of GetCookingMastery.</summary>
public class Request_GetCookingMastery() : RequestParam<Response_GetCookingMastery>(eProtocol.GetCookingMastery)
{
}
