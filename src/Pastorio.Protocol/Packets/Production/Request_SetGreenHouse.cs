namespace Pastorio.Protocol;

/// <summary>Request of SetGreenHouse.</summary>
public class Request_SetGreenHouse : RequestParam
{
    public List<int>? BuildingID;
}
