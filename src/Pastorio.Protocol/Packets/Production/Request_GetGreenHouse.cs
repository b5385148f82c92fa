/*
 * Sends one building with its position and an int Reverse; the reply lists farms.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetGreenHouse.</summary>
public class Request_GetGreenHouse() : RequestParam<Response_GetGreenHouse>(eProtocol.GetGreenHouse)
{
    public int BuildingID;
    public int PosX;
    public int PosY;
    public int Reverse;
}
