namespace Pastorio.Protocol;

/// <summary>Request of TownRestRoomComplete.</summary>
public class Request_TownRestRoomComplete : RequestParam
{
    public int BuildingNo;
}
