namespace Pastorio.Protocol;

/// <summary>Request of UseCashShip.</summary>
public class Request_UseCashShip : RequestParam
{
    public int BuildingID;
    public int MapNo;
}
