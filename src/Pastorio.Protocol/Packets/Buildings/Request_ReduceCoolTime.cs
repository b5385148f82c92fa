namespace Pastorio.Protocol;

/// <summary>Request of ReduceCoolTime.</summary>
public class Request_ReduceCoolTime() : RequestParam<Response_ReduceCoolTime>(eProtocol.ReduceCoolTime)
{
}
