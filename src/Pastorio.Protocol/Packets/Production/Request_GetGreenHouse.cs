namespace Pastorio.Protocol;

/// <summary>Request of GetGreenHouse.</summary>
public class Request_GetGreenHouse : RequestParam
{
    public int BuildingID;
    public int PosX;
    public int PosY;
    public int Reverse;
}
