namespace Pastorio.Protocol;

/// <summary>Request of AdChanceBreedingHouseSpecial.</summary>
public class Request_AdChanceBreedingHouseSpecial() : RequestParam<Response_UpdateBreedingHouseSpecialAnimal>(eProtocol.AdChanceBreedingHouseSpecial)
{
}
