/*
 * Names one building by id and carries UseCash as an integer, which stays 0 unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UpdateBreedingHouseSpecialAnimal.</summary>
public class Request_UpdateBreedingHouseSpecialAnimal() : RequestParam<Response_UpdateBreedingHouseSpecialAnimal>(eProtocol.UpdateBreedingHouseSpecialAnimal)
{
    public int BuildingID;
    public int UseCash;
}
