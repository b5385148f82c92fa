/*
 * Returns a list of building records, even though the request names one building.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetProduceBuildingStorage.</summary>
public class Response_GetProduceBuildingStorage : ResponseParam
{
    public List<BuildingData>? BuildingData;
}
