/*
 * Sends UseCash beside the building ID, and no map number as the farm and ship requests do.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseCashSquirrelHouse.</summary>
public class Request_UseCashSquirrelHouse() : RequestParam<Response_UseCashSquirrelHouse>(eProtocol.UseCashSquirrelHouse)
{
    public int BuildingID;
    public int UseCash;
}
