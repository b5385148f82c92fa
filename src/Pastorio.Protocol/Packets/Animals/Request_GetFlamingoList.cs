namespace Pastorio.Protocol;

/// <summary>Request of GetFlamingoList.</summary>
public class Request_GetFlamingoList() : RequestParam<Response_GetFlamingoList>(eProtocol.GetFlamingoList)
{
}
