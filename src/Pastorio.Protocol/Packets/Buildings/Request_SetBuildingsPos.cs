/*
 * Moves several buildings on one map, using four separate lists for ids, coordinates and reverse
 * values, each null until assigned.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetBuildingsPos.</summary>
public class Request_SetBuildingsPos() : RequestParam<Response_SetBuildingsPos>(eProtocol.SetBuildingsPos)
{
    public int MapNo;
    public List<int>? BuildingID;
    public List<int>? PosX;
    public List<int>? PosY;
    public List<int>? Reverse;
}
