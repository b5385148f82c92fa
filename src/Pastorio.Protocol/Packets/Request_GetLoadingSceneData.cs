namespace Pastorio.Protocol;

/// <summary>Request of GetLoadingSceneData (never sent).</summary>
public class Request_GetLoadingSceneData() : RequestParam<Response_GetLoadingSceneData>(eProtocol.GetLoadingSceneData)
{
}
