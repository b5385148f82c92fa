/*
 * Sends a list of animal integers together with the one map number they go with.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetFlamingoStorage.</summary>
public class Request_SetFlamingoStorage() : RequestParam<Response_SetFlamingoStorage>(eProtocol.SetFlamingoStorage)
{
    public List<int>? AnimalList;
    public int MapNo;
}
