namespace Pastorio.Protocol;

/// <summary>Request of GetObjectCollection.</summary>
public class Request_GetObjectCollection() : RequestParam<Response_GetObjectCollection>(eProtocol.GetObjectCollection)
{
}
