/*
 * Sends two animal IDs and a MapNo under the kind BreedingAnimal_New, unlike the class name.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BreedingAnimal_New.</summary>
public class Request_BreedingAnimal() : RequestParam<Response_BreedingAnimal>(eProtocol.BreedingAnimal_New)
{
    public int AnimalID1;
    public int AnimalID2;
    public int MapNo;
}
