/*
 * The reply is a list of farms, though the request names one building.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetGreenHouse.</summary>
public class Response_GetGreenHouse : ResponseParam
{
    public List<FarmData>? Farms;
}
