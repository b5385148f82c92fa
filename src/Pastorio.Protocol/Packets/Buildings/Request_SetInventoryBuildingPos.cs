namespace Pastorio.Protocol;

/// <summary>Request of SetInventoryBuildingPos.</summary>
public class Request_SetInventoryBuildingPos : RequestParam
{
    public int BuildingID;
    public int PosX;
    public int PosY;
    public int Reverse;
    public int MapNo;
}
