namespace Pastorio.Protocol;

/// <summary>Request of SetBreedingHouseAnimal_New.</summary>
public class Request_SetBreedingHouseAnimal_New : RequestParam
{
    public int AnimalID;
    public int ReRequest;
}
