namespace Pastorio.Protocol;

/// <summary>Request of GetTownBuff.</summary>
public class Request_GetTownBuff() : RequestParam<Response_GetTownBuff>(eProtocol.GetTownBuff)
{
}
