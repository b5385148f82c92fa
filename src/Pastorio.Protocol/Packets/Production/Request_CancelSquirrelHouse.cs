namespace Pastorio.Protocol;

/// <summary>Request of CancelSquirrelHouse.</summary>
public class Request_CancelSquirrelHouse : RequestParam
{
    public int BuildingID;
}
