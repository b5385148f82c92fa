namespace Pastorio.Protocol;

/// <summary>Request of MealAnimalNew.</summary>
public class Request_MealAnimal : RequestParam
{
    public int AnimalID;
    public int UseCash;
    public int MapNo;
}
