namespace Pastorio.Protocol;

/// <summary>Request of AdChanceAdventure.</summary>
public class Request_AdChanceAdventure : RequestParam
{
}
