namespace Pastorio.Protocol;

/// <summary>Request of GetTutorial (never sent).</summary>
public class Request_GetTutorial() : RequestParam<Response_GetTutorial>(eProtocol.GetTutorial)
{
}
