namespace Pastorio.Protocol;

/// <summary>Request of SetTownRestRoomStorage.</summary>
public class Request_SetTownRestRoomStorage : RequestParam
{
    public int AnimalID;
    public int MapNo;
}
