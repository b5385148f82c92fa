/*
 * Sends an animal number with a map number and X and Y position for it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetTownRestRoomStorage.</summary>
public class Request_GetTownRestRoomStorage() : RequestParam<Response_GetTownRestRoomStorage>(eProtocol.GetTownRestRoomStorage)
{
    public int AnimalNo;
    public int PosX;
    public int PosY;
    public int MapNo;
}
