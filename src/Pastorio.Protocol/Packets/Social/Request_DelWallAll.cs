namespace Pastorio.Protocol;

/// <summary>Request of DelWallAll.</summary>
public class Request_DelWallAll() : RequestParam<Response_DelWallAll>(eProtocol.DelWallAll)
{
}
