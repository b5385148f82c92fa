/*
 * Pairs the fountain's building record with its own LuckyFountainInfo state.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetLuckyFountain.</summary>
public class Response_GetLuckyFountain : ResponseParam
{
    public BuildingData? FountainBuildingInfo;
    public LuckyFountainInfo? LuckyFountainInfo;
}
