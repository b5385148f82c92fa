namespace Pastorio.Protocol;

/// <summary>Request of GetEggDecorationCollection.</summary>
public class Request_GetEggDecorationCollection() : RequestParam<Response_GetEggDecorationCollection>(eProtocol.GetEggDecorationCollection)
{
}
