/*
 * Asks by map number, and the reply holds a list of trees.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetMagicTree.</summary>
public class Request_GetMagicTree() : RequestParam<Response_GetMagicTree>(eProtocol.GetMagicTree)
{
    public int MapNo;
}
