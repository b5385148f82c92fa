namespace Pastorio.Protocol;

/// <summary>Request of GetBuff.</summary>
public class Request_GetBuff() : RequestParam<Response_GetBuff>(eProtocol.GetBuff)
{
}
