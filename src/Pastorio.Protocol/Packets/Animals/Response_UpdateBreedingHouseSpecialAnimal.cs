/*
 * Acts as base of Response_AdChanceBreedingHouseSpecial, so fields added here appear in that type
 * too.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpdateBreedingHouseSpecialAnimal and AdChanceBreedingHouseSpecial.</summary>
public class Response_UpdateBreedingHouseSpecialAnimal : ResponseParam
{
    public MemberData? MemberData;
    public BreedHouseSpecialInfo? SpecialBreedData;
}
