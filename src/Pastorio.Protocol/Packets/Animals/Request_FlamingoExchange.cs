namespace Pastorio.Protocol;

/// <summary>Request of FlamingoExchange.</summary>
public class Request_FlamingoExchange : RequestParam
{
}
