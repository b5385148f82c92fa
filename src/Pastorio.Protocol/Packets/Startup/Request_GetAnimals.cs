/*
 * Sends a user and map number; the reply type is Response_GetAnimals.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetAnimals.</summary>
public class Request_GetAnimals() : RequestParam<Response_GetAnimals>(eProtocol.GetAnimals)
{
    public int UserNo;
    public int MapNo;
}
