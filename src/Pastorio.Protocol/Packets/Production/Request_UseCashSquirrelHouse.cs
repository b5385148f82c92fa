namespace Pastorio.Protocol;

/// <summary>Request of UseCashSquirrelHouse.</summary>
public class Request_UseCashSquirrelHouse : RequestParam
{
    public int BuildingID;
    public int UseCash;
}
