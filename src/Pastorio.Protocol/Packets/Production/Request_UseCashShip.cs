/*
 * Has the same two fields as Request_UseCashFarm; the kind tells them apart.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseCashShip.</summary>
public class Request_UseCashShip() : RequestParam<Response_UseCashShip>(eProtocol.UseCashShip)
{
    public int BuildingID;
    public int MapNo;
}
