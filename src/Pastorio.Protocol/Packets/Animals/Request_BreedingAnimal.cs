namespace Pastorio.Protocol;

/// <summary>Request of BreedingAnimal_New.</summary>
public class Request_BreedingAnimal : RequestParam
{
    public int AnimalID1;
    public int AnimalID2;
    public int MapNo;
}
