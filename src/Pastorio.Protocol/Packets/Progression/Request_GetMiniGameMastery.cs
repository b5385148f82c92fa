namespace Pastorio.Protocol;

/// <summary>Request of GetMiniGameMastery.</summary>
public class Request_GetMiniGameMastery() : RequestParam<Response_GetMiniGameMastery>(eProtocol.GetMiniGameMastery)
{
}
