/*
 * Identifies the animal by AnimalID and map, whereas Request_GetTownRestRoomStorage uses AnimalNo
 * and a position.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetTownRestRoomStorage.</summary>
public class Request_SetTownRestRoomStorage() : RequestParam<Response_SetTownRestRoomStorage>(eProtocol.SetTownRestRoomStorage)
{
    public int AnimalID;
    public int MapNo;
}
