/*
 * Returns building records as a list under ProduceBuildingStorage, not BuildingData.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetProduceBuildingStorage.</summary>
public class Response_SetProduceBuildingStorage : ResponseParam
{
    public List<BuildingData>? ProduceBuildingStorage;
}
