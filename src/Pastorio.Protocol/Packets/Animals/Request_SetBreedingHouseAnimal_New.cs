/*
 * Asks to set one animal by id in the breeding house, with an integer ReRequest beside it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetBreedingHouseAnimal_New.</summary>
public class Request_SetBreedingHouseAnimal_New() : RequestParam<Response_SetBreedingHouseAnimal_New>(eProtocol.SetBreedingHouseAnimal_New)
{
    public int AnimalID;
    public int ReRequest;
}
