/*
 * Asks by map number, and the reply holds a list of trees.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetDreamTree.</summary>
public class Request_GetDreamTree() : RequestParam<Response_GetDreamTree>(eProtocol.GetDreamTree)
{
    public int MapNo;
}
