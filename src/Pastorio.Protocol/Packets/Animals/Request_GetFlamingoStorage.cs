/*
 * Sends MapNo first, then AnimalNo and the position, the order in which FormBody reads the fields.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetFlamingoStorage.</summary>
public class Request_GetFlamingoStorage() : RequestParam<Response_GetFlamingoStorage>(eProtocol.GetFlamingoStorage)
{
    public int MapNo;
    public int AnimalNo;
    public int PosX;
    public int PosY;
}
