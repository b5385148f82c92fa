/*
 * Names one building by ID; the typed reply returns a single SquirrelHouseInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CancelSquirrelHouse.</summary>
public class Request_CancelSquirrelHouse() : RequestParam<Response_CancelSquirrelHouse>(eProtocol.CancelSquirrelHouse)
{
    public int BuildingID;
}
