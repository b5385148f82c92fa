/*
 * BuildingID is a list here despite its singular name, unlike in Request_GetGreenHouse.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetGreenHouse.</summary>
public class Request_SetGreenHouse() : RequestParam<Response_SetGreenHouse>(eProtocol.SetGreenHouse)
{
    public List<int>? BuildingID;
}
