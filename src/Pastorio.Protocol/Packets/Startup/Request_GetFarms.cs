/*
 * Sends a user and map number; the reply type is Response_GetFarms.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetFarms.</summary>
public class Request_GetFarms() : RequestParam<Response_GetFarms>(eProtocol.GetFarms)
{
    public int UserNo;
    public int MapNo;
}
