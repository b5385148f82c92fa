namespace Pastorio.Protocol;

/// <summary>Request of AdChanceLoveRefill.</summary>
public class Request_AdChanceLoveRefill() : RequestParam<Response_AdChanceLoveRefill>(eProtocol.AdChanceLoveRefill)
{
}
