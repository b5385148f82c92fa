/*
 * Has room for both an animal and a building record; every field is nullable, so check each before
 * reading it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseInventory.</summary>
public class Response_UseInventory : ResponseParam
{
    public MemberData? MemberData;
    public AnimalData? AnimalData;
    public BuildingData? BuildingData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
}
