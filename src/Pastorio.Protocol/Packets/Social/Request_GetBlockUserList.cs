namespace Pastorio.Protocol;

/// <summary>Request of GetBlockUserList.</summary>
public class Request_GetBlockUserList() : RequestParam<Response_GetBlockUserList>(eProtocol.GetBlockUserList)
{
}
