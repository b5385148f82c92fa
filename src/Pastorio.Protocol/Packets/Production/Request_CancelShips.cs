namespace Pastorio.Protocol;

/// <summary>Request of CancelShips.</summary>
public class Request_CancelShips : RequestParam
{
    public List<int>? BuildingID;
}
