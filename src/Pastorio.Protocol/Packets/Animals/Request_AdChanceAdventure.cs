namespace Pastorio.Protocol;

/// <summary>Request of AdChanceAdventure.</summary>
public class Request_AdChanceAdventure() : RequestParam<Response_AdChanceAdventure>(eProtocol.AdChanceAdventure)
{
}
