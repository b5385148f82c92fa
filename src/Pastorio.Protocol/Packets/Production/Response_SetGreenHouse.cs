/*
 * Has the same single farm list as Response_GetGreenHouse, under its own type.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetGreenHouse.</summary>
public class Response_SetGreenHouse : ResponseParam
{
    public List<FarmData>? Farms;
}
