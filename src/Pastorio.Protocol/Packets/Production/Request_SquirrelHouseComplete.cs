namespace Pastorio.Protocol;

/// <summary>Request of SquirrelHouseComplete.</summary>
public class Request_SquirrelHouseComplete : RequestParam
{
    public int BuildingID;
}
