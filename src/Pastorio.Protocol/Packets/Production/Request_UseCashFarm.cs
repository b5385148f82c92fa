/*
 * Identifies one farm by its building ID together with its map number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseCashFarm.</summary>
public class Request_UseCashFarm() : RequestParam<Response_UseCashFarm>(eProtocol.UseCashFarm)
{
    public int BuildingID;
    public int MapNo;
}
