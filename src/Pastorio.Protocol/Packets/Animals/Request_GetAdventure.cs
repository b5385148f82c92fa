namespace Pastorio.Protocol;

/// <summary>Request of GetAdventure.</summary>
public class Request_GetAdventure() : RequestParam<Response_GetAdventure>(eProtocol.GetAdventure)
{
}
