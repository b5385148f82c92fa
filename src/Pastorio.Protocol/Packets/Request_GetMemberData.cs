namespace Pastorio.Protocol;

/// <summary>Request of GetMemberData.</summary>
public class Request_GetMemberData() : RequestParam<Response_GetMemberData>(eProtocol.GetMemberData)
{
}
